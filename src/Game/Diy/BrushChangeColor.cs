using System.Globalization;
using System.Numerics;

namespace Game.Diy;

/// <summary>
/// Reads a crayon's "BrushChangeColor" cell into the brush: mode|entries|loop type|distance, entries ";"-separated,
/// each "a,b,c". HSV entries are degrees and percents, RGB entries 0 to 255.
/// </summary>
public static class BrushChangeColor
{
    /// <summary>Fills the brush's colour run; false (brush untouched) when the cell is malformed.</summary>
    public static bool TryApply(string cell, RawImagePaintBrush brush)
    {
        var parts = cell.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 4 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var mode)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var loopType)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var distance))
            return false;

        var entries = new List<Vector3>();
        foreach (var entry in parts[1].Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var abc = entry.Split(',');
            if (abc.Length != 3 || !TryFloat(abc[0], out var a) || !TryFloat(abc[1], out var b) || !TryFloat(abc[2], out var c))
                return false;
            entries.Add(mode switch
            {
                0 => new Vector3(a / 360f, b / 100f, c / 100f),
                1 => new Vector3(a / 255f, b / 255f, c / 255f),
                _ => Vector3.One,
            });
        }

        brush.changeColorMode = mode;
        brush.changeColorValueList = entries;
        brush.changeColorLoopType = loopType;
        brush.changeColorDistance = distance;
        return true;
    }

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
