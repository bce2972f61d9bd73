using System.Reflection;

namespace Game.Data;

/// <summary>One column of a table: the cell it reads, the field it fills and the rule between them.</summary>
public abstract class TableColumn(int cell, FieldInfo field, CellRule rule, Type? refRowType)
{
    public int Cell { get; } = cell;

    /// <summary>The field that holds the value; for a reference column the <c>…List</c> field.</summary>
    public FieldInfo Field { get; } = field;

    public CellRule Rule { get; } = rule;

    /// <summary>The row type a reference column points into; null for other rules.</summary>
    public Type? RefRowType { get; } = refRowType;

    /// <summary>The column's name in the design and in the table sources; a reference column's without "List".</summary>
    public string Name => Rule == CellRule.Ref ? Field.Name[..^"List".Length] : Field.Name;
}

/// <summary>A column that can set its field on a row of <typeparamref name="T"/>.</summary>
internal abstract class TableColumn<T>(int cell, FieldInfo field, CellRule rule, Type? refRowType = null)
    : TableColumn(cell, field, rule, refRowType)
{
    /// <summary>Sets the field from the cell; returns the reason when the cell is an error, else null.</summary>
    public abstract string? Set(T row, ReadOnlySpan<char> cell);
}
