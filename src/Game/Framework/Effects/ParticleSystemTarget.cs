using System.Numerics;
using Engine.Core;
using Engine.Particles;

namespace Game.Framework;

/// <summary>
/// Pulls the live particles of the particle system on its object towards <see cref="Target"/>. The pull grows with
/// each particle's age (its age in seconds raised to <see cref="SpeedSmoothness"/>, times <see cref="Speed"/>), so
/// particles first spread as emitted and then gather at the target: the coin fly effect.
/// </summary>
public class ParticleSystemTarget : Behaviour
{
    public float Speed;

    public float SpeedSmoothness;

    public Transform? Target;

    public ParticleSystem? currentParticleSystem { get; private set; }

    private Particle[] _particles = [];

    protected override void OnCreate() => currentParticleSystem = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        var system = currentParticleSystem;
        if (!Target.IsAlive() || system is null || !system.IsAlive())
            return;
        if (_particles.Length < system.Main.MaxParticles)
            _particles = new Particle[system.Main.MaxParticles];
        var count = system.GetParticles(_particles);
        var target = ConvertToTargetPosition();
        for (var i = 0; i < count; i++)
        {
            ref var p = ref _particles[i];
            var t = MathF.Pow(p.StartLifetime - p.RemainingLifetime, SpeedSmoothness);
            p.Position = Vector3.Lerp(p.Position, target, Math.Clamp(t * Speed, 0f, 1f));
        }

        system.SetParticles(_particles.AsSpan(0, count));
    }

    /// <summary>The target in the particles' space (world for world or custom space, else this object's local space), times this object's overall scale.</summary>
    public Vector3 ConvertToTargetPosition()
    {
        if (!Target.IsAlive() || currentParticleSystem is null)
            return Vector3.Zero;
        var world = Target!.Position;
        var point = currentParticleSystem.Main.SimulationSpace == ParticleSimulationSpace.Local
            ? Transform.InverseTransformPoint(world)
            : world;
        return point * Transform.LossyScale;
    }
}
