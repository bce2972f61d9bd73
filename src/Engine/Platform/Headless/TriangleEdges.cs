using System.Numerics;

namespace Engine.Platform.Headless;

/// <summary>
/// The three edges of a triangle in pixels, for scanning it row by row. Coverage and weights are computed with the
/// same float operations in the same order at every pixel, so a pixel's result does not depend on where its run
/// starts. Top-left rule: a pixel centre exactly on an edge belongs to one side only, so two triangles sharing an
/// edge blend it once.
/// </summary>
internal readonly struct TriangleEdges
{
    private readonly Edge _a;
    private readonly Edge _b;
    private readonly Edge _c;
    private readonly float _sign;
    private readonly float _absoluteArea;

    /// <summary>Edge a is opposite corner a (from b to c), and so on; the weights of a pixel are its edges' shares of the area.</summary>
    public TriangleEdges(Vector2 a, Vector2 b, Vector2 c)
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        IsDrawable = MathF.Abs(area) >= 1e-6f;
        _sign = area > 0f ? 1f : -1f;
        _absoluteArea = area * _sign;
        _a = new Edge(b, c, _sign);
        _b = new Edge(c, a, _sign);
        _c = new Edge(a, b, _sign);
    }

    /// <summary>False for a triangle of (nearly) no area, which covers no pixel.</summary>
    public bool IsDrawable { get; }

    /// <summary>The edges along the row of pixel centres at <paramref name="centreY"/>.</summary>
    public RowEdges Row(float centreY) => new(_a.AtRow(centreY), _b.AtRow(centreY), _c.AtRow(centreY), _sign, _absoluteArea);

    /// <summary>One edge, from one corner to the next.</summary>
    private readonly struct Edge
    {
        public readonly float FromX;
        public readonly float FromY;
        public readonly float Dx;
        public readonly float Dy;
        public readonly bool Owns;

        public Edge(Vector2 from, Vector2 to, float sign)
        {
            FromX = from.X;
            FromY = from.Y;
            Dx = to.X - from.X;
            Dy = to.Y - from.Y;
            var dx = Dx * sign;
            var dy = Dy * sign;
            Owns = dy < 0f || (dy == 0f && dx > 0f);
        }

        public RowEdge AtRow(float centreY) => new(Dx * (centreY - FromY), Dy, FromX, Owns);
    }
}

/// <summary>One edge along one row: its value at a pixel centre x is <c>Rise - Dy * (x - FromX)</c>, times the winding sign.</summary>
internal readonly record struct RowEdge(float Rise, float Dy, float FromX, bool Owns)
{
    public float At(float centreX, float sign) => (Rise - Dy * (centreX - FromX)) * sign;

    public bool Covers(float value) => value > 0f || (value == 0f && Owns);
}

/// <summary>A triangle's edges along one row of pixel centres.</summary>
internal readonly struct RowEdges(RowEdge a, RowEdge b, RowEdge c, float sign, float absoluteArea)
{
    public bool Covers(int x)
    {
        var centre = x + 0.5f;
        return a.Covers(a.At(centre, sign)) && b.Covers(b.At(centre, sign)) && c.Covers(c.At(centre, sign));
    }

    /// <summary>The weights of corners a and b at pixel <paramref name="x"/>; corner c's is 1 minus both.</summary>
    public (float A, float B) Weights(int x)
    {
        var centre = x + 0.5f;
        return (a.At(centre, sign) / absoluteArea, b.At(centre, sign) / absoluteArea);
    }

    /// <summary>
    /// The weights of corners a and b as lines along the row: at pixel x they are about <c>a0 + aStep * x</c> and
    /// <c>b0 + bStep * x</c>, up to float rounding (for fills that step rather than weigh every pixel exactly).
    /// </summary>
    public void WeightLines(out float a0, out float aStep, out float b0, out float bStep)
    {
        Line(a, out a0, out aStep);
        Line(b, out b0, out bStep);
    }

    private void Line(RowEdge edge, out float start, out float step)
    {
        // value(x) = sign * (Rise + Dy * FromX - Dy * (x + 0.5)), over the area.
        step = -edge.Dy * sign / absoluteArea;
        start = (edge.Rise + edge.Dy * (edge.FromX - 0.5f)) * sign / absoluteArea;
    }

    /// <summary>
    /// The covered pixels of this row between <paramref name="minX"/> and <paramref name="maxX"/>, a single run since
    /// a triangle is convex: estimated from where each edge crosses the row, a pixel wider on each side than float
    /// rounding can move it, then settled by testing pixels at its ends. False when no pixel is covered.
    /// </summary>
    public bool FindRun(int minX, int maxX, out int start, out int end)
    {
        var low = (float)minX;
        var high = (float)maxX;
        Narrow(a, ref low, ref high);
        Narrow(b, ref low, ref high);
        Narrow(c, ref low, ref high);
        start = Math.Max(minX, (int)MathF.Floor(low));
        end = Math.Min(maxX, (int)MathF.Ceiling(high));
        while (start <= end && !Covers(start))
            start++;
        if (start > end)
            return false;
        while (end > start && !Covers(end))
            end--;
        while (start > minX && Covers(start - 1))
            start--;
        while (end < maxX && Covers(end + 1))
            end++;
        return true;
    }

    // The edge's value is sign * (Rise + Dy * FromX) - sign * Dy * x at centre x; it is zero at x = Rise / Dy + FromX.
    private void Narrow(RowEdge edge, ref float low, ref float high)
    {
        var slope = -edge.Dy * sign;
        if (slope == 0f)
            return;
        var crossing = edge.Rise / edge.Dy + edge.FromX - 0.5f;
        if (float.IsNaN(crossing))
            return;
        if (slope > 0f)
            low = MathF.Max(low, crossing - 1f);
        else
            high = MathF.Min(high, crossing + 1f);
    }
}
