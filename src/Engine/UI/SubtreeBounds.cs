using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Measures, in world x and y, the area that an object and its active descendants draw on or take hits in: every
/// enabled graphic's quads and rectangle. The result is kept on the object until something below it changes
/// (see <see cref="GameObject.SubtreeBoundsStale"/>), so a steady frame reads it without walking the subtree.
/// On an overlay canvas world units are screen pixels, so the area is also where it lands on the screen.
/// </summary>
internal static class SubtreeBounds
{
    /// <summary>
    /// Whether the subtree changed in <paramref name="frame"/> or the one before: measuring it would likely be
    /// wasted, since it may change again next frame.
    /// </summary>
    public static bool ChangedLately(GameObject node, long frame) => node.SubtreeBoundsStale && node.BoundsChangedFrame >= frame - 1;

    /// <summary>The corners of the area; min lies above max when the subtree shows nothing.</summary>
    public static (Vector2 Min, Vector2 Max) Of(GameObject node)
    {
        if (!node.SubtreeBoundsStale)
            return (node.SubtreeMin, node.SubtreeMax);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            // Quads and rectangle joined in local space first, so only four corners are transformed.
            graphic.EnsureMesh();
            var local = graphic.RectTransform.Rect;
            if (graphic.Mesh.VertexCount > 0)
                local = RectF.FromMinMax(Vector2.Min(local.Min, graphic.MeshBounds.Min), Vector2.Max(local.Max, graphic.MeshBounds.Max));
            Add(local, graphic.Transform.LocalToWorld, ref min, ref max);
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf)
                continue;
            var (childMin, childMax) = Of(children[i]);
            min = Vector2.Min(min, childMin);
            max = Vector2.Max(max, childMax);
        }

        node.SetSubtreeBounds(min, max);
        return (min, max);
    }

    private static void Add(RectF local, in Matrix4x4 matrix, ref Vector2 min, ref Vector2 max)
    {
        Add(new Vector2(local.X, local.Y), matrix, ref min, ref max);
        Add(new Vector2(local.X, local.YMax), matrix, ref min, ref max);
        Add(new Vector2(local.XMax, local.YMax), matrix, ref min, ref max);
        Add(new Vector2(local.XMax, local.Y), matrix, ref min, ref max);
    }

    private static void Add(Vector2 local, in Matrix4x4 matrix, ref Vector2 min, ref Vector2 max)
    {
        var world = Vector2.Transform(local, matrix);
        min = Vector2.Min(min, world);
        max = Vector2.Max(max, world);
    }
}
