namespace Engine.Graphics;

/// <summary>
/// A run of quads drawn with one texture, material and clip rectangle: vertices
/// <see cref="FirstVertex"/> to <see cref="FirstVertex"/> + 4 × <see cref="QuadCount"/> of its list, four per quad
/// (bottom-left, top-left, top-right, bottom-right for a plain rectangle; any convex order works).
/// A null texture samples plain white. <see cref="Clip"/> is in target pixels, origin bottom-left.
/// </summary>
public readonly record struct DrawBatch(Texture? Texture, Material Material, RectF? Clip, int FirstVertex, int QuadCount)
{
    public int VertexCount => QuadCount * 4;
}
