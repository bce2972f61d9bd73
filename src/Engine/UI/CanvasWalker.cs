using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>What holds for a graphic from the objects above it in its canvas.</summary>
internal struct CanvasState
{
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;

    /// <summary>Whether the raycaster that covers this part of the tree is switched on.</summary>
    public bool RaycasterEnabled;

    /// <summary>The intersection of the masks above, in target pixels; null when nothing clips.</summary>
    public RectF? Clip;

    public static CanvasState Open => new() { Alpha = 1f, Interactable = true, BlocksRaycasts = true, RaycasterEnabled = false };
}

/// <summary>Called for each enabled graphic of a canvas group in draw order.</summary>
internal interface ICanvasVisitor
{
    void Visit(Graphic graphic, in CanvasState state);

    /// <summary>
    /// Whether anything under a mask whose clip (intersected with the masks above) is <paramref name="clip"/> can
    /// matter to this visitor; false skips the masked object and everything below it.
    /// </summary>
    bool Enters(RectF clip);

    /// <summary>
    /// Whether anything in a subtree whose drawings and rectangles lie within <paramref name="min"/> to
    /// <paramref name="max"/> (screen pixels, min above max for nothing) can matter to this visitor; false skips the
    /// subtree. Asked on overlay canvases only.
    /// </summary>
    bool Reaches(Vector2 min, Vector2 max, in CanvasState state);
}

/// <summary>
/// Walks one draw group of a canvas in draw order (depth first, parents before children, earlier siblings first),
/// skipping inactive objects and nested canvases that draw as groups of their own, and carries canvas groups, masks
/// and raycaster switches down. Drawing and raycasting both use it, so they agree on what is on top.
/// </summary>
internal static class CanvasWalker
{
    public static void Walk<TVisitor>(Canvas group, Camera? camera, ref TVisitor visitor) where TVisitor : struct, ICanvasVisitor
    {
        var state = StateAbove(group.GameObject, camera);
        Visit(group.GameObject, camera, state, ref visitor, isGroupRoot: true, group.Host.Time.FrameCount);
    }

    /// <summary>The state that objects above <paramref name="node"/> give it: groups, masks and the nearest raycaster.</summary>
    public static CanvasState StateAbove(GameObject node, Camera? camera)
    {
        var state = CanvasState.Open;
        var groupsDone = false;
        var raycasterFound = false;
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case CanvasGroup cg when n != node && !groupsDone && cg.Enabled:
                        state.Alpha *= cg.Alpha;
                        state.Interactable &= cg.Interactable;
                        state.BlocksRaycasts &= cg.BlocksRaycasts;
                        groupsDone = cg.IgnoreParentGroups;
                        break;
                    case RectMask mask when n != node && mask.Enabled:
                        state.Clip = Intersect(state.Clip, ScreenBounds(mask.RectTransform, camera));
                        break;
                    case GraphicRaycaster raycaster when !raycasterFound:
                        raycasterFound = true;
                        state.RaycasterEnabled = raycaster.Enabled;
                        break;
                }
            }
        }

        return state;
    }

    private static void Visit<TVisitor>(GameObject node, Camera? camera, CanvasState state, ref TVisitor visitor, bool isGroupRoot, long frame)
        where TVisitor : struct, ICanvasVisitor
    {
        if (isGroupRoot ? !node.ActiveInHierarchy : !node.ActiveSelf)
            return;
        if (node.IsDestroyPending)
            return;
        var components = node.ComponentList;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !isGroupRoot && canvas.Enabled && canvas.OverrideSorting:
                    return; // drawn as a group of its own
                case CanvasGroup group when group.Enabled:
                    if (group.IgnoreParentGroups)
                        state = state with { Alpha = 1f, Interactable = true, BlocksRaycasts = true };
                    state.Alpha *= group.Alpha;
                    state.Interactable &= group.Interactable;
                    state.BlocksRaycasts &= group.BlocksRaycasts;
                    break;
                case RectMask mask when mask.Enabled:
                    state.Clip = Intersect(state.Clip, ScreenBounds(mask.RectTransform, camera));
                    masked = true;
                    break;
                case GraphicRaycaster raycaster when !isGroupRoot:
                    state.RaycasterEnabled = raycaster.Enabled;
                    break;
            }
        }

        if (masked && !visitor.Enters(state.Clip!.Value))
            return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                visitor.Visit(graphic, state);
        }

        // A list's cells outside its mask (or away from the pointer) are passed over by their kept bounds, once
        // they have held still for a frame.
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (camera is null && child.ActiveSelf && !SubtreeBounds.ChangedLately(child, frame))
            {
                var (min, max) = SubtreeBounds.Of(child);
                if (!visitor.Reaches(min, max, state))
                    continue;
            }

            Visit(child, camera, state, ref visitor, isGroupRoot: false, frame);
        }
    }

    /// <summary>The screen-aligned bounds of a rectangle in target pixels.</summary>
    public static RectF ScreenBounds(RectTransform rect, Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = RectTransformUtility.WorldToScreenPoint(camera, corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return RectF.FromMinMax(min, max);
    }

    private static RectF Intersect(RectF? current, RectF next)
    {
        if (current is not { } c)
            return next;
        var min = Vector2.Max(c.Min, next.Min);
        var max = Vector2.Max(min, Vector2.Min(c.Max, next.Max));
        return RectF.FromMinMax(min, max);
    }
}
