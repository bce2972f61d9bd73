namespace Game.Diy;

/// <summary>A block of texels in top-left pixel space, minimum inclusive and maximum exclusive.</summary>
public readonly record struct PixelRect(int XMin, int YMin, int XMax, int YMax)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => XMax <= XMin || YMax <= YMin;

    public int Width => Math.Max(0, XMax - XMin);

    public int Height => Math.Max(0, YMax - YMin);

    /// <summary>The texels whose centres lie inside the rectangle at (left, top) of that size; not clipped.</summary>
    public static PixelRect Covered(float left, float top, float width, float height) => new(
        (int)MathF.Ceiling(left - 0.5f),
        (int)MathF.Ceiling(top - 0.5f),
        (int)MathF.Ceiling(left + width - 0.5f),
        (int)MathF.Ceiling(top + height - 0.5f));

    public PixelRect ClippedTo(int width, int height)
    {
        var clipped = new PixelRect(Math.Max(XMin, 0), Math.Max(YMin, 0), Math.Min(XMax, width), Math.Min(YMax, height));
        return clipped.IsEmpty ? Empty : clipped;
    }

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;
        return new(Math.Min(XMin, other.XMin), Math.Min(YMin, other.YMin), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));
    }
}
