using Engine.Graphics;

namespace Engine.Particles;

/// <summary>A value over a particle's life, linear between keys; key times run from 0 (birth) to 1 (death).</summary>
public sealed class LifetimeCurve<T>
{
    private readonly Func<T, T, float, T> _lerp;

    public LifetimeCurve(Func<T, T, float, T> lerp, params (float Time, T Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _lerp = lerp;
        Keys = [.. keys.OrderBy(static k => k.Time)];
    }

    public IReadOnlyList<(float Time, T Value)> Keys { get; }

    public T Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 <= t0 ? v1 : _lerp(v0, v1, (time - t0) / (t1 - t0));
            }
        }

        return keys[^1].Value;
    }
}

public static class LifetimeCurves
{
    public static LifetimeCurve<float> Float(params (float Time, float Value)[] keys) =>
        new(static (a, b, t) => a + (b - a) * t, keys);

    public static LifetimeCurve<Color> Color(params (float Time, Color Value)[] keys) =>
        new(Graphics.Color.Lerp, keys);
}
