namespace Engine.Text;

/// <summary>
/// Where a rasterised glyph sits in its atlas and how it hangs from the pen position, all in atlas
/// pixels: (<see cref="X"/>, <see cref="Y"/>) is the bottom-left of its pixels (row 0 at the bottom),
/// <see cref="BearingX"/> the distance from the pen to the left edge and <see cref="BearingTop"/> the
/// height of the top edge above the baseline.
/// </summary>
internal readonly record struct AtlasGlyph(int X, int Y, int Width, int Height, int BearingX, int BearingTop);
