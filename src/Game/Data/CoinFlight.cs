using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Game.Framework;

namespace Game.Data;

/// <summary>
/// The coin flight effect: a burst of coins that spring out of the start point and are pulled, ever harder with
/// their age, to the goal by the <see cref="ParticleSystemTarget"/> beside it. The numbers here are canvas units;
/// the flight runs in world space with no scale of its own (which the target's pull needs), so they are turned
/// into world units of the canvas it is made under when it starts.
/// </summary>
public sealed class CoinFlight : Behaviour
{
    public int count = 10;

    public float lifetimeSeconds = 1.4f;

    /// <summary>Canvas units per second at the start of a coin's flight.</summary>
    public float speed = 520f;

    /// <summary>Width of a coin at birth, in canvas units.</summary>
    public float size = 56f;

    /// <summary>Starts the flight from <paramref name="beginPosition"/> (world) towards <paramref name="target"/>.</summary>
    public void Launch(Vector3 beginPosition, Transform target)
    {
        var unitsPerCanvasUnit = Transform.Parent?.LossyScale.X ?? 1f;
        if (unitsPerCanvasUnit <= 0f)
            unitsPerCanvasUnit = 1f;
        Transform.LocalScale = new Vector3(1f / unitsPerCanvasUnit);
        Transform.Position = beginPosition;

        var system = GetComponent<ParticleSystem>() ?? GameObject.AddComponent<ParticleSystem>();
        system.Main = new ParticleMainSettings
        {
            Duration = lifetimeSeconds,
            Looping = false,
            PlayOnAwake = false,
            StartLifetime = new FloatRange(lifetimeSeconds * 0.85f, lifetimeSeconds),
            StartSpeed = new FloatRange(speed * 0.55f * unitsPerCanvasUnit, speed * unitsPerCanvasUnit),
            StartSize = new FloatRange(size * 0.8f * unitsPerCanvasUnit, size * unitsPerCanvasUnit),
            StartRotation = new FloatRange(-25f, 25f),
            SimulationSpace = ParticleSimulationSpace.World,
            MaxParticles = count,
        };
        system.Emission = new ParticleEmissionSettings { RateOverTime = FloatRange.Constant(0f), Bursts = [new ParticleBurst(0f, count, count)] };
        system.Shape = new ParticleShapeSettings { Type = ParticleShapeType.Circle, Radius = size * 0.3f * unitsPerCanvasUnit };
        system.SizeOverLifetime = new ParticleSizeOverLifetime { Enabled = true, Size = LifetimeCurves.Float((0f, 0.6f), (0.15f, 1f), (0.8f, 1f), (1f, 0.4f)) };
        system.ColorOverLifetime = new ParticleColorOverLifetime
        {
            Enabled = true,
            Color = LifetimeCurves.Color((0f, Color.White), (0.85f, Color.White), (1f, new Color(1f, 1f, 1f, 0f))),
        };

        if (GetComponent<ParticleSystemTarget>() is { } pull)
            pull.Target = target;
        system.Stop(clear: true);
        system.Play();
    }
}
