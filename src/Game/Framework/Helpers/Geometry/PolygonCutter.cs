using System.Numerics;
using static Game.Framework.OrbUtils;

namespace Game.Framework;

/// <summary>Cutting a polygon along a segment or a band, for OrbUtils.CutPolygon2D.</summary>
internal static class PolygonCutter
{
    /// <summary>How far off the cut line, relative to the size of the figure, a vertex still counts as on it.</summary>
    private const float OnCutLineTolerance = 1e-5f;

    /// <summary>
    /// Cuts the polygon along the segment start→end: every stretch of the segment between two neighbouring
    /// crossings of the outline that runs inside the polygon splits it, so a segment that starts or ends inside
    /// cuts only between full crossings. False, with no pieces, when nothing was cut (fewer than three points, a
    /// zero-length segment, or a segment that does not run through the polygon).
    /// </summary>
    public static bool Cut(Vector2 start, Vector2 end, IReadOnlyList<Vector2> points, out List<PolygonPointSet> polygons)
    {
        polygons = [];
        var axis = end - start;
        var length = axis.Length();
        if (points.Count < 3 || length <= 0f)
            return false;
        var direction = axis / length;

        var vertices = new PolygonCutPoint[points.Count];
        var scale = length;
        for (var i = 0; i < vertices.Length; i++)
        {
            var relative = points[i] - start;
            var local = new Vector2(Vector2.Dot(relative, direction), Cross(direction, relative));
            vertices[i] = new PolygonCutPoint { pos = points[i], invPos = local };
            scale = MathF.Max(scale, MathF.Max(MathF.Abs(local.X), MathF.Abs(local.Y)));
        }

        // A vertex the line was drawn through lands a rounding error off it; it counts as on the line.
        var onLine = scale * OnCutLineTolerance;
        foreach (var vertex in vertices)
        {
            if (MathF.Abs(vertex.invPos.Y) <= onLine)
                vertex.invPos.Y = 0f;
        }

        PolygonCutPoint.LinkRing(vertices);
        var crossings = new List<PolygonCutPoint>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var crossing = CrossingOfEdge(vertices[i], vertices[(i + 1) % vertices.Length], length);
            if (crossing is not null)
                crossings.Add(crossing);
        }

        // Each crossing, then the copies the splits make of it; a vertex the outline only touches can end two
        // stretches, and the second split must use the copy that shares a ring with the stretch's other end.
        var versions = crossings.OrderBy(c => c.invPos.X).Select(c => new List<PolygonCutPoint> { c }).ToList();
        var ringStarts = new List<PolygonCutPoint>();
        for (var i = 0; i + 1 < versions.Count; i++)
        {
            // Deciding inside or outside per stretch, rather than by alternation, keeps a start on the outline
            // and a vertex that touches the segment from miscounting.
            if (!IsPointInPoly2D((versions[i][0].pos + versions[i + 1][0].pos) / 2f, points) ||
                !TryFindInOneRing(versions[i], versions[i + 1], out var from, out var to))
                continue;
            // A stretch along an existing edge separates nothing.
            if (from.next == to || to.next == from)
                continue;
            var (fromCopy, toCopy) = from.SplitRing(to);
            versions[i].Add(fromCopy);
            versions[i + 1].Add(toCopy);
            ringStarts.Add(from);
            ringStarts.Add(toCopy);
        }

        var rings = new List<PolygonCutPoint>();
        foreach (var ringStart in ringStarts)
        {
            if (!HasPolygonCutPointInList(ringStart, rings))
                rings.Add(ringStart);
        }

        foreach (var ring in rings)
            polygons.Add(ToPointSet(ring));
        return polygons.Count > 0;
    }

    /// <summary>
    /// Cuts a band <paramref name="cutLineWidth"/> wide centred on start→end out of the polygon: the pieces
    /// left of the band's left edge and right of its right edge, each larger than <paramref name="minArea"/>.
    /// </summary>
    public static bool Cut(Vector2 start, Vector2 end, float cutLineWidth, float minArea, IReadOnlyList<Vector2> points, out List<PolygonPointSet> polygons)
    {
        polygons = [];
        var offset = LeftNormal(end - start) * (cutLineWidth / 2f);
        AddPiecesOnSide(start + offset, end + offset, 1, minArea, points, polygons);
        AddPiecesOnSide(start - offset, end - offset, -1, minArea, points, polygons);
        return polygons.Count > 0;
    }

    private static void AddPiecesOnSide(Vector2 start, Vector2 end, int side, float minArea, IReadOnlyList<Vector2> points, List<PolygonPointSet> kept)
    {
        if (!Cut(start, end, points, out var pieces))
            return;
        foreach (var piece in pieces)
        {
            if (piece.Side == side && CalcPolygonArea2D(piece.Points) > minArea)
                kept.Add(piece);
        }
    }

    /// <summary>
    /// The crossing that edge p→q contributes strictly between the segment's ends, or null: p itself when it lies
    /// on the line, or a new ring vertex where the edge passes from one side to the other.
    /// </summary>
    private static PolygonCutPoint? CrossingOfEdge(PolygonCutPoint p, PolygonCutPoint q, float cutLength)
    {
        var yP = p.invPos.Y;
        var yQ = q.invPos.Y;
        if (yP == 0f)
            return p.invPos.X > 0f && p.invPos.X < cutLength ? p : null;
        if (yQ == 0f || (yP > 0f) == (yQ > 0f))
            return null;
        var t = yP / (yP - yQ);
        var x = p.invPos.X + (q.invPos.X - p.invPos.X) * t;
        if (!(x > 0f && x < cutLength))
            return null;
        var crossing = new PolygonCutPoint { pos = Lerp(p.pos, q.pos, t), invPos = new Vector2(x, 0f) };
        crossing.InsertAfter(p);
        return crossing;
    }

    private static bool TryFindInOneRing(List<PolygonCutPoint> froms, List<PolygonCutPoint> tos, out PolygonCutPoint from, out PolygonCutPoint to)
    {
        foreach (var f in froms)
        {
            foreach (var t in tos)
            {
                if (f.IsInRingOf(t))
                {
                    (from, to) = (f, t);
                    return true;
                }
            }
        }

        (from, to) = (froms[0], tos[0]);
        return false;
    }

    private static bool HasPolygonCutPointInList(PolygonCutPoint point, List<PolygonCutPoint> rings)
    {
        foreach (var ring in rings)
        {
            if (ring.IsInRingOf(point))
                return true;
        }

        return false;
    }

    private static PolygonPointSet ToPointSet(PolygonCutPoint ring)
    {
        var set = new PolygonPointSet();
        var node = ring;
        do
        {
            set.Points.Add(node.pos);
            if (set.Side == 0 && node.invPos.Y != 0f)
                set.Side = node.invPos.Y > 0f ? 1 : -1;
            node = node.next;
        } while (node != ring);

        return set;
    }
}
