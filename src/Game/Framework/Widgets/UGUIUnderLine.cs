using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Draws one line under a text: 2 units thick, 2 units below the lowest point of its quads and as wide as all of
/// them, in the text's colour, sampling the atlas's opaque white corner (texture coordinate (0, 0)). A text of
/// several lines gets one line below the last. Switching it on or off rebuilds the text's quads.
/// </summary>
public sealed class UGUIUnderLine : Behaviour, IMeshModifier
{
    private const float Gap = 2f;
    private const float Thickness = 2f;

    public void ModifyMesh(QuadStream stream)
    {
        if (!IsActiveAndEnabled)
            return;
        var color = (GetComponent<Graphic>()?.Color ?? Color.White).ToColor32();
        var vertices = stream.Vertices;
        if (vertices.Length == 0)
        {
            // An empty text has no extent: its line is a point at the origin rather than a quad across every float.
            var origin = new UIVertex(Vector2.Zero, Vector2.Zero, color);
            stream.AddQuad(origin, origin, origin, origin);
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < vertices.Length; i++)
        {
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
        }

        var top = min.Y - Gap;
        var bottom = top - Thickness;
        stream.AddQuad(
            new UIVertex(new Vector2(min.X, top), Vector2.Zero, color),
            new UIVertex(new Vector2(max.X, top), Vector2.Zero, color),
            new UIVertex(new Vector2(max.X, bottom), Vector2.Zero, color),
            new UIVertex(new Vector2(min.X, bottom), Vector2.Zero, color));
    }

    protected override void OnEnable() => GetComponent<Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => GetComponent<Graphic>()?.SetVerticesDirty();
}
