namespace Engine.Core;

/// <summary>
/// Smooth two-dimensional gradient noise with values of about 0 to 1 (0.5 on every whole-number grid point).
/// The same point always gives the same value, so it needs no random source.
/// </summary>
public static class PerlinNoise
{
    // A fixed permutation of 0..255, repeated so that lookups never wrap.
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        var u = Fade(xf);
        var v = Fade(yf);
        var a = Permutation[xi & 255] + (yi & 255);
        var b = Permutation[(xi + 1) & 255] + (yi & 255);
        var x1 = Lerp(Gradient(Permutation[a], xf, yf), Gradient(Permutation[b], xf - 1f, yf), u);
        var x2 = Lerp(Gradient(Permutation[a + 1], xf, yf - 1f), Gradient(Permutation[b + 1], xf - 1f, yf - 1f), u);
        // The raw value stays within about -0.7 to 0.7; moved and scaled into 0 to 1.
        return Math.Clamp(Lerp(x1, x2, v) * 0.7f + 0.5f, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle from a small linear congruential sequence: the same table in every run.
        var table = new byte[512];
        var order = new byte[256];
        for (var i = 0; i < 256; i++)
            order[i] = (byte)i;
        uint state = 1013904223;
        for (var i = 255; i > 0; i--)
        {
            state = state * 1664525 + 1013904223;
            var j = (int)(state >> 16) % (i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        for (var i = 0; i < 512; i++)
            table[i] = order[i & 255];
        return table;
    }
}
