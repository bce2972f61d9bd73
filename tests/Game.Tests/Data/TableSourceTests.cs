/*
 * Checks the step that turns the tab-separated table sources into the text the game reads. The
 * first two tests compare files in the repository: shipped tables against freshly generated ones,
 * and source headers against the columns the game declares. The other two pass short sources
 * straight to TableSource.ToTableText and check the resulting text or the error message.
 */
using Game.Data;
using TableGen;
using TestSupport;

namespace Game.Tests.Data;

public sealed class TableSourceTests
{
    [Fact]
    public void The_shipped_tables_are_exactly_what_their_sources_generate()
    {
        var generated = TableFolders.Generate(ContentFolders.RepositoryRoot).ToDictionary(t => t.Name + ".txt", t => t.Text);
        var shipped = Directory.GetFiles(TableFolders.TableFolder(ContentFolders.RepositoryRoot))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

        // Comparing the names first catches missing and stray files, and makes the lookup by file
        // name in the loop below certain to succeed.
        Assert.Equal(generated.Keys.Order(StringComparer.Ordinal), shipped.Keys.Order(StringComparer.Ordinal));
        foreach (var (file, text) in generated)
            Assert.True(text == shipped[file], $"content/Tables/{file} differs from its source; run: dotnet run --project tools/TableGen");
    }

    [Fact]
    public void Every_source_header_names_its_table_columns_by_cell()
    {
        foreach (var table in ConfigManager.Tables)
        {
            // Builds the header expected from the declared columns, with "-" for cells the game
            // doesn't read. A single column Coin at cell 2 gives key, -, Coin. The length comes
            // from the last column, so the columns must be in cell order.
            var names = new string[table.Columns[^1].Cell + 1];
            Array.Fill(names, "-");
            names[0] = "key";
            foreach (var column in table.Columns)
                names[column.Cell] = column.Name;

            // The wildcard also catches tables whose names merely begin with this one, so the
            // filter demands the exact name. StringTemplate is exempt: its texts may be spread
            // over several sources sharing that prefix.
            var sources = Directory.GetFiles(TableFolders.SourceFolder(ContentFolders.RepositoryRoot), table.Name + "*" + TableSource.Extension)
                .Where(f => Path.GetFileNameWithoutExtension(f) == table.Name || table.RowType == typeof(StringTemplate));
            foreach (var source in sources)
                Assert.Equal(names, TableSource.Header(File.ReadAllText(source)));
        }
    }

    /// <summary>
    /// The header is not written out, and no separator follows the last row, since the game would
    /// read that as a broken extra row. The empty cell under "-" is kept so that Coin stays at cell
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("#key\ttext\na\tone\\ntwo\nb\ttab\\there\n", "a%^%one\ntwo%-%\nb%^%tab\there")]
    [InlineData("#key\ttext\r\n# a note\r\n\r\na\tback\\\\slash\r\n", "a%^%back\\slash")]
    [InlineData("#key\t-\tCoin\ni\t\t5\n", "i%^%%^%5")]
    public void Sources_unescape_and_skip_notes_and_blank_lines(string source, string expected) =>
        Assert.Equal(expected, TableSource.ToTableText(source));

    /// <summary>
    /// Line numbers count from 1 and include the header, while cells count from 0: "cell 1" is the
    /// second.
    /// </summary>
    [Theory]
    [InlineData("key\ttext\na\tb", "line 1: the header must start with '#'")]
    [InlineData("#key\ttext\na\tb\tc", "line 2: 3 cells, the header names 2")]
    [InlineData("#key\ttext\na\tb\\x", "line 2: unknown escape '\\x'")]
    [InlineData("#key\ttext\na\tb%^%c", "line 2: cell 1 holds a separator")]
    public void Broken_sources_name_the_line(string source, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => TableSource.ToTableText(source)).Message);
}
