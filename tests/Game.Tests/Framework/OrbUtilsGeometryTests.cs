/*
 * Checks the plane geometry, Bézier and colour conversion helpers of OrbUtils against numbers
 * worked out by hand. The tests call static helpers directly, so they need no host and pass no
 * state to one another. Computed floats are compared within a shared tolerance, vectors through
 * AssertClose, while exact equality is kept for values that must come back unchanged, such as the
 * ends of a curve. The theory rows hold the edge cases, so a changed rule shows up as a failing
 * row.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class OrbUtilsGeometryTests
{
    /// <summary>
    /// An absolute tolerance, used alike for lengths, degrees and colour channels.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The distance d is signed: positive when the point lies left of the direction from start to
    /// end. For a line going up from (0,0) to (0,10), the point (2,5) is on the right and gives -2.
    /// A foot that falls exactly on an end, as for (0,3) and (10,3), counts as not found, and so
    /// does a line whose two ends coincide.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0, 0, 10, 0, true, 5, 0, 3)]
    [InlineData(5, -2, 0, 0, 10, 0, true, 5, 0, -2)]
    [InlineData(2, 5, 0, 0, 0, 10, true, 0, 5, -2)]
    [InlineData(0, 3, 0, 0, 10, 0, false, 0, 0, 0)]
    [InlineData(10, 3, 0, 0, 10, 0, false, 0, 0, 0)]
    [InlineData(-4, 1, 0, 0, 10, 0, false, 0, 0, 0)]
    [InlineData(1, 1, 3, 3, 3, 3, false, 0, 0, 0)]
    public void The_closest_point_is_found_only_strictly_between_the_ends(
        float px, float py, float sx, float sy, float ex, float ey, bool expected, float rx, float ry, float expectedD)
    {
        var found = OrbUtils.ClosestPointOnLine2D(new(px, py), new(sx, sy), new(ex, ey), out var retPoint, out var d);
        Assert.Equal(expected, found);
        // The failing rows are checked too: on false both out values must be zero, not the foot on
        // the extended line.
        AssertClose(new Vector2(rx, ry), retPoint);
        Assert.Equal(expectedD, d, Tolerance);
    }

    /// <summary>
    /// Lengths do not matter, only directions: (2,0) to (3,3) is 45. Exactly opposite vectors turn
    /// neither way, so they take the negative sign and give -180, and a zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(1, 0, 0, -1, -90)]
    [InlineData(2, 0, 3, 3, 45)]
    [InlineData(1, 0, 5, 0, 0)]
    [InlineData(1, 0, -1, 0, -180)]
    [InlineData(0, 0, 1, 0, 0)]
    public void The_included_angle_is_in_degrees_and_negative_unless_turning_left(float fx, float fy, float tx, float ty, float expected) =>
        Assert.Equal(expected, OrbUtils.CalcIncludedAngle2D(new(fx, fy), new(tx, ty)), Tolerance);

    /// <summary>
    /// The result is a cross product and not a distance: for (5,2) against (10,0) it is 10 * 2 - 0
    /// * 5 = 20, so it grows with the length of the line. The row (20,0) shows that the line has no
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(20, 0, 0)]
    [InlineData(5, 2, 20)]
    [InlineData(5, -2, -20)]
    public void A_point_on_the_line_gives_zero_and_its_side_the_sign(float px, float py, float expected) =>
        Assert.Equal(expected, OrbUtils.IsPointOnLine2D(new(px, py), new(0, 0), new(10, 0)), Tolerance);

    [Fact]
    public void Lines_meet_beyond_their_points_and_parallel_lines_give_no_finite_point()
    {
        AssertClose(new Vector2(5, 5), OrbUtils.CalcLineIntersection2D(new(0, 0), new(10, 10), new(0, 10), new(10, 0)));
        // The lines are y = 0 and x = 20, given by points that all lie away from the crossing.
        AssertClose(new Vector2(20, 0), OrbUtils.CalcLineIntersection2D(new(0, 0), new(1, 0), new(20, 5), new(20, 6)));
        var parallel = OrbUtils.CalcLineIntersection2D(new(0, 0), new(10, 0), new(0, 1), new(10, 1));
        // Only one coordinate has to be non-finite for parallel lines, so a caller must test both
        // before using the point.
        Assert.False(float.IsFinite(parallel.X) && float.IsFinite(parallel.Y));
    }

    /// <summary>
    /// Collinear segments are told apart by overlap: 0..10 and 5..15 share a stretch, while 0..10
    /// and 11..15 leave a gap. In the last two rows the second segment stops one unit short of the
    /// diagonal on either side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 0, 10, 10, 0, true)]
    [InlineData(0, 0, 10, 0, 10, 0, 10, 5, true)]
    [InlineData(0, 0, 10, 0, 5, 0, 5, 5, true)]
    [InlineData(0, 0, 10, 0, 5, -5, 5, 5, true)]
    [InlineData(0, 0, 10, 0, 5, 0, 15, 0, true)]
    [InlineData(0, 0, 10, 0, 11, 0, 15, 0, false)]
    [InlineData(0, 0, 10, 0, 0, 1, 10, 1, false)]
    [InlineData(0, 0, 10, 10, 6, 4, 10, 0, false)]
    [InlineData(0, 0, 10, 10, 4, 6, 0, 10, false)]
    public void Segments_intersect_when_they_share_a_point_touching_included(
        float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool expected)
    {
        Assert.Equal(expected, OrbUtils.IsLineSegmentIntersect(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)));
        // Swapping the segments must not change the answer, which would catch a test that checks
        // the ends of only one of them.
        Assert.Equal(expected, OrbUtils.IsLineSegmentIntersect(new(cx, cy), new(dx, dy), new(ax, ay), new(bx, by)));
    }

    /// <summary>
    /// Precision counts the steps, so 4 gives 5 points. Zero and negative values behave like 1 and
    /// leave just the two ends.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(1, 2)]
    [InlineData(0, 2)]
    [InlineData(-3, 2)]
    public void A_bezier_curve_has_precision_plus_one_points_from_the_first_control_point_to_the_last(int precision, int expectedCount)
    {
        // Fractions such as 0.1 and 10.7 have no exact float form, so the exact comparisons of the
        // ends below would expose ends that picked up rounding while being blended.
        Vector2[] controls = [new(0.1f, 0.3f), new(7, 9), new(3, -2), new(10.7f, 0.9f)];
        var curve = OrbUtils.BezierCurveWithArray(precision, controls);
        Assert.Equal(expectedCount, curve.Count);
        Assert.Equal(controls[0], curve[0]);
        Assert.Equal(controls[^1], curve[^1]);
        Assert.Equal(curve, OrbUtils.BezierCurve(precision, controls));
    }

    [Fact]
    public void A_quadratic_curve_passes_its_midpoint_and_short_control_lists_stay_short()
    {
        var curve = OrbUtils.BezierCurve(2, new(0, 0), new(10, 10), new(20, 0));
        // With two steps, curve[1] is at t = 0.5: 0.25 * (0,0) + 0.5 * (10,10) + 0.25 * (20,0) =
        // (10,5).
        AssertClose(new Vector2(10, 5), curve[1]);
        Assert.Empty(OrbUtils.BezierCurveWithArray(5, null));
        Assert.Empty(OrbUtils.BezierCurve(5));
        // A single control point comes back once, whatever the precision.
        Assert.Equal([new Vector2(3, 4)], OrbUtils.BezierCurve(5, new Vector2(3, 4)));
    }

    /// <summary>
    /// Hue -1 marks black, where no hue can be told. For (1, 0, 0.5) the hue is 60 * (0 - 0.5) / 1
    /// = -30, brought into range as 330. In the near-grey row green leads by only 0.0005, so hue
    /// stays 0 instead of 120, yet saturation is still 0.0005 / 0.5005, about 0.001.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 1)]
    [InlineData(0, 1, 0, 120, 1, 1)]
    [InlineData(0, 0, 1, 240, 1, 1)]
    [InlineData(1, 0, 1, 300, 1, 1)]
    [InlineData(1, 0, 0.5f, 330, 1, 1)]
    [InlineData(0.5f, 0.25f, 0.25f, 0, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0, 0.5f)]
    [InlineData(0.5f, 0.5005f, 0.5f, 0, 0.001f, 0.5005f)]
    [InlineData(0, 0, 0, -1, 0, 0)]
    public void Rgb_converts_to_hue_in_degrees_with_black_hueless_and_near_grey_at_hue_zero(
        float r, float g, float b, float h, float s, float v)
    {
        OrbUtils.RGB2HSV(new Color(r, g, b), out var hue, out var saturation, out var value);
        Assert.Equal(h, hue, Tolerance);
        Assert.Equal(s, saturation, 1e-3f);
        Assert.Equal(v, value, Tolerance);
    }

    /// <summary>
    /// Hue wraps above 360, so 480 equals 120, but a negative hue loses its sign: -120 gives green,
    /// where wrapping would give the blue of 240.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, 0, 0)]
    [InlineData(60, 1, 1, 1, 1, 0)]
    [InlineData(120, 1, 1, 0, 1, 0)]
    [InlineData(180, 1, 1, 0, 1, 1)]
    [InlineData(240, 1, 1, 0, 0, 1)]
    [InlineData(300, 1, 0.5f, 0.5f, 0, 0.5f)]
    [InlineData(480, 1, 1, 0, 1, 0)]
    [InlineData(-120, 1, 1, 0, 1, 0)]
    [InlineData(200, 0, 0.4f, 0.4f, 0.4f, 0.4f)]
    [InlineData(0, 3, 2, 1, 0, 0)]
    [InlineData(0, -1, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void Hsv_converts_with_clamped_saturation_and_value_and_the_hue_mirrored_below_zero(
        float h, float s, float v, float r, float g, float b)
    {
        var color = OrbUtils.HSV2RGB(h, s, v, 0.25f);
        // Rounding the channels to four places lets whole colours be compared for equality. Alpha
        // is left unrounded because it must pass through as given.
        Assert.Equal(new Color(r, g, b, 0.25f), color with { R = Round(color.R), G = Round(color.G), B = Round(color.B) });
    }

    /// <summary>
    /// Red, green and blue each lead in one row, and the last row ties red with green, so each way
    /// of picking the largest channel is taken.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.2f, 0.4f)]
    [InlineData(0.1f, 0.8f, 0.3f)]
    [InlineData(0.3f, 0.2f, 0.7f)]
    [InlineData(0.6f, 0.6f, 0.1f)]
    public void A_colour_survives_the_round_trip_through_hsv(float r, float g, float b)
    {
        OrbUtils.RGB2HSV(new Color(r, g, b), out var h, out var s, out var v);
        var back = OrbUtils.HSV2RGB(h, s, v, 1f);
        Assert.Equal(r, back.R, Tolerance);
        Assert.Equal(g, back.G, Tolerance);
        Assert.Equal(b, back.B, Tolerance);
    }

    [Fact]
    public void Converting_points_drops_z_or_adds_zero()
    {
        Assert.Equal([new Vector2(1, 2), new Vector2(4, 5)], OrbUtils.V3sToV2s([new(1, 2, 3), new(4, 5, 6)]));
        Assert.Equal([new Vector3(1, 2, 0)], OrbUtils.V2sToV3s([new(1, 2)]));
        Assert.Empty(OrbUtils.V2sToV3s([]));
    }

    private static float Round(float channel) => MathF.Round(channel, 4);

    /// <summary>
    /// Measures straight-line distance instead of each axis. A NaN coordinate fails the assertion,
    /// since comparing NaN with the tolerance is false.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
