using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// A corner of a quad in its owner's local space (canvas units, y up, origin at the rectangle's pivot): the vertex of
/// UI graphics' quad streams and of built text meshes, so text quads go into a stream as they are.
/// </summary>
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
