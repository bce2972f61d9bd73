using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// One corner of a drawn quad: <see cref="Position"/> in pixels of the target (origin bottom-left),
/// <see cref="Uv"/> in texture space ((0,0) is the texture's bottom-left), and a colour that multiplies the texel.
/// </summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color32 Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
