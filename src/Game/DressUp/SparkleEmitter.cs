using Engine.Core;
using Engine.Graphics;
using Engine.Particles;

namespace Game.DressUp;

/// <summary>
/// Sets the particle system on its object up as soft twinkles drifting up from a round area: a steady stream
/// while <see cref="looping"/> (the shine of a worn part or a recommended cell), else one burst (the unlock pop).
/// Templates cannot write particle settings, so the few numbers an effect needs are fields here. Scaled time.
/// </summary>
public sealed class SparkleEmitter : Behaviour
{
    public bool looping = true;

    /// <summary>Particles per second while looping, or the size of the single burst.</summary>
    public float rate = 6f;

    public float lifetimeSeconds = 1.2f;

    /// <summary>Canvas units per second at birth.</summary>
    public float speed = 40f;

    /// <summary>Edge length of a particle at birth, in canvas units.</summary>
    public float size = 28f;

    /// <summary>Radius of the area the particles start in, in canvas units.</summary>
    public float radius = 80f;

    public Color colorA = Color.White;

    public Color colorB = Color.White;

    protected override void OnCreate()
    {
        var system = GetComponent<ParticleSystem>() ?? GameObject.AddComponent<ParticleSystem>();
        var burst = (int)rate;
        system.Main = new ParticleMainSettings
        {
            Duration = looping ? lifetimeSeconds : lifetimeSeconds * 0.5f,
            Looping = looping,
            Prewarm = looping,
            StartLifetime = new FloatRange(lifetimeSeconds * 0.6f, lifetimeSeconds),
            StartSpeed = new FloatRange(speed * 0.5f, speed),
            StartSize = new FloatRange(size * 0.5f, size),
            StartRotation = new FloatRange(0f, 360f),
            StartColor = new ColorRange(colorA, colorB),
            SimulationSpace = ParticleSimulationSpace.Local,
            MaxParticles = looping ? Math.Max(8, (int)(rate * lifetimeSeconds * 2f)) : Math.Max(1, burst),
        };
        system.Emission = looping
            ? new ParticleEmissionSettings { RateOverTime = FloatRange.Constant(rate) }
            : new ParticleEmissionSettings { RateOverTime = FloatRange.Constant(0f), Bursts = [new ParticleBurst(0f, burst, burst)] };
        system.Shape = new ParticleShapeSettings { Type = ParticleShapeType.Circle, Radius = radius };
        system.ColorOverLifetime = new ParticleColorOverLifetime
        {
            Enabled = true,
            Color = LifetimeCurves.Color((0f, new Color(1f, 1f, 1f, 0f)), (0.25f, Color.White), (0.7f, Color.White), (1f, new Color(1f, 1f, 1f, 0f))),
        };
        system.SizeOverLifetime = new ParticleSizeOverLifetime { Enabled = true, Size = LifetimeCurves.Float((0f, 0.4f), (0.3f, 1f), (1f, 0.2f)) };
    }
}
