using System.Numerics;
using Engine.Graphics;

namespace Engine.Particles;

/// <summary>
/// One live particle. Positions and velocities are in the system's simulation space (its own local space,
/// the world, or the custom transform's space); lifetimes in seconds. Read them with
/// <see cref="ParticleSystem.GetParticles(Span{Particle})"/>, change them, and write them back with
/// <see cref="ParticleSystem.SetParticles"/>.
/// </summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    public float StartLifetime;

    /// <summary>Seconds left; the particle dies when it reaches 0.</summary>
    public float RemainingLifetime;

    public float StartSize;

    /// <summary>Degrees around the view axis.</summary>
    public float Rotation;

    public Color StartColor;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => StartLifetime <= 0f ? 1f : Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f);
}
