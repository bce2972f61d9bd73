using Engine.Core;
using Engine.Graphics;

namespace Engine.Particles;

/// <summary>
/// A CPU particle system. It is simulated in the animators phase (after tweens, before LateUpdate) while it
/// plays or has live particles. <see cref="Stop"/> ends the emission and lets live particles finish; a system
/// that does not loop stops by itself once its cycle is over and its last particle has died. The operations
/// that take <c>withChildren</c> also apply to the particle systems of the descendants.
/// </summary>
public sealed partial class ParticleSystem : Behaviour, ISlotted
{
    private readonly List<ParticleSystem> _family = [];
    private Particle[] _particles = [];
    private int _count;


    int ISlotted.Slot { get; set; } = -1;

    public ParticleMainSettings Main { get; set; } = new();

    public ParticleEmissionSettings Emission { get; set; } = new();

    public ParticleShapeSettings Shape { get; set; } = new();

    public ParticleColorOverLifetime ColorOverLifetime { get; set; } = new();

    public ParticleSizeOverLifetime SizeOverLifetime { get; set; } = new();

    public ParticleVelocityOverLifetime VelocityOverLifetime { get; set; } = new();

    public int ParticleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Played and not stopped; a system that ends its cycle by itself stays playing until its last particle dies.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Within the emission cycle: new particles are made while <see cref="ParticleEmissionSettings.Enabled"/>.</summary>
    public bool IsEmitting { get; private set; }

    public bool IsStopped => !IsPlaying && !IsPaused;

    /// <summary>Emitting (with the emission on) or with live particles; with children: any of them is.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if ((system.IsEmitting && system.Emission.Enabled) || system._count > 0)
                return true;
        }

        return false;
    }

    /// <summary>Starts (or resumes after <see cref="Pause"/>) the system, from the start of its cycle when it was stopped.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.PlaySelf();
    }

    /// <summary>Ends the emission; with <paramref name="clear"/> live particles go too, otherwise they finish their lives.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system.IsPlaying = false;
            system.IsEmitting = false;
            system.IsPaused = false;
            if (clear)
                system._count = 0;
        }
    }

    /// <summary>Freezes emission and particles until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (system.IsPlaying)
                system.IsPaused = true;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system._count = 0;
    }

    /// <summary>Makes <paramref name="count"/> particles now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (var i = 0; i < count; i++)
            EmitOne();
        Simulation.Add(this);
    }

    /// <summary>Copies the live particles into <paramref name="into"/>; answers how many were copied.</summary>
    public int GetParticles(Span<Particle> into)
    {
        var n = Math.Min(_count, into.Length);
        _particles.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Replaces the live particles with <paramref name="particles"/> (at most <see cref="ParticleMainSettings.MaxParticles"/>).</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        EnsureCapacity();
        var n = Math.Min(particles.Length, _particles.Length);
        particles[..n].CopyTo(_particles);
        _count = n;
        if (n > 0)
            Simulation.Add(this);
    }

    /// <summary>The particle's colour now: its start colour times the colour over lifetime.</summary>
    public Color CurrentColor(in Particle particle) =>
        ColorOverLifetime.Enabled ? particle.StartColor * ColorOverLifetime.Color.Evaluate(particle.Age01) : particle.StartColor;

    /// <summary>The particle's size now: its start size times the size over lifetime.</summary>
    public float CurrentSize(in Particle particle) =>
        SizeOverLifetime.Enabled ? particle.StartSize * SizeOverLifetime.Size.Evaluate(particle.Age01) : particle.StartSize;

    /// <summary>The live particles in place, for the renderer; valid until the next simulation step.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _count);

    protected internal override void OnEnable()
    {
        if (Main.PlayOnAwake)
            PlaySelf();
    }

    protected internal override void OnDisable()
    {
        Simulation.Remove(this);
        IsPlaying = false;
        IsEmitting = false;
        IsPaused = false;
        _count = 0;
    }

    private ParticleSimulation Simulation => ParticleSimulation.Of(Host);

    private void PlaySelf()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }

        if (IsPlaying && IsEmitting)
            return;
        EnsureCapacity();
        IsPlaying = true;
        IsEmitting = true;
        RestartCycle();
        _delayLeft = Main.StartDelay.Sample(Host.Random);
        Simulation.Add(this);
        if (Main.Prewarm && Main.Looping)
            Prewarm();
    }

    private void EnsureCapacity()
    {
        var max = Math.Max(1, Main.MaxParticles);
        if (_particles.Length == max)
            return;
        Array.Resize(ref _particles, max);
        _count = Math.Min(_count, max);
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        _family.Clear();
        if (withChildren)
            GameObject.GetComponentsInChildren(_family, includeInactive: true);
        else
            _family.Add(this);
        return _family;
    }
}
