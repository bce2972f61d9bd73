using System.Text;
using Game.Data;

namespace TableGen;

/// <summary>
/// The editable form of a table: a tab-separated file, one row per line. The first line is a header naming the
/// columns by cell ("#key", then one name per cell, "-" for a cell nothing reads). Further lines starting with
/// "#" and blank lines are skipped. Every row has as many cells as the header. In a cell, "\n" is a line feed,
/// "\t" a tab and "\\" a backslash; nothing else is escaped.
/// </summary>
public static class TableSource
{
    public const string Extension = ".tsv";

    /// <summary>The column names of the header, the key's "key" first.</summary>
    public static IReadOnlyList<string> Header(string source)
    {
        var first = Lines(source).FirstOrDefault() ?? "";
        if (!first.StartsWith('#'))
            throw new FormatException("line 1: the header must start with '#'");
        return first[1..].Split('\t');
    }

    /// <summary>The table text in the shipped format (rows joined by "%-%" and a line feed, cells by "%^%").</summary>
    public static string ToTableText(string source)
    {
        var width = Header(source).Count;
        var rows = new List<string>();
        var lineNumber = 0;
        foreach (var line in Lines(source))
        {
            lineNumber++;
            if (lineNumber == 1 || line.Length == 0 || line.StartsWith('#'))
                continue;
            var cells = line.Split('\t');
            if (cells.Length != width)
                throw new FormatException($"line {lineNumber}: {cells.Length} cells, the header names {width}");
            for (var i = 0; i < cells.Length; i++)
            {
                cells[i] = Unescape(cells[i], lineNumber);
                if (cells[i].Contains(TableText.CellSeparator, StringComparison.Ordinal) || cells[i].Contains(TableText.RowSeparator, StringComparison.Ordinal))
                    throw new FormatException($"line {lineNumber}: cell {i} holds a separator");
            }

            rows.Add(string.Join(TableText.CellSeparator, cells));
        }

        return string.Join(TableText.RowSeparator, rows);
    }

    // Sources may have been checked out with carriage returns; they are not part of any cell.
    private static IEnumerable<string> Lines(string source) => source.Split('\n').Select(static l => l.TrimEnd('\r'));

    private static string Unescape(string cell, int lineNumber)
    {
        if (!cell.Contains('\\'))
            return cell;
        var text = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] != '\\')
            {
                text.Append(cell[i]);
                continue;
            }

            var next = i + 1 < cell.Length ? cell[i + 1] : '\0';
            text.Append(next switch
            {
                'n' => '\n',
                't' => '\t',
                '\\' => '\\',
                _ => throw new FormatException($"line {lineNumber}: unknown escape '\\{next}'"),
            });
            i++;
        }

        return text.ToString();
    }
}
