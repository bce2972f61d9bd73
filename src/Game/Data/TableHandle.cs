namespace Game.Data;

/// <summary>A table seen from outside its row class: for the loader, the content checks and the benchmarks.</summary>
public sealed class TableHandle
{
    private readonly Func<string?> _text;
    private readonly Func<IReadOnlyList<TableColumn>> _columns;
    private readonly Func<IEnumerable<object>> _rows;

    private TableHandle(Type rowType, Action<string?> setSerializeCsv, Action serialize, Action forget, Func<string?> text,
        Func<IReadOnlyList<TableColumn>> columns, Func<IEnumerable<object>> rows)
    {
        RowType = rowType;
        SetSerializeCsv = setSerializeCsv;
        Serialize = serialize;
        Forget = forget;
        _text = text;
        _columns = columns;
        _rows = rows;
    }

    public static TableHandle Of<T>()
        where T : TableRow<T>, new() =>
        new(typeof(T), TableRow<T>.SetSerializeCsv, TableRow<T>.Serialize, TableRow<T>.Forget, static () => TableRow<T>.sCSV,
            static () => TableSchema<T>.Columns, static () => TableRow<T>.Dic().Values);

    /// <summary>The table class's name, which is its resource name (except the string table's).</summary>
    public string Name => RowType.Name;

    public Type RowType { get; }

    public Action<string?> SetSerializeCsv { get; }

    public Action Serialize { get; }

    public Action Forget { get; }

    /// <summary>The text handed over by the loader, or null.</summary>
    public string? Text => _text();

    /// <summary>The columns by cell; building them the first time reflects over the row class once.</summary>
    public IReadOnlyList<TableColumn> Columns => _columns();

    /// <summary>The parsed rows in table order (parses first).</summary>
    public IEnumerable<object> Rows => _rows();
}
