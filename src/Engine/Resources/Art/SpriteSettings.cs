using System.Numerics;

namespace Engine.Resources.Art;

/// <summary>
/// How one art file becomes a sprite: normalised pivot, nine-slice borders (left, bottom, right, top) and
/// pixels per canvas unit, both in art units (pixels of a picture, units of an SVG).
/// </summary>
internal readonly record struct SpriteSettings(Vector2 Pivot, Vector4 Border, float PixelsPerUnit)
{
    public static SpriteSettings Default { get; } = new(new Vector2(0.5f, 0.5f), Vector4.Zero, 1f);
}
