/*
 * Checks that ParticleSystemTarget pulls live particles towards a target, in local and world
 * simulation space, and leaves an empty system alone. Each test builds its own host, places
 * particles by hand where it needs them and steps the host so the component can act.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class ParticleSystemTargetTests
{
    /// <summary>
    /// The particle starts at 0 in its own space. With the system at 40, the target at 100 is 60
    /// away locally, so halfway is 30; in world space the system's position does not count and
    /// halfway is 50.
    /// </summary>
    [Theory]
    // Simulation space, the system's position and scale, the target set; x of a one-second-old particle after a frame.
    [InlineData(ParticleSimulationSpace.Local, 0f, 1f, true, 50f)]
    [InlineData(ParticleSimulationSpace.Local, 40f, 1f, true, 30f)]
    [InlineData(ParticleSimulationSpace.Local, 40f, 2f, true, 30f)] // the local target times the scale: the world target again
    [InlineData(ParticleSimulationSpace.World, 40f, 1f, true, 50f)]
    [InlineData(ParticleSimulationSpace.Local, 0f, 1f, false, 0f)]
    public void Particles_are_pulled_towards_the_target_by_age(ParticleSimulationSpace space, float x, float scale, bool withTarget, float expectedX)
    {
        using var test = GameTestHost.Create();
        var target = new GameObject(test.Host, "Target").Transform;
        target.Position = new Vector3(100f, 0f, 0f);
        var effect = new GameObject(test.Host, "Effect");
        effect.Transform.Position = new Vector3(x, 0f, 0f);
        effect.Transform.LocalScale = new Vector3(scale);
        var system = effect.AddComponent<ParticleSystem>();
        // Emptying the system first leaves the hand-made particle as the only one, which the count
        // below relies on.
        system.Stop(clear: true);
        system.Main.SimulationSpace = space;
        system.Main.StartSpeed = FloatRange.Constant(0f);
        var pull = effect.AddComponent<ParticleSystemTarget>();
        pull.Speed = 0.5f;
        pull.SpeedSmoothness = 2f;
        pull.Target = withTarget ? target : null;
        // Age is StartLifetime minus RemainingLifetime, here 3 - 2 = 1 second.
        system.SetParticles([new Particle { StartLifetime = 3f, RemainingLifetime = 2f, StartSize = 1f }]);

        test.Step(); // age 1 s: 1^2 x 0.5 = halfway

        Span<Particle> live = stackalloc Particle[1];
        Assert.Equal(1, system.GetParticles(live));
        Assert.Equal(expectedX, live[0].Position.X, 3);
    }

    [Fact]
    public void A_finished_system_is_left_alone()
    {
        using var test = GameTestHost.Create();
        var effect = new GameObject(test.Host, "Effect");
        var system = effect.AddComponent<ParticleSystem>();
        system.Stop(clear: true);
        var pull = effect.AddComponent<ParticleSystemTarget>();
        pull.Target = new GameObject(test.Host, "Target").Transform;
        // Target and speed are both set, so the missing particles are the only reason for nothing
        // to happen.
        pull.Speed = 1f;

        test.Step();

        Assert.Equal(0, system.ParticleCount);
        // The pull must not bring a stopped system back to life.
        Assert.False(system.IsAlive());
    }
}
