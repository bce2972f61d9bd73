using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local = 0,

    /// <summary>Particles stay where they were born when the object moves.</summary>
    World = 1,

    /// <summary>Particles live in the space of <see cref="ParticleMainSettings.CustomSpace"/>.</summary>
    Custom = 2,
}

/// <summary>
/// Where particles are born and which way they fly, in the system's local space. The screen is the XY plane:
/// "up" is +Y, the view axis is Z.
/// </summary>
public enum ParticleShapeType
{
    /// <summary>At the centre, flying in random directions of the XY plane.</summary>
    Point = 0,

    /// <summary>Inside a circle of the XY plane, flying outwards.</summary>
    Circle = 1,

    /// <summary>From a disc of <see cref="ParticleShapeSettings.Radius"/>, flying up (+Y) within the cone's angle.</summary>
    Cone = 2,

    /// <summary>Inside a box of <see cref="ParticleShapeSettings.BoxSize"/>, flying up (+Y).</summary>
    Box = 3,

    /// <summary>Inside a sphere, flying outwards in 3D.</summary>
    Sphere = 4,

    /// <summary>On a line along X of length 2 × radius, flying up (+Y).</summary>
    Edge = 5,
}

/// <summary>The system's main settings: timing, what each particle starts with, and limits.</summary>
public sealed class ParticleMainSettings
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>A looping system starts as if it had already run one cycle.</summary>
    public bool Prewarm { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartDelay { get; set; }

    public FloatRange StartLifetime { get; set; } = FloatRange.Constant(5f);

    /// <summary>Units per second along the shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(5f);

    public FloatRange StartSize { get; set; } = FloatRange.Constant(1f);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; }

    public ColorRange StartColor { get; set; } = ColorRange.Constant(Color.White);

    /// <summary>Multiplies a pull of 9.81 units per second squared towards -Y of the world.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; }

    public Transform? CustomSpace { get; set; }

    /// <summary>Multiplies the passing of time for this system.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Advances on unscaled time, so it plays while the time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    public int MaxParticles { get; set; } = 1000;
}

/// <summary>
/// A number of particles at once, <see cref="Cycles"/> times, <see cref="Interval"/> seconds apart. Plain data, so a
/// template writes it as <c>{ time: 0, minCount: 8, maxCount: 8 }</c>.
/// </summary>
public sealed record ParticleBurst
{
    public ParticleBurst()
    {
    }

    public ParticleBurst(float time, int minCount, int maxCount, int cycles = 1, float interval = 0.01f)
    {
        Time = time;
        MinCount = minCount;
        MaxCount = maxCount;
        Cycles = cycles;
        Interval = interval;
    }

    /// <summary>Seconds into the cycle.</summary>
    public float Time { get; init; }

    public int MinCount { get; init; }

    public int MaxCount { get; init; }

    public int Cycles { get; init; } = 1;

    /// <summary>Seconds between cycles.</summary>
    public float Interval { get; init; } = 0.01f;
}

public sealed class ParticleEmissionSettings
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public FloatRange RateOverTime { get; set; } = FloatRange.Constant(10f);

    public List<ParticleBurst> Bursts { get; set; } = [];
}

public sealed class ParticleShapeSettings
{
    public bool Enabled { get; set; } = true;

    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    public float Radius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;
}

/// <summary>Multiplies each particle's start colour over its life.</summary>
public sealed class ParticleColorOverLifetime
{
    public bool Enabled { get; set; }

    public LifetimeCurve<Color> Color { get; set; } = LifetimeCurves.Color((0f, Graphics.Color.White));
}

/// <summary>Multiplies each particle's start size over its life.</summary>
public sealed class ParticleSizeOverLifetime
{
    public bool Enabled { get; set; }

    public LifetimeCurve<float> Size { get; set; } = LifetimeCurves.Float((0f, 1f));
}

/// <summary>Adds a constant velocity, in the simulation space, to every particle's own.</summary>
public sealed class ParticleVelocityOverLifetime
{
    public bool Enabled { get; set; }

    public Vector3 Velocity { get; set; }
}
