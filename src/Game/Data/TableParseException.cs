namespace Game.Data;

/// <summary>A table text that breaks the format; names the table, the row (counting from 1) and the reason.</summary>
public sealed class TableParseException(string table, int row, string reason, Exception? inner = null)
    : FormatException($"Table {table}, row {row}: {reason}", inner)
{
    public string Table { get; } = table;

    public int Row { get; } = row;

    public string Reason { get; } = reason;
}
