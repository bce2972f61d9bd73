using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom-left) and rectangles. A null camera means a screen-overlay
/// canvas, whose world units are screen pixels.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point where the ray through <paramref name="screenPoint"/> meets the rectangle's plane, in world space.
    /// False when the ray runs parallel to the plane or meets it behind the camera.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var (origin, direction) = camera is null
            ? (new Vector3(screenPoint, -1_000_000f), Vector3.UnitZ)
            : camera.ScreenPointToRay(screenPoint);
        var normal = Vector3.Transform(Vector3.UnitZ, rect.Rotation);
        var planePoint = rect.Position;
        var denominator = Vector3.Dot(direction, normal);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            worldPoint = default;
            return false;
        }

        var distance = Vector3.Dot(planePoint - origin, normal) / denominator;
        if (distance < 0f)
        {
            worldPoint = default;
            return false;
        }

        worldPoint = origin + direction * distance;
        return true;
    }

    /// <summary>The screen point in the rectangle's local space (pivot at the origin); false when it does not map.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            localPoint = default;
            return false;
        }

        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether the screen point falls inside the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point in screen pixels; for a null camera world units already are pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera is null)
            return new Vector2(world.X, world.Y);
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
