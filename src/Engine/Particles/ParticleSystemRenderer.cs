using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Particles;

public enum ParticleBlendMode
{
    /// <summary>Drawn over what is behind by its alpha.</summary>
    Alpha = 0,

    /// <summary>Added to what is behind: glows and sparks.</summary>
    Additive = 1,
}

/// <summary>
/// Draws the particle system on the same object as camera-facing quads. It does not draw by itself: the
/// drawing pass collects renderers, orders them with the canvases by <see cref="SortingOrder"/> (a renderer
/// draws above a canvas of a lower order) and asks each for its quads with <see cref="WriteQuads"/>.
/// </summary>
public sealed class ParticleSystemRenderer : Component
{
    /// <summary>The picture of each particle; without one (and without a texture) a particle is a plain quad.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Used when no sprite is set.</summary>
    public Texture? Texture { get; set; }

    public ParticleBlendMode BlendMode { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Particles draw only while the renderer is enabled; the system still simulates.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Adds one quad per live particle of the system on this object to <paramref name="into"/>, in world space;
    /// answers how many were added. Adds nothing when disabled or inactive.
    /// </summary>
    public int WriteQuads(List<ParticleQuad> into)
    {
        var system = GetComponent<ParticleSystem>();
        if (!Enabled || system is null || !GameObject.ActiveInHierarchy)
            return 0;
        var scale = system.Main.SimulationSpace == ParticleSimulationSpace.Local ? Transform.LossyScale.X : 1f;
        var particles = system.LiveParticles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            into.Add(new ParticleQuad(system.WorldPosition(p), system.CurrentSize(p) * scale, p.Rotation, system.CurrentColor(p)));
        }

        return particles.Length;
    }
}

/// <summary>One particle to draw: its centre in world space, its edge length in world units, its turn in degrees and its tint.</summary>
public readonly record struct ParticleQuad(Vector3 Center, float Size, float RotationDegrees, Color Color);
