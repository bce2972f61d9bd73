using System.Numerics;
using Engine.Graphics;

namespace Game.Diy;

/// <summary>The colour of a crayon's colour run at a painted distance.</summary>
public static class ColorCycle
{
    /// <summary>
    /// The brush colour after <paramref name="paintMoveDistance"/> texels of stroke, or the brush's own colour when
    /// the mode is neither HSV nor RGB or the run cannot be followed (too few colours, a distance that is not above 0).
    /// </summary>
    public static Color ColorAt(RawImagePaintBrush brush, float paintMoveDistance)
    {
        var d = brush.changeColorDistance;
        var entries = brush.changeColorValueList;
        if (!(d > 0f) || !float.IsFinite(d) || !float.IsFinite(paintMoveDistance))
            return brush.brushColor;
        var pos = paintMoveDistance % d;
        if (brush.changeColorLoopType == 1 && (long)(paintMoveDistance / d) % 2 != 0)
            pos = d - pos;

        switch (brush.changeColorMode)
        {
            case 0 when entries.Count >= 2:
                var t = Math.Clamp(pos / d, 0f, 1f);
                var hsv = entries[0] + (entries[1] - entries[0]) * t;
                return ColorSpaces.FromHsv(hsv.X, hsv.Y, hsv.Z, 1f);
            case 1 when entries.Count >= 1:
                if (entries.Count == 1)
                    return Opaque(entries[0]);
                var segment = d / (entries.Count - 1);
                var i = Math.Clamp((int)MathF.Floor(pos / segment), 0, entries.Count - 1);
                var f = pos % segment / segment;
                return i + 1 < entries.Count ? Opaque(entries[i] * (1f - f) + entries[i + 1] * f) : Opaque(entries[i]);
            default:
                return brush.brushColor;
        }
    }

    private static Color Opaque(Vector3 rgb) => new(rgb.X, rgb.Y, rgb.Z, 1f);
}
