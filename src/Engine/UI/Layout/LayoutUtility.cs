/*
 * Answers each size query with a fresh scan of the object's components, storing nothing between
 * calls; the three public methods differ only in the selector they pass to the shared scan.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Reads an object's layout sizes: the largest answer of its enabled layout elements (0 when it has none).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, 0);

    /// <summary>At least the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(Get(rect, axis, 0), Get(rect, axis, 1));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, 2);

    private static float Get(RectTransform rect, int axis, int which)
    {
        // Starting from zero means a negative answer never wins: a lone element reporting -1
        // yields 0.
        var result = 0f;
        var components = rect.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // An element that is not a Behaviour has no enabled state to test, so it counts.
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { IsActiveAndEnabled: false })
                continue;
            // Axis 0 reads widths; any other value reads heights.
            var value = (axis, which) switch
            {
                (0, 0) => element.MinWidth,
                (0, 1) => element.PreferredWidth,
                (0, _) => element.FlexibleWidth,
                (_, 0) => element.MinHeight,
                (_, 1) => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            result = MathF.Max(result, value);
        }

        return result;
    }
}
