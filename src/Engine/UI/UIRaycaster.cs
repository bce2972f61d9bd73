using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Finds the graphics under a screen point, topmost first, in the order the frame draws them: the screen overlay
/// above every camera, later cameras above earlier ones, and within a pass higher groups first. Only raycast-target
/// graphics count, under an enabled raycaster, with every canvas group above blocking rays, inside every mask.
/// </summary>
internal sealed class UIRaycaster(EngineHost host)
{
    private readonly List<IDrawGroup> _groups = [];
    private readonly List<Camera> _cameras = [];

    /// <summary>The topmost hit, or an invalid result when the point is over no graphic.</summary>
    public RaycastResult RaycastTop(Vector2 screenPoint)
    {
        var hits = new HitVisitor(screenPoint, null);
        Raycast(ref hits);
        return hits.Top;
    }

    /// <summary>Adds every hit to <paramref name="into"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> into)
    {
        var hits = new HitVisitor(screenPoint, into);
        Raycast(ref hits);
    }

    private void Raycast(ref HitVisitor hits)
    {
        if (RaycastPass(null, ref hits))
            return;
        _cameras.Clear();
        host.Graphics.GetScreenCameras(_cameras);
        for (var i = _cameras.Count - 1; i >= 0; i--)
        {
            if (RaycastPass(_cameras[i], ref hits))
                return;
        }
    }

    /// <summary>True when a single-hit search is done.</summary>
    private bool RaycastPass(Camera? camera, ref HitVisitor hits)
    {
        _groups.Clear();
        host.Graphics.GetDrawOrder(camera, _groups);
        hits.Camera = camera;
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            if (_groups[i] is not Canvas canvas)
                continue;
            var start = hits.All?.Count ?? 0;
            CanvasWalker.Walk(canvas, camera, ref hits);
            if (hits.All is { } all)
                all.Reverse(start, all.Count - start);
            else if (hits.Top.IsValid)
                return true;
        }

        return false;
    }

    private struct HitVisitor(Vector2 point, List<RaycastResult>? all) : ICanvasVisitor
    {
        public Camera? Camera;
        public RaycastResult Top;
        public readonly List<RaycastResult>? All = all;

        /// <summary>Nothing outside a clip takes a hit there, so a mask that does not hold the point hides its whole part of the tree.</summary>
        public readonly bool Enters(RectF clip) => clip.Contains(point);

        /// <summary>A hit needs the point inside a graphic's rectangle, which lies inside its subtree's area.</summary>
        public readonly bool Reaches(Vector2 min, Vector2 max, in CanvasState state) =>
            point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;

        public void Visit(Graphic graphic, in CanvasState state)
        {
            if (!graphic.RaycastTarget || !state.BlocksRaycasts || !state.RaycasterEnabled)
                return;
            if (state.Clip is { } clip && !clip.Contains(point))
                return;
            var rect = graphic.RectTransform;
            // Cheap screen-bounds test first; the exact test inverts the transform.
            if (!CanvasWalker.ScreenBounds(rect, Camera).Contains(point))
                return;
            if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, point, Camera, out var world))
                return;
            var local = rect.InverseTransformPoint(world);
            if (!graphic.IsRaycastLocationValid(new Vector2(local.X, local.Y)))
                return;
            var hit = new RaycastResult(graphic, Camera, world, point);
            Top = hit; // draw order: a later graphic lies above
            All?.Add(hit);
        }
    }
}
