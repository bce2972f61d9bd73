using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>A corner of a graphic's quad in the graphic's local space (canvas units, pivot at the origin).</summary>
public struct UIVertex
{
    public Vector2 Position;

    /// <summary>Texture coordinates, (0, 0) at the texture's bottom-left.</summary>
    public Vector2 Uv;

    public Color32 Color;

    public UIVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
