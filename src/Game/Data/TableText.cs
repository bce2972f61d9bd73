namespace Game.Data;

/// <summary>
/// The shared table format: rows separated by "%-%" and a line feed, cells by "%^%", no header, cell 0 the key.
/// Cells are taken exactly as they stand: no trimming, quoting or escapes.
/// </summary>
public static class TableText
{
    public const string RowSeparator = "%-%\n";
    public const string CellSeparator = "%^%";

    /// <summary>
    /// Parses <paramref name="text"/> into <paramref name="rows"/> in row order. Stops at the first row that has
    /// too few cells, a malformed colour or a repeated key, and throws; the rows before it stay in the map.
    /// </summary>
    internal static void Parse<T>(string tableName, string text, OrderedDictionary<string, T> rows)
        where T : TableRow<T>, new()
    {
        var columns = TableSchema<T>.Columns;
        var cellCount = TableSchema<T>.CellCount;
        Span<Range> cells = cellCount <= 64 ? stackalloc Range[cellCount] : new Range[cellCount];
        var all = text.AsSpan();
        var rowStart = 0;
        for (var rowNumber = 1; ; rowNumber++)
        {
            var rowEnd = SplitRow(all, rowStart, cells, out var found);
            if (found < cellCount)
                throw new TableParseException(tableName, rowNumber, $"{found} cells, the table reads {cellCount}");

            var key = all[cells[0]].ToString();
            var row = TableSchema<T>.NewRow();
            row.key = key;
            foreach (var column in columns)
            {
                string? error;
                try
                {
                    error = column.Set(row, all[cells[column.Cell]]);
                }
                catch (TableParseException referenced)
                {
                    throw new TableParseException(tableName, rowNumber, $"cell {column.Cell} ({column.Name}): {referenced.Message}", referenced);
                }

                if (error is not null)
                    throw new TableParseException(tableName, rowNumber, error);
            }

            if (!rows.TryAdd(key, row))
                throw new TableParseException(tableName, rowNumber, $"key '{key}' repeats row {rows.IndexOf(key) + 1}");
            if (rowEnd == all.Length)
                return;
            rowStart = rowEnd + RowSeparator.Length;
        }
    }

    /// <summary>
    /// Finds the cells of the row that starts at <paramref name="start"/>: fills <paramref name="cells"/> with the
    /// first cells (further ones are counted, not kept) and returns where the row ends (its separator or the text's
    /// end). Both separators begin with "%", so one scan for "%" finds them; the row separator wins where the two
    /// overlap, as splitting into rows first and then into cells would have it.
    /// </summary>
    private static int SplitRow(ReadOnlySpan<char> text, int start, Span<Range> cells, out int found)
    {
        found = 0;
        var cellStart = start;
        var at = start;
        while (true)
        {
            var next = text[at..].IndexOf('%');
            var end = next < 0 ? text.Length : at + next;
            if (next < 0 || text[end..].StartsWith(RowSeparator))
            {
                if (found < cells.Length)
                    cells[found] = cellStart..end;
                found++;
                return end;
            }

            if (text[end..].StartsWith(CellSeparator) && !text[(end + 2)..].StartsWith(RowSeparator))
            {
                if (found < cells.Length)
                    cells[found] = cellStart..end;
                found++;
                cellStart = end + CellSeparator.Length;
                at = cellStart;
            }
            else
            {
                at = end + 1;
            }
        }
    }
}
