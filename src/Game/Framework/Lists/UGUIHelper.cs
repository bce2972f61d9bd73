using System.Numerics;
using Engine.UI;

namespace Game.Framework;

/// <summary>Between an element's rectangle and world space, and cutting a pointer gesture off from what it pressed.</summary>
public static class UGUIHelper
{
    /// <summary>The world position of the centre of the element's rectangle (its own rotation and scale left out).</summary>
    public static Vector3 GetWidgetWorldPoint(RectTransform rect)
    {
        var size = rect.Rect.Size;
        var pivot = rect.Pivot;
        var local = rect.LocalPosition + new Vector3((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y, 0f);
        return rect.Parent is { } parent ? parent.TransformPoint(local) : local;
    }

    /// <summary>The world point in the element's local space (its pivot at the origin).</summary>
    public static Vector3 GetWorldPointInWidget(RectTransform rect, Vector3 worldPoint) => rect.InverseTransformPoint(worldPoint);

    /// <summary>Sends no more drag steps, drag end, release or click of this gesture to what was pressed; null is ignored.</summary>
    public static void RemoveUGUIEventFocus(PointerEventData? eventData) => eventData?.ClearTargets();
}
