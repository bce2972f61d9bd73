using Engine.Core;
using Engine.Graphics;
using Engine.Particles;

namespace Game.Framework;

/// <summary>
/// Sets the particle system on its object up as one short burst that flies out from the centre, spinning, shrinking
/// and fading: the touch effect. Templates cannot write particle settings, so the burst's few numbers are fields
/// here. It leaves the system stopped; the touch effect plays it. Runs on unscaled time, like the UI it answers.
/// </summary>
public sealed class TouchBurst : Behaviour
{
    public int count = 8;

    public float lifetimeSeconds = 0.45f;

    /// <summary>Canvas units per second at the start of a particle's flight.</summary>
    public float speed = 260f;

    /// <summary>Edge length of a particle at birth, in canvas units.</summary>
    public float size = 30f;

    public Color colorA = Color.White;

    public Color colorB = Color.White;

    protected override void OnCreate()
    {
        var system = GetComponent<ParticleSystem>() ?? GameObject.AddComponent<ParticleSystem>();
        system.Main = new ParticleMainSettings
        {
            Duration = lifetimeSeconds,
            Looping = false,
            PlayOnAwake = false,
            StartLifetime = new FloatRange(lifetimeSeconds * 0.7f, lifetimeSeconds),
            StartSpeed = new FloatRange(speed * 0.6f, speed),
            StartSize = new FloatRange(size * 0.6f, size),
            StartRotation = new FloatRange(0f, 360f),
            StartColor = new ColorRange(colorA, colorB),
            SimulationSpace = ParticleSimulationSpace.Local,
            UseUnscaledTime = true,
            MaxParticles = count,
        };
        system.Emission = new ParticleEmissionSettings { RateOverTime = FloatRange.Constant(0f), Bursts = [new ParticleBurst(0f, count, count)] };
        system.Shape = new ParticleShapeSettings { Type = ParticleShapeType.Circle, Radius = size * 0.3f };
        system.ColorOverLifetime = new ParticleColorOverLifetime
        {
            Enabled = true,
            Color = LifetimeCurves.Color((0f, Color.White), (0.6f, Color.White), (1f, new Color(1f, 1f, 1f, 0f))),
        };
        system.SizeOverLifetime = new ParticleSizeOverLifetime { Enabled = true, Size = LifetimeCurves.Float((0f, 1f), (1f, 0.3f)) };
        system.Stop(clear: true);
    }
}
