namespace Game.Data;

/// <summary>
/// Marks a row field as the column read from cell <see cref="Index"/> of its row (cell 0 is the key).
/// A field of type <c>List&lt;TRow?&gt;</c> named <c>NameList</c> is a reference column: the cell holds
/// comma-separated keys of table <c>TRow</c>, and the field <c>Name</c> receives the list's first entry.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CellAttribute(int index) : Attribute
{
    public int Index { get; } = index;
}
