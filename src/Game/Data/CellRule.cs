namespace Game.Data;

/// <summary>How a cell's text becomes a field value; chosen by the field's type.</summary>
public enum CellRule
{
    /// <summary>The cell as it stands.</summary>
    Text,

    /// <summary>A decimal 32-bit integer; 0 when it does not parse.</summary>
    Int,

    /// <summary>A number with "." as decimal point; 0 when it does not parse.</summary>
    Float,

    /// <summary>"true" or "false" in any letter case; false otherwise.</summary>
    Bool,

    /// <summary>A value name (exact case) or a defined value's number; -1 otherwise.</summary>
    Enum,

    /// <summary>Four comma-separated numbers red, green, blue, alpha; anything else is an error.</summary>
    Colour,

    /// <summary>Comma-separated keys of another table; a key naming no row adds a null entry.</summary>
    Ref,
}
