/*
 * Builds the quads or triangles of a partly filled image. Straight fills cut one rectangle and its
 * texture area by the same fraction; the radial methods share a triangle fan whose centre and
 * angles come from RadialFrame. Vertex derives texture coordinates from a point's place in the
 * full rectangle, so the picture is uncovered as the amount grows, not stretched. Angles are in
 * degrees, counter-clockwise from the positive x axis.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

public sealed partial class Image
{
    private void AddFilled(QuadStream stream, RectF rect, RectF uv, Color32 color)
    {
        if (_fillAmount <= 0f)
            return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // At 0.25 of a 200 wide rectangle this is 50; from the right it covers 150..200
                // and samples the last quarter of the texture area. An origin other than 1 fills
                // from the left.
                var width = rect.Width * _fillAmount;
                var uvWidth = uv.Width * _fillAmount;
                var fromRight = _fillOrigin == 1;
                stream.AddRect(
                    new RectF(fromRight ? rect.XMax - width : rect.X, rect.Y, width, rect.Height),
                    new RectF(fromRight ? uv.XMax - uvWidth : uv.X, uv.Y, uvWidth, uv.Height),
                    color);
                break;
            }

            case FillMethod.Vertical:
            {
                var height = rect.Height * _fillAmount;
                var uvHeight = uv.Height * _fillAmount;
                var fromTop = _fillOrigin == 1;
                stream.AddRect(
                    new RectF(rect.X, fromTop ? rect.YMax - height : rect.Y, rect.Width, height),
                    new RectF(uv.X, fromTop ? uv.YMax - uvHeight : uv.Y, uv.Width, uvHeight),
                    color);
                break;
            }

            // The three radial methods land here and differ only in what RadialFrame returns.
            default:
                AddRadial(stream, rect, uv, color);
                break;
        }
    }

    /// <summary>
    /// A fan of triangles from the fill's centre: from the start direction it sweeps the filled angle, passing the
    /// rectangle's corners that lie inside the sweep, with every point clipped to the rectangle.
    /// </summary>
    private void AddRadial(QuadStream stream, RectF rect, RectF uv, Color32 color)
    {
        var (center, inward, total) = RadialFrame(rect);
        var direction = _fillClockwise ? -1f : 1f;
        // The sweep is centred on the inward direction, so it starts half the total before it. For
        // Radial90 at the bottom-left, clockwise starts at 45 + 45 = 90, straight up, and
        // counter-clockwise at 0.
        var start = inward - direction * total * 0.5f;
        var sweep = total * _fillAmount;
        Span<Vector2> corners = [rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y)];
        Span<Vector2> found = stackalloc Vector2[4];
        Span<float> along = stackalloc float[4];
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            // A Radial90 centre is itself a corner, which has no direction from the centre and is
            // skipped.
            var offset = corners[i] - center;
            if (offset.LengthSquared() < 1e-8f)
                continue;
            var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
            // Degrees from the start in the sweep's direction, brought into 0..360; the second
            // remainder is needed because % keeps a negative sign. Starting at 90 clockwise, a
            // corner at 45 gives 45, while one at 135 gives -45 and so 315.
            var t = ((angle - start) * direction % 360f + 360f) % 360f;
            // Corners at the very start or end coincide with the boundary points added below and
            // would only yield slivers.
            if (t <= 1e-3f || t >= sweep - 1e-3f)
                continue;
            // Insert in sweep order.
            var j = count++;
            while (j > 0 && along[j - 1] > t)
            {
                along[j] = along[j - 1];
                found[j] = found[j - 1];
                j--;
            }

            along[j] = t;
            found[j] = corners[i];
        }

        var centreVertex = Vertex(rect, uv, center, color);
        var previous = Vertex(rect, uv, BoundaryPoint(rect, center, start), color);
        // Passing the corners in sweep order keeps each outer edge on one side of the rectangle; a
        // missed corner would be cut off diagonally.
        for (var i = 0; i < count; i++)
        {
            var next = Vertex(rect, uv, found[i], color);
            stream.AddTriangle(centreVertex, previous, next);
            previous = next;
        }

        // Closes the fan, and is its only triangle when no corner lies inside the sweep. A full
        // Radial360 has four corners and so five triangles.
        stream.AddTriangle(centreVertex, previous, Vertex(rect, uv, BoundaryPoint(rect, center, start + direction * sweep), color));
    }

    /// <summary>The fan's centre, the direction pointing into the rectangle from the origin (degrees) and the full sweep.</summary>
    private (Vector2 Center, float Inward, float Total) RadialFrame(RectF rect)
    {
        // Keeps the origin within 0..3, so 4 acts as 0 and the last arm of each switch stands for
        // 3.
        var origin = _fillOrigin & 3;
        switch (_fillMethod)
        {
            case FillMethod.Radial90:
                return origin switch
                {
                    0 => (rect.Min, 45f, 90f),
                    1 => (new Vector2(rect.X, rect.YMax), -45f, 90f),
                    2 => (rect.Max, -135f, 90f),
                    _ => (new Vector2(rect.XMax, rect.Y), 135f, 90f),
                };
            case FillMethod.Radial180:
                return origin switch
                {
                    0 => (new Vector2(rect.Center.X, rect.Y), 90f, 180f),
                    1 => (new Vector2(rect.X, rect.Center.Y), 0f, 180f),
                    2 => (new Vector2(rect.Center.X, rect.YMax), -90f, 180f),
                    _ => (new Vector2(rect.XMax, rect.Center.Y), 180f, 180f),
                };
            default:
                // Inward points away from the chosen edge; half of 360 back from it, the sweep
                // starts towards that edge.
                return (rect.Center, origin switch { 0 => 90f, 1 => 180f, 2 => -90f, _ => 0f }, 360f);
        }
    }

    /// <summary>Where the ray from <paramref name="center"/> at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 BoundaryPoint(RectF rect, Vector2 center, float degrees)
    {
        // Measures the distance along the ray to the side it faces on each axis and takes the
        // shorter. Near-zero components are left out: at 90 degrees the cosine may round to a tiny
        // negative number, which from a centre on the left side would give distance 0 and collapse
        // the point onto the centre.
        var radians = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.MaxValue;
        if (d.X > 1e-6f)
            t = MathF.Min(t, (rect.XMax - center.X) / d.X);
        else if (d.X < -1e-6f)
            t = MathF.Min(t, (rect.X - center.X) / d.X);
        if (d.Y > 1e-6f)
            t = MathF.Min(t, (rect.YMax - center.Y) / d.Y);
        else if (d.Y < -1e-6f)
            t = MathF.Min(t, (rect.Y - center.Y) / d.Y);
        var p = center + d * t;
        // Removes rounding errors that would put the point slightly outside.
        return Vector2.Clamp(p, rect.Min, rect.Max);
    }

    private static UIVertex Vertex(RectF rect, RectF uv, Vector2 position, Color32 color)
    {
        // The point's fraction of the full rectangle on each axis; an empty rectangle uses zero to
        // avoid dividing by zero.
        var t = rect.Width > 0f && rect.Height > 0f ? (position - rect.Min) / rect.Size : Vector2.Zero;
        return new UIVertex(position, Lerp(uv, t), color);
    }
}
