using System.Globalization;

namespace Game.Dance;

/// <summary>
/// A table range cell, "min,max" (empty pieces dropped): integer ranges include both ends, float ranges too. A
/// missing piece or one that is not a number reads as 0, as the tables read any number.
/// </summary>
public static class RangeCell
{
    public static float[] Floats(string cell)
    {
        var pieces = cell.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var values = new float[Math.Max(pieces.Length, 2)];
        for (var i = 0; i < pieces.Length; i++)
            values[i] = float.TryParse(pieces[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
        return values;
    }

    /// <summary>The two ends of an integer range: the smallest, and the largest plus one (an exclusive end for a draw).</summary>
    public static (int Min, int MaxExclusive) Counts(string cell)
    {
        var pieces = cell.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var min = pieces.Length > 0 && int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var a) ? a : 0;
        var max = pieces.Length > 1 && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var b) ? b : 0;
        return (min, max + 1);
    }
}
