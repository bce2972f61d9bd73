using System.Numerics;

namespace Engine.UI.Book;

/// <summary>
/// Where a point of a page goes while the page curls over a vertical cylinder, seen from the front. The page lies
/// from x = 0 (the spine) to x = width. The cylinder of <paramref name="radius"/> touches the page at x = axis:
/// points left of the axis stay flat; points right of it wrap round the cylinder (lifting towards the viewer) and,
/// past half a turn, lie flat again on its top, folded back to the left. A lifted point is drawn a little larger
/// about the page's middle height, so the curl reads as coming closer.
/// </summary>
public static class CurlGeometry
{
    /// <summary>How much larger a point at the cylinder's top is drawn, per unit of height over the page.</summary>
    public const float PerspectivePerUnit = 0.0012f;

    /// <summary>The axis at flip progress <paramref name="t"/> (0 flat, 1 turned right over to the left of the spine).</summary>
    public static float AxisAt(float t, float width, float radius) => width - Math.Clamp(t, 0f, 1f) * (width + MathF.PI * radius);

    /// <summary>
    /// The drawn position of the page point (x, y), with its height over the page and whether the viewer sees the
    /// page's back there; <paramref name="middleY"/> is the height the lift grows about.
    /// </summary>
    public static (Vector2 Position, float Lift, bool Back) Curl(float x, float y, float axis, float radius, float middleY)
    {
        var s = x - axis;
        if (s <= 0f)
            return (new Vector2(x, y), 0f, false);
        float drawnX, lift;
        bool back;
        if (s < MathF.PI * radius)
        {
            var angle = s / radius;
            drawnX = axis + radius * MathF.Sin(angle);
            lift = radius * (1f - MathF.Cos(angle));
            back = angle > MathF.PI / 2f;
        }
        else
        {
            drawnX = axis - (s - MathF.PI * radius);
            lift = 2f * radius;
            back = true;
        }

        var grow = 1f + lift * PerspectivePerUnit;
        return (new Vector2(drawnX, middleY + (y - middleY) * grow), lift, back);
    }
}
