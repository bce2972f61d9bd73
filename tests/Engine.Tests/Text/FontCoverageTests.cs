/*
 * Guards against text that the bundled fonts cannot draw. Sources yields one theory case per
 * sample sentence and per string table found on disk; each case is read back by its name and every
 * character is looked up in the fixture's font. A second test checks that the samples file used
 * for font subsetting contains each sentence.
 */
using System.Globalization;
using System.Text;
using TestSupport;

namespace Engine.Tests.Text;

public sealed class FontCoverageTests(TextFixture fixture) : IClassFixture<TextFixture>
{
    private static string TablesFolder => Path.Combine(ContentFolders.Repository, "Tables");

    /// <summary>Every shipped string table by file name, and a sample sentence per language whether or not its table exists yet.</summary>
    public static TheoryData<string> Sources()
    {
        var data = new TheoryData<string>();
        foreach (var (language, _) in SampleSentences.All)
            data.Add("sample " + language);
        // The tables folder may be absent, in which case only the samples are tested.
        if (Directory.Exists(TablesFolder))
        {
            // GetFiles promises no order, so sorting keeps the cases in the same order on every
            // machine.
            foreach (var file in Directory.GetFiles(TablesFolder, "StringTemplate*.txt").Order(StringComparer.Ordinal))
                data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_character_has_a_glyph_in_a_bundled_face(string source)
    {
        // The prefix tells the two kinds of source apart; table names begin with "StringTemplate",
        // so they cannot be taken for samples.
        var text = source.StartsWith("sample ", StringComparison.Ordinal)
            ? SampleSentences.All.Single(s => "sample " + s.Language == source).Text
            : File.ReadAllText(Path.Combine(TablesFolder, source));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var rune in text.EnumerateRunes())
        {
            // Control characters such as line breaks need no glyph. A negative slot index means
            // that no face has the character; the set lists each such character once.
            if (Rune.GetUnicodeCategory(rune) != UnicodeCategory.Control && fixture.Font.SlotIndexFor(rune.Value) < 0)
                missing.Add($"U+{rune.Value:X4} '{rune}'");
        }

        Assert.True(missing.Count == 0,
            $"{source}: no bundled face has {string.Join(", ", missing)}. Run tools/subset_fonts.py and commit the fonts.");
    }

    [Fact]
    public void The_subsetting_script_keeps_every_sample_sentence()
    {
        var kept = File.ReadAllText(Path.Combine(ContentFolders.RepositoryRoot, "tools", "fonts", "samples.txt"));
        foreach (var (language, text) in SampleSentences.All)
            Assert.True(kept.Contains(text, StringComparison.Ordinal), $"tools/fonts/samples.txt lacks the {language} sample.");
    }
}
