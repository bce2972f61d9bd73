using Engine.Graphics;

namespace Engine.Particles;

/// <summary>One key of a <see cref="LifetimeCurve{T}"/>: a value at a time from 0 (birth) to 1 (death).</summary>
public readonly record struct LifetimeKey<T>(float Time, T Value)
    where T : struct;

/// <summary>
/// A value over a particle's life, linear between keys; key times run from 0 (birth) to 1 (death). Curves of
/// <see cref="float"/> and <see cref="Color"/> exist. Plain data, so a template writes it as
/// <c>{ keys: [{ time: 0, value: 1 }, { time: 1, value: 0.3 }] }</c>.
/// </summary>
public sealed class LifetimeCurve<T>
    where T : struct
{
    private static readonly Func<T, T, float, T> Lerp = LifetimeCurveLerp.For<T>();

    private LifetimeKey<T>[] _keys = [default];

    /// <summary>A curve that holds <c>default</c> of <typeparamref name="T"/> over the whole life.</summary>
    public LifetimeCurve()
    {
    }

    public LifetimeCurve(params LifetimeKey<T>[] keys) => Keys = keys;

    /// <summary>The keys in time order (setting sorts a copy; at least one key).</summary>
    public LifetimeKey<T>[] Keys
    {
        get => _keys;
        set
        {
            if (value.Length == 0)
                throw new ArgumentException("A curve needs at least one key.", nameof(value));
            _keys = [.. value.OrderBy(static k => k.Time)];
        }
    }

    public T Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 <= t0 ? v1 : Lerp(v0, v1, (time - t0) / (t1 - t0));
            }
        }

        return keys[^1].Value;
    }
}

public static class LifetimeCurves
{
    public static LifetimeCurve<float> Float(params (float Time, float Value)[] keys) =>
        new([.. keys.Select(static k => new LifetimeKey<float>(k.Time, k.Value))]);

    public static LifetimeCurve<Color> Color(params (float Time, Color Value)[] keys) =>
        new([.. keys.Select(static k => new LifetimeKey<Color>(k.Time, k.Value))]);
}

internal static class LifetimeCurveLerp
{
    public static Func<T, T, float, T> For<T>()
    {
        if (typeof(T) == typeof(float))
            return (Func<T, T, float, T>)(object)(Func<float, float, float, float>)(static (a, b, t) => a + (b - a) * t);
        if (typeof(T) == typeof(Color))
            return (Func<T, T, float, T>)(object)(Func<Color, Color, float, Color>)Color.Lerp;
        throw new NotSupportedException($"Lifetime curves of {typeof(T).Name} have no interpolation.");
    }
}
