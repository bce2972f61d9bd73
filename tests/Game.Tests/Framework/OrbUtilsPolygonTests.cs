/*
 * Exercises the OrbUtils polygon helpers: triangulation, area, containment, simplification,
 * smoothing, cutting, borders, outlines and highlights. Polygons are short strings that Points
 * turns into vertex arrays, and Describe turns cut results back into text, so a theory row shows
 * input and outcome together. The triangulation and border tests do not fix an index order; they
 * check the winding of the triangles and that their areas add up. SignedArea is the tests' own
 * shoelace formula, positive for counter-clockwise points with y up, so winding is judged apart
 * from the code under test.
 */
using System.Globalization;
using System.Numerics;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class OrbUtilsPolygonTests
{
    // Polygons are written "x,y x,y ...".
    private const string Square = "0,0 10,0 10,10 0,10";
    /// <summary>
    /// A 30 by 20 block with a gap between x = 10 and x = 20 above y = 10, so its area is 600 - 100
    /// = 500. A horizontal line at y = 15 crosses both arms.
    /// </summary>
    private const string UShape = "0,0 30,0 30,20 20,20 20,10 10,10 10,20 0,20";

    // The leftmost vertex (0,0) sees (5,0) as its nearest vertex inside its corner triangle, but the edge
    // (4,-3.5)-(4,3.5) stands between them; the vertex to join is the one nearest the corner across the triangle.
    private const string HiddenNearestVertex = "0,0 10,-10 5,0 4,-3.5 4,3.5 10,10";

    [Theory]
    [InlineData(Square)]
    [InlineData("0,0 10,0 10,10")]
    [InlineData(UShape)]
    [InlineData("0,0 0,20 10,20 10,10 20,10 20,0")]
    [InlineData(HiddenNearestVertex)]
    [InlineData("0,5 2,2 5,0 8,2 10,5 8,8 5,10 5,6 4,4 2,8")]
    [InlineData("0,0 2,10 4,0 6,10 8,0 10,10 12,0 12,-3 0,-3")]
    [InlineData("0,0 0,5 0,10 10,10 10,5 10,0")]
    public void Triangulation_covers_the_polygon_exactly_in_both_windings(string polygon)
    {
        // The reversed copy gives the same shape clockwise, so neither winding may be assumed.
        foreach (var points in new[] { Points(polygon), Points(polygon).Reverse().ToArray() })
        {
            var area = MathF.Abs(SignedArea(points));
            Assert.True(OrbUtils.Polygon2Triangles2D(points, out var indices));
            // A polygon of n points always yields n - 2 triangles, also when some points lie on a
            // straight edge: the U shape has 8 points, so 6 triangles and 18 indices.
            Assert.Equal(3 * (points.Length - 2), indices.Length);
            var sum = 0f;
            for (var i = 0; i < indices.Length; i += 3)
            {
                var triangle = new[] { points[indices[i]], points[indices[i + 1]], points[indices[i + 2]] };
                // The product is negative only if the two windings differ. Zero is let through
                // because collinear points, as in the last row, can leave a triangle without area.
                Assert.True(SignedArea(triangle) * SignedArea(points) >= 0, "a triangle is wound against the polygon");
                // Triangles that overlap or spill outside the polygon would push this sum above
                // its area, and a hole would leave it short.
                sum += OrbUtils.CalcTriangleArea2D(triangle[0], triangle[1], triangle[2]);
            }

            Assert.Equal(area, sum, 1e-3f);
            Assert.Equal(area, OrbUtils.CalcPolygonArea2D(points), 1e-3f);
        }
    }

    [Fact]
    public void Fewer_than_three_points_have_no_triangles_and_no_area_and_3d_points_ignore_z()
    {
        Assert.False(OrbUtils.Polygon2Triangles2D(Points("0,0 1,1"), out var indices));
        // The out array is empty on failure, not null, so callers can loop over it without a
        // check.
        Assert.Empty(indices);
        // The cast picks the Vector2 overload, as a bare null would fit the Vector3 one as well.
        Assert.False(OrbUtils.Polygon2Triangles2D((Vector2[]?)null, out _));
        Assert.Equal(0f, OrbUtils.CalcPolygonArea2D(Points("0,0 1,1")));

        var flat = Points(UShape);
        // Each point gets a different z (0, 7, 14 and so on), so any use of z would be likely to
        // change the indices compared below.
        Assert.True(OrbUtils.Polygon2Triangles2D(flat.Select((p, i) => new Vector3(p, i * 7)).ToArray(), out var fromSpace));
        OrbUtils.Polygon2Triangles2D(flat, out var fromPlane);
        Assert.Equal(fromPlane, fromSpace);
    }

    /// <summary>
    /// At y = 15, going right from (15,15) crosses the edges at x = 20 and x = 30, an even count,
    /// so the point in the gap is outside. From (5,15) the edges at 10, 20 and 30 make three, so it
    /// is inside.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(15, 5, true)]
    [InlineData(15, 15, false)]
    [InlineData(5, 15, true)]
    [InlineData(35, 5, false)]
    [InlineData(-1, 5, false)]
    public void Points_in_a_concave_polygon_follow_the_even_odd_rule(float x, float y, bool expected) =>
        Assert.Equal(expected, OrbUtils.IsPointInPoly2D(new(x, y), Points(UShape)));

    /// <summary>
    /// A corner is measured by the triangle it forms with its neighbours. (10.1,5) between (10,0)
    /// and (10,10) has area 10 * 0.1 / 2 = 0.5, so it goes at a limit of 0.6 and stays at 0.4. At
    /// limit 0 even a collinear point stays, since its area is not below 0. Removal stops at three
    /// points, which is why the flat row keeps (3,0), and a shorter input comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("0,0 5,0 10,0 10,10 0,10", 0.5f, "0,0 10,0 10,10 0,10")]
    [InlineData("5,0 10,0 10,10 0,10 0,0", 0.5f, "0,0 10,0 10,10 0,10")]
    [InlineData("0,0 10,0 10,5 10,10 0,10", 0, "0,0 10,0 10,5 10,10 0,10")]
    [InlineData("0,0 10,0 10.1,5 10,10 0,10", 0.6f, "0,0 10,0 10,10 0,10")]
    [InlineData("0,0 10,0 10.1,5 10,10 0,10", 0.4f, "0,0 10,0 10.1,5 10,10 0,10")]
    [InlineData("0,0 1,0 2,0 3,0 4,0", 1, "0,0 3,0 4,0")]
    [InlineData("0,0 1,1", 1, "0,0 1,1")]
    public void Optimising_drops_corners_below_the_area_and_starts_where_the_walk_stopped(string polygon, float optimization, string expected) =>
        Assert.Equal(Points(expected), OrbUtils.OptimizePolygon2D(Points(polygon), optimization));

    [Fact]
    public void Smoothing_rounds_each_corner_between_points_on_its_two_edges()
    {
        var rounded = OrbUtils.SmoothingPolygon2D(Points(Square), 1f, 2, cornerEquidistance: false);
        // Four corners with precision 2 give 2 + 1 points each.
        Assert.Equal(12, rounded.Count);
        Assert.Equal(new Vector3(0, 5, 0), rounded[0]);
        // The curve is quadratic with the old corner as its control point: 0.25 * (0,5) + 0.5 *
        // (0,0) + 0.25 * (5,0) = (1.25,1.25).
        Assert.Equal(new Vector3(1.25f, 1.25f, 0), rounded[1]);
        Assert.Equal(new Vector3(5, 0, 0), rounded[2]);
        // An amount of 1 already puts the ends at the middle of the edges; anything larger is held
        // there, or neighbouring corners would overlap.
        Assert.Equal(rounded, OrbUtils.SmoothingPolygon2D(Points(Square), 3f, 2, cornerEquidistance: false));
        // Precision 0 acts as 1 and leaves two points for each corner.
        Assert.Equal(8, OrbUtils.SmoothingPolygon2D(Points(Square), 1f, 0, cornerEquidistance: false).Count);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 5)]
    public void Equidistant_smoothing_puts_both_ends_at_the_nearer_distance(bool cornerEquidistance, float expectedX)
    {
        // At the corner (0,0) the halfway points are 5 away on the short edge and 10 away on the
        // long one. Equidistant smoothing takes the smaller distance for both, so the second point
        // moves from (10,0) to (5,0).
        var rounded = OrbUtils.SmoothingPolygon2D(Points("0,0 20,0 20,10 0,10"), 1f, 1, cornerEquidistance);
        Assert.Equal(new Vector3(0, 5, 0), rounded[0]);
        Assert.Equal(new Vector3(expectedX, 0, 0), rounded[1]);
    }

    // Pieces are written "side:area" in the order found.
    [Theory]
    [InlineData(Square, 5, -5, 5, 15, "-1:50 1:50")]
    [InlineData(Square, -1, -1, 11, 11, "-1:50 1:50")]
    [InlineData(Square, 5, 5, 5, 15, "")]
    [InlineData(Square, 5, -5, 5, 5, "")]
    [InlineData(Square, 15, -5, 15, 15, "")]
    [InlineData(Square, 5, 5, 5, 5, "")]
    [InlineData("0,0 10,0 5,5", -5, 5, 15, 5, "")]
    [InlineData("0,0 10,0", -5, 0.5f, 15, 0.5f, "")]
    [InlineData(UShape, -5, 15, 35, 15, "-1:400 1:50 1:50")]
    [InlineData(UShape, 5, 15, 35, 15, "-1:450 1:50")]
    // Starting on the outline: the gap between the arms is outside, the right arm is cut.
    [InlineData(UShape, 0, 15, 35, 15, "-1:450 1:50")]
    // A notch whose tip touches the segment splits the top there.
    [InlineData("0,0 10,0 10,10 5,5 0,10", -5, 5, 15, 5, "-1:50 1:12.5 1:12.5")]
    public void Cutting_splits_the_polygon_along_each_stretch_of_the_segment_inside_it(
        string polygon, float sx, float sy, float ex, float ey, string expected)
    {
        // Side -1 is right of the direction of the segment and 1 is left of it. A stretch cuts
        // only if it runs from outline to outline, so a segment that starts or ends inside leaves
        // that part whole: from (5,15) only the right arm of the U is cut off, giving 450 and 50.
        // Touching a single vertex, as at the tip of the triangle, cuts nothing.
        var points = Points(polygon);
        var cut = OrbUtils.CutPolygon2D(new(sx, sy), new(ex, ey), points, out var pieces);
        // An empty description also proves that a failed cut hands back an empty list instead of
        // the uncut polygon.
        Assert.Equal(expected, Describe(pieces));
        Assert.Equal(expected.Length > 0, cut);
        // Cutting may neither lose nor duplicate area, however many pieces come out.
        if (cut)
            Assert.Equal(OrbUtils.CalcPolygonArea2D(points), pieces.Sum(p => OrbUtils.CalcPolygonArea2D(p.Points)), 1e-3f);
    }

    [Fact]
    public void A_square_cut_in_two_keeps_its_winding_and_gains_the_crossings()
    {
        Assert.True(OrbUtils.CutPolygon2D(new(5, -5), new(5, 15), Points(Square), out var pieces));
        // The upward cut has x > 5 on its right, so that piece comes first. Both pieces start at a
        // crossing and stay counter-clockwise like the square.
        Assert.Equal(Points("5,0 10,0 10,10 5,10"), pieces[0].Points);
        Assert.Equal(Points("5,10 0,10 0,0 5,0"), pieces[1].Points);
    }

    [Fact]
    public void A_cut_through_two_vertices_splits_at_them_despite_rounding()
    {
        // The odd centre, radius and turn make the corner coordinates inexact, so the cut line
        // misses the two vertices by a rounding error.
        var hexagon = Enumerable.Range(0, 6)
            .Select(k => new Vector2(1.7f + 7.3f * MathF.Cos(0.3f + k * MathF.Tau / 6), -0.9f + 7.3f * MathF.Sin(0.3f + k * MathF.Tau / 6)))
            .ToArray();
        // Extending the diagonal by its own length at both ends puts the start and the end of the
        // cut well outside the hexagon.
        var through = hexagon[3] - hexagon[0];
        Assert.True(OrbUtils.CutPolygon2D(hexagon[0] - through, hexagon[3] + through, hexagon, out var pieces));
        // Each half has the two shared vertices and two of its own. A crossing added right beside
        // a vertex would raise the count to five or more.
        Assert.Equal([4, 4], pieces.Select(p => p.Points.Count));
        var half = OrbUtils.CalcPolygonArea2D(hexagon) / 2;
        Assert.All(pieces, p => Assert.Equal(half, OrbUtils.CalcPolygonArea2D(p.Points), 1e-3f));
    }

    /// <summary>
    /// A band of width 2 around x = 5 removes x from 4 to 6 and leaves two pieces of 4 * 10 = 40. A
    /// minimum of 45 rejects both, and a width of 12 covers the whole square; either way the result
    /// is false. The left piece comes first here, the reverse of a plain cut.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "1:40 -1:40")]
    [InlineData(2, 45, "")]
    [InlineData(12, 0, "")]
    public void Cutting_a_band_keeps_the_pieces_outside_it_above_the_area(float width, float minArea, string expected)
    {
        var cut = OrbUtils.CutPolygon2D(new(5, -5), new(5, 15), width, minArea, Points(Square), out var pieces);
        Assert.Equal(expected, Describe(pieces));
        Assert.Equal(expected.Length > 0, cut);
    }

    /// <summary>
    /// The width is centred on the outline, so 2 reaches 1 to each side: 12 * 12 - 8 * 8 = 80.
    /// Without running uvs neighbouring edges share their corner vertices, two for each point; with
    /// them each edge needs four of its own, as u differs between the end of one edge and the start
    /// of the next.
    /// </summary>
    [Theory]
    [InlineData(Square, false, 8, 80)]
    [InlineData(Square, true, 16, 80)]
    [InlineData("0,0 5,0 10,0 10,10 0,10", false, 10, 80)]
    [InlineData("0,0 5,0 10,0 10,10 0,10", true, 20, 80)]
    public void A_border_is_a_band_of_the_width_along_the_outline(string polygon, bool calcUv, int expectedVertices, float expectedArea)
    {
        var points = Points(polygon);
        Assert.True(OrbUtils.CalcPolygonOutlineBorder2D(points, 2f, out var border, out var uvs, out var triangles, calcUv));
        Assert.Equal(expectedVertices, border.Length);
        Assert.Equal(expectedVertices, uvs.Length);
        Assert.Equal(6 * points.Length, triangles.Length);
        Assert.Contains(new Vector2(1, 1), border);
        Assert.Contains(new Vector2(-1, -1), border);
        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var triangle = SignedArea([border[triangles[i]], border[triangles[i + 1]], border[triangles[i + 2]]]);
            // The sign matters here, since a folded triangle has negative area; the collinear rows
            // must not produce one at the straight point either.
            Assert.True(triangle > 0, "a band triangle is folded over");
            area += triangle;
        }

        Assert.Equal(expectedArea, area, 1e-3f);
    }

    [Fact]
    public void Border_uvs_run_along_the_outline_when_asked_and_across_it_always()
    {
        OrbUtils.CalcPolygonOutlineBorder2D(Points(Square), 2f, out _, out var strip, out _, calcUv: false);
        // In the plain strip u stays at 0.5, while v is 1 on the inner side and 0 on the outer.
        Assert.Equal([new(0.5f, 1), new(0.5f, 0)], strip[..2]);

        OrbUtils.CalcPolygonOutlineBorder2D(Points(Square), 2f, out var border, out var uvs, out _, calcUv: true);
        // The second segment (10,0)-(10,10) starts 10 along; its mitred corners reach 1 past either end.
        Assert.Equal([new(9, 1), new(11, -1), new(9, 9), new(11, 11)], border[4..8]);
        // Here u is the distance along the outline, so the inner corner (9,1) gets 10 + 1 = 11 and
        // the outer corner (11,-1) gets 10 - 1 = 9.
        Assert.Equal([new(11, 1), new(9, 0), new(19, 1), new(21, 0)], uvs[4..8]);
    }

    [Fact]
    public void A_border_needs_three_points()
    {
        Assert.False(OrbUtils.CalcPolygonOutlineBorder2D(Points("0,0 1,0"), 2f, out var border, out var uvs, out var triangles, calcUv: true));
        Assert.Empty(border);
        Assert.Empty(uvs);
        Assert.Empty(triangles);
    }

    [Fact]
    public void An_outline_has_a_square_round_each_point_and_a_quad_along_each_edge()
    {
        var points = Points("0,0 10,0 10,10");
        OrbUtils.CalcPolygonOutline(points, 1f, out var border, out var uvs, out var triangles);
        // Each of the three points brings 4 vertices for its square and 4 for the edge that
        // follows, the closing edge included. Two quads for each point make 12 index entries, 36
        // in all.
        Assert.Equal(24, border.Length);
        Assert.Equal(24, uvs.Length);
        Assert.Equal(36, triangles.Length);
        // The width reaches a full 1 to each side of the line, unlike the border above, where the
        // width is the whole span.
        Assert.Equal([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1), new(0, 1), new(0, -1), new(10, 1), new(10, -1)], border[..8]);
        Assert.Equal([new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0.5f, 1), new(0.5f, 0), new(0.5f, 1), new(0.5f, 0)], uvs[..8]);
        Assert.All(triangles, index => Assert.InRange(index, 0, border.Length - 1));
    }

    /// <summary>
    /// An edge is rimmed when its outward normal points against the light direction. For (0.1,-1)
    /// the top gives -1 and the left side -0.1, so both are lit, while the right side gives +0.1
    /// and is left out. A zero direction lights nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -1, "10,10 0,10|0,10 0,0")]
    [InlineData(-0.5f, -5, "10,0 10,10|10,10 0,10")]
    [InlineData(1, 1, "0,0 10,0|0,10 0,0")]
    [InlineData(0, 0, "")]
    public void A_highlight_rims_the_edges_facing_the_light(float lx, float ly, string expectedEdges)
    {
        // The rim is offset by the width, not by the length of the given vector, hence the unit
        // vector. In the zero row this is NaN, which goes unused because no edges are expected.
        var light = Vector2.Normalize(new Vector2(lx, ly));
        OrbUtils.CalcPolygonHighlightArea(Points(Square), new(lx, ly), 2f, out var vertices, out var triangles, out var uv);
        var edges = expectedEdges.Length == 0 ? [] : expectedEdges.Split('|');
        Assert.Equal(4 * edges.Length, vertices.Length);
        Assert.Equal(4 * edges.Length, uv.Length);
        Assert.Equal(6 * edges.Length, triangles.Length);
        for (var q = 0; q < edges.Length; q++)
        {
            var edge = Points(edges[q]);
            // Subtracting the light moves the second pair of vertices outwards, towards where the
            // light comes from; v runs from 0 on the edge to 1 there.
            Assert.Equal([edge[0], edge[1], edge[0] - light * 2, edge[1] - light * 2], vertices[(4 * q)..(4 * q + 4)]);
            Assert.Equal([new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0.5f, 1)], uv[(4 * q)..(4 * q + 4)]);
        }
    }

    /// <summary>
    /// Keeps the pieces in the order found, so the rows also pin that order. The invariant culture
    /// keeps 12.5 from being printed with a comma.
    /// </summary>
    private static string Describe(List<OrbUtils.PolygonPointSet> pieces) =>
        string.Join(" ", pieces.Select(p => $"{p.Side}:{MathF.Round(OrbUtils.CalcPolygonArea2D(p.Points), 2).ToString(CultureInfo.InvariantCulture)}"));

    private static float SignedArea(Vector2[] points)
    {
        var twice = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The modulo joins the last point back to the first and so closes the outline.
            var b = points[(i + 1) % points.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }

        return twice / 2f;
    }

    /// <summary>
    /// Commas separate x from y, so numbers must be parsed with a decimal point whatever the
    /// culture of the machine.
    /// </summary>
    private static Vector2[] Points(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(','))
            .Select(xy => new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)))
            .ToArray();
}
