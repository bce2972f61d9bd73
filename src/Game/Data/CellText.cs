using System.Globalization;

namespace Game.Data;

/// <summary>The cell parse rules. Numbers always use the invariant culture, whatever the player's locale.</summary>
internal static class CellText
{
    private const NumberStyles FloatStyle =
        NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static int Int(ReadOnlySpan<char> cell) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float Float(ReadOnlySpan<char> cell) => TryFloat(cell, out var value) ? value : 0f;

    public static bool Bool(ReadOnlySpan<char> cell) => bool.TryParse(cell.Trim(), out var value) && value;

    /// <summary>A finite "." decimal with optional sign and surrounding white space; no exponent, no grouping.</summary>
    public static bool TryFloat(ReadOnlySpan<char> cell, out float value) =>
        float.TryParse(cell, FloatStyle, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Four numbers separated by ",": red, green, blue and alpha.</summary>
    public static bool TryColour(ReadOnlySpan<char> cell, out Engine.Graphics.Color colour)
    {
        Span<Range> parts = stackalloc Range[5];
        colour = default;
        if (cell.Split(parts, ',') != 4)
            return false;
        if (!TryFloat(cell[parts[0]], out var r) || !TryFloat(cell[parts[1]], out var g) ||
            !TryFloat(cell[parts[2]], out var b) || !TryFloat(cell[parts[3]], out var a))
            return false;
        colour = new Engine.Graphics.Color(r, g, b, a);
        return true;
    }
}
