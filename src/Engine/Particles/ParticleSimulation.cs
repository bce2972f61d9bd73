/*
 * Holds the particle systems that still have work, so finished ones are not visited each frame. A
 * ParticleSystem adds itself when it plays, emits or is given particles, and is removed when
 * disabled or when Step answers false.
 */
using Engine.Core;

namespace Engine.Particles;

/// <summary>Steps the host's particle systems that play or have live particles, in the animators phase, in the order they started.</summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    private readonly SlotList<ParticleSystem> _systems = new();

    public static ParticleSimulation Of(EngineHost host) => host.Services.GetOrAdd(static h =>
    {
        var simulation = new ParticleSimulation();
        h.AddSystem(FramePhase.Animators, simulation);
        return simulation;
    });

    public void Add(ParticleSystem system) => _systems.Add(system);

    public void Remove(ParticleSystem system) => _systems.Remove(system);

    public void Run(EngineHost host)
    {
        // The count is read once, so the loop bound stays fixed even if a Step adds systems.
        var count = _systems.Count;
        for (var i = 0; i < count; i++)
        {
            var system = _systems[i];
            if (system is null)
                continue;
            if (system.IsDestroyed)
            {
                Remove(system);
                continue;
            }

            if (!system.IsActiveAndEnabled)
                continue;
            try
            {
                if (!system.Step(system.Main.UseUnscaledTime ? host.Time.UnscaledDeltaTime : host.Time.DeltaTime))
                    Remove(system);
            }
            catch (Exception e)
            {
                // A system that throws is dropped, so the others still step and the same error is
                // not logged every frame.
                host.Log.Exception(e, $"Particle system of {system}");
                Remove(system);
            }
        }

        _systems.Compact();
    }
}
