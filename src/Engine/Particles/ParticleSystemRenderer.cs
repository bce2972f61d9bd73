using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Engine.Particles;

/// <summary>
/// Draws the particle system on the same object as camera-facing quads, as a draw group of its own placed among
/// the canvases by <see cref="SortingOrder"/>: it draws above every canvas of a lower order and below every canvas
/// of a higher one (equal orders go by hierarchy, so a renderer inside a canvas draws after that canvas). Inside a
/// canvas it is drawn by that canvas's pass (the screen overlay or its camera); outside any canvas, by every
/// camera that sees its object's layer. <see cref="WriteQuads"/> gives its quads without drawing them.
/// </summary>
public sealed class ParticleSystemRenderer : Behaviour, IDrawGroup
{
    /// <summary>The picture of each particle; without one (and without a texture) a particle is a plain quad.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Used when no sprite is set.</summary>
    public Texture? Texture { get; set; }

    public BlendMode BlendMode { get; set; }

    public int SortingOrder { get; set; }

    public bool IsDrawnBy(Camera? camera)
    {
        var canvas = Canvas.FindAtOrAbove(GameObject);
        if (canvas is not null)
            return canvas.EventCamera == camera;
        return camera is not null && camera.SeesLayer(GameObject.Layer);
    }

    public void Draw(DrawList list, Camera? camera) => ParticleDrawer.Of(Host).Draw(this, list, camera);

    /// <summary>
    /// Adds one quad per live particle of the system on this object to <paramref name="into"/>, in world space;
    /// answers how many were added. Adds nothing when disabled or inactive; the system still simulates.
    /// </summary>
    public int WriteQuads(List<ParticleQuad> into)
    {
        var system = GetComponent<ParticleSystem>();
        if (!IsActiveAndEnabled || system is null)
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

    protected internal override void OnEnable() => Host.Graphics.AddDrawGroup(this);

    protected internal override void OnDisable() => Host.Graphics.RemoveDrawGroup(this);
}

/// <summary>
/// One particle to draw: its centre in world space, its width in world units (the height follows the picture's
/// aspect), its turn in degrees (counter-clockwise as seen by the camera) and its tint.
/// </summary>
public readonly record struct ParticleQuad(Vector3 Center, float Size, float RotationDegrees, Color Color);
