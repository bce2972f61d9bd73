using System.Numerics;
using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// One corner of a text quad: position in the text rectangle's local canvas units (origin at the
/// rectangle's pivot, y up), texture coordinate in the font atlas ((0, 0) is the bottom-left pixel) and
/// colour.
/// </summary>
public record struct GlyphVertex(Vector2 Position, Vector2 Uv, Color32 Color);
