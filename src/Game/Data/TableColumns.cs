/*
 * Chooses, from a field's type, the column object that parses a table cell and stores the result
 * in that field. TableSchema calls Create for each marked field while it builds its column array,
 * and Create pairs the column with a delegate compiled by Setter. TableText.Parse then calls Set
 * on those columns for each row, in cell order. Set returns null on success or a reason, which
 * Parse turns into a TableParseException carrying the table and row number. Reference columns look
 * rows up in other tables, so parsing one table can set off the parsing of another.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Game.Data;

/// <summary>The column kinds; each parses its cell without allocating, except text and reference cells.</summary>
internal static class TableColumns
{
    /// <summary>
    /// Goes by the field's type alone, so a new field type needs its own branch here. An exception
    /// thrown here leaves through TableSchema's static initialiser: the runtime wraps it in a
    /// TypeInitializationException and that table stays unusable for the run.
    /// </summary>
    public static TableColumn<T> Create<T>(int cell, FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(string))
            return new TextColumn<T>(cell, field, Setter<T, string>(field));
        if (type == typeof(int))
            return new IntColumn<T>(cell, field, Setter<T, int>(field));
        if (type == typeof(float))
            return new FloatColumn<T>(cell, field, Setter<T, float>(field));
        if (type == typeof(bool))
            return new BoolColumn<T>(cell, field, Setter<T, bool>(field));
        if (type == typeof(Engine.Graphics.Color))
            return new ColourColumn<T>(cell, field, Setter<T, Engine.Graphics.Color>(field));
        if (type.IsEnum)
            return new EnumColumn<T>(cell, field, new EnumNames(type), Setter<T, int>(field));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CreateRef<T>(cell, field, type.GetGenericArguments()[0]);
        throw new InvalidOperationException($"{typeof(T).Name}.{field.Name}: no cell rule for {type.Name}.");
    }

    /// <summary>
    /// Pairs two fields by name: QuestionList, a list of StringTemplate, needs a public instance
    /// field Question of type StringTemplate. TableColumn.Name cuts off the same suffix, so both
    /// places must agree on it.
    /// </summary>
    private static TableColumn<T> CreateRef<T>(int cell, FieldInfo listField, Type rowType)
    {
        const string suffix = "List";
        var firstName = listField.Name.EndsWith(suffix, StringComparison.Ordinal) ? listField.Name[..^suffix.Length] : null;
        var firstField = firstName is null ? null : typeof(T).GetField(firstName, BindingFlags.Public | BindingFlags.Instance);
        if (firstField is null || firstField.FieldType != rowType)
            throw new InvalidOperationException($"{typeof(T).Name}.{listField.Name}: a reference column needs the field {firstName ?? "<Name>"} of type {rowType.Name} beside it.");
        // MakeGenericType throws when the list's element type breaks RefColumn's constraints. The
        // constructor arguments below are also matched only at run time, so the compiler won't
        // notice a changed parameter list.
        var column = typeof(RefColumn<,>).MakeGenericType(typeof(T), rowType);
        return (TableColumn<T>)Activator.CreateInstance(column, cell, listField, firstField)!;
    }

    // One compiled assignment per field, built once per row type; enumerations are assigned from their number.
    public static Action<TRow, TValue> Setter<TRow, TValue>(FieldInfo field)
    {
        var row = Expression.Parameter(typeof(TRow), "row");
        var value = Expression.Parameter(typeof(TValue), "value");
        // Expression.Assign does not convert by itself and would reject an int for an enumeration
        // field.
        Expression assigned = field.FieldType == typeof(TValue) ? value : Expression.Convert(value, field.FieldType);
        var body = Expression.Assign(Expression.Field(row, field), assigned);
        return Expression.Lambda<Action<TRow, TValue>>(body, row, value).Compile();
    }

    private sealed class TextColumn<T>(int cell, FieldInfo field, Action<T, string> set) : TableColumn<T>(cell, field, CellRule.Text)
    {
        public override string? Set(T row, ReadOnlySpan<char> cell)
        {
            set(row, cell.ToString());
            return null;
        }
    }

    private sealed class IntColumn<T>(int cell, FieldInfo field, Action<T, int> set) : TableColumn<T>(cell, field, CellRule.Int)
    {
        public override string? Set(T row, ReadOnlySpan<char> cell)
        {
            set(row, CellText.Int(cell));
            return null;
        }
    }

    private sealed class FloatColumn<T>(int cell, FieldInfo field, Action<T, float> set) : TableColumn<T>(cell, field, CellRule.Float)
    {
        public override string? Set(T row, ReadOnlySpan<char> cell)
        {
            set(row, CellText.Float(cell));
            return null;
        }
    }

    private sealed class BoolColumn<T>(int cell, FieldInfo field, Action<T, bool> set) : TableColumn<T>(cell, field, CellRule.Bool)
    {
        public override string? Set(T row, ReadOnlySpan<char> cell)
        {
            set(row, CellText.Bool(cell));
            return null;
        }
    }

    private sealed class EnumColumn<T>(int cell, FieldInfo field, EnumNames names, Action<T, int> set) : TableColumn<T>(cell, field, CellRule.Enum)
    {
        public override string? Set(T row, ReadOnlySpan<char> cell)
        {
            set(row, names.Parse(cell));
            return null;
        }
    }

    private sealed class ColourColumn<T>(int cell, FieldInfo field, Action<T, Engine.Graphics.Color> set) : TableColumn<T>(cell, field, CellRule.Colour)
    {
        public override string? Set(T row, ReadOnlySpan<char> cell)
        {
            // On a malformed cell the field is left untouched and the reason goes back to Parse,
            // which stops at this row.
            if (!CellText.TryColour(cell, out var colour))
                return $"cell {Cell} ({Name}) '{cell}' is not four numbers red,green,blue,alpha";
            set(row, colour);
            return null;
        }
    }

    // Created through reflection with the referenced row type.
    private sealed class RefColumn<T, TRef> : TableColumn<T>
        where TRef : TableRow<TRef>, new()
    {
        /// <summary>
        /// Reads the list the row already holds; Set appends to it and never assigns one, so the
        /// row class must initialise the field, even for empty cells.
        /// </summary>
        private readonly Func<T, List<TRef?>> _list;
        private readonly Action<T, TRef?> _setFirst;

        public RefColumn(int cell, FieldInfo listField, FieldInfo firstField)
            : base(cell, listField, CellRule.Ref, typeof(TRef))
        {
            var row = Expression.Parameter(typeof(T), "row");
            _list = Expression.Lambda<Func<T, List<TRef?>>>(Expression.Field(row, listField), row).Compile();
            _setFirst = Setter<T, TRef?>(firstField);
        }

        // Pieces are split at "," and not trimmed; empty pieces add nothing; a piece naming no row adds null.
        public override string? Set(T row, ReadOnlySpan<char> cell)
        {
            var list = _list(row);
            foreach (var range in cell.Split(','))
            {
                var piece = cell[range];
                // Tem parses the referenced table first if needed. A table counts as parsed from
                // the moment its parse starts, so a reference back into it finds only rows already
                // added: a row naming itself or a later row gets null.
                if (!piece.IsEmpty)
                    list.Add(TableRow<TRef>.Tem(piece.ToString()));
            }

            // With "x,a" where x names no row, the list is null, a and the single field becomes
            // null; it does not skip ahead to a. An empty cell leaves the field at its initial
            // value.
            if (list.Count > 0)
                _setFirst(row, list[0]);
            return null;
        }
    }
}
