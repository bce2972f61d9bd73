using System.Linq.Expressions;
using System.Reflection;

namespace Game.Data;

/// <summary>The columns of row type <typeparamref name="T"/>, read once from its <see cref="CellAttribute"/> fields.</summary>
internal static class TableSchema<T>
    where T : TableRow<T>, new()
{
    /// <summary>The columns ordered by cell.</summary>
    public static readonly TableColumn<T>[] Columns = Build();

    /// <summary>The cells a row must have: the highest cell read, plus one.</summary>
    public static readonly int CellCount = Columns.Length == 0 ? 1 : Columns[^1].Cell + 1;

    /// <summary>Makes an empty row; compiled once, as the generic <c>new T()</c> goes through reflection.</summary>
    public static readonly Func<T> NewRow = Expression.Lambda<Func<T>>(Expression.New(typeof(T))).Compile();

    private static TableColumn<T>[] Build()
    {
        var columns = new List<TableColumn<T>>();
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetCustomAttribute<CellAttribute>() is { } cell)
                columns.Add(TableColumns.Create<T>(cell.Index, field));
        }

        columns.Sort(static (a, b) => a.Cell.CompareTo(b.Cell));
        for (var i = 0; i < columns.Count; i++)
        {
            if (columns[i].Cell < 1 || (i > 0 && columns[i].Cell == columns[i - 1].Cell))
                throw new InvalidOperationException($"{typeof(T).Name}.{columns[i].Name}: cell {columns[i].Cell} is the key or taken twice.");
        }

        return [.. columns];
    }
}
