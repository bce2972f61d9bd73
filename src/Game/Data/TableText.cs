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
        Span<Range> cells = cellCount <= 64 ? stackalloc Range[cellCount + 1] : new Range[cellCount + 1];
        var rest = text.AsSpan();
        for (var rowNumber = 1; ; rowNumber++)
        {
            var end = rest.IndexOf(RowSeparator);
            var line = end < 0 ? rest : rest[..end];
            var found = line.Split(cells, CellSeparator);
            if (found < cellCount)
                throw new TableParseException(tableName, rowNumber, $"{found} cells, the table reads {cellCount}");
            var key = line[cells[0]].ToString();
            var earlier = rows.IndexOf(key);
            if (earlier >= 0)
                throw new TableParseException(tableName, rowNumber, $"key '{key}' repeats row {earlier + 1}");

            var row = new T { key = key };
            foreach (var column in columns)
            {
                string? error;
                try
                {
                    error = column.Set(row, line[cells[column.Cell]]);
                }
                catch (TableParseException referenced)
                {
                    throw new TableParseException(tableName, rowNumber, $"cell {column.Cell} ({column.Name}): {referenced.Message}", referenced);
                }

                if (error is not null)
                    throw new TableParseException(tableName, rowNumber, error);
            }

            rows.Add(key, row);
            if (end < 0)
                return;
            rest = rest[(end + RowSeparator.Length)..];
        }
    }
}
