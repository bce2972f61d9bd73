using Engine.Core;
using Engine.Graphics;

namespace Engine.Particles;

/// <summary>A number drawn between <see cref="Min"/> and <see cref="Max"/> for each particle; equal bounds give a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Sample(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public float Largest => Math.Max(Min, Max);
}

/// <summary>A colour drawn between two colours for each particle; equal colours give a constant.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static ColorRange Constant(Color value) => new(value, value);

    public Color Sample(GameRandom random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Value);
}
