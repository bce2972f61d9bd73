/*
 * Drives particle systems through a test host in fixed steps and checks counts, lifetimes,
 * positions and playback state against values worked out by hand. A test builds its effect with
 * MakeSystem, adjusts the settings, steps the host and reads the result. Particles emitted in a
 * step are not aged by that step, so after k steps a particle from the first one has aged k - 1
 * frames, and several expected numbers depend on this. Settings changed between MakeSystem and the
 * first step still take effect, even if the system is already playing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using TestSupport;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so steps add up without drift: eight of them make
    /// exactly 1 second.
    /// </summary>
    private const float Frame = 0.125f;

    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void Particles_read_moved_and_written_back_keep_their_remaining_lifetime(ParticleSimulationSpace space)
    {
        using var t = new TestHost();
        var system = MakeSystem(t, burst: 5, lifetime: 2f);
        system.Main.SimulationSpace = space;
        // The offset makes local and world positions differ, so a read and a write that disagreed
        // about the space would shift the particles by 10 on x.
        system.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        t.Step(5, Frame); // born in the first frame, aged by the next four

        var particles = new Particle[16];
        var n = system.GetParticles(particles);
        Assert.Equal(5, n);
        for (var i = 0; i < n; i++)
        {
            // Four ageing steps leave 2 - 4 * 0.125 = 1.5.
            Assert.Equal(1.5f, particles[i].RemainingLifetime, 4);
            particles[i].Position += new Vector3(0f, 100f, 0f);
        }

        // Only the first n entries are live; the slice keeps the 11 unused slots of the array from
        // being written as particles.
        system.SetParticles(particles.AsSpan(0, n));
        t.Step(Frame);

        var again = new Particle[16];
        Assert.Equal(5, system.GetParticles(again));
        for (var i = 0; i < n; i++)
        {
            Assert.Equal(1.375f, again[i].RemainingLifetime, 4);
            Assert.Equal(2f, again[i].StartLifetime);
            // One step moves a particle by its velocity times 0.125 from where it was written, so
            // the 100 added on y has to survive the write.
            Assert.Equal(particles[i].Position + particles[i].Velocity * Frame, again[i].Position);
        }
    }

    [Fact]
    public void Written_particles_without_life_left_die_on_the_next_step()
    {
        using var t = new TestHost();
        var system = MakeSystem(t, burst: 3, lifetime: 2f);
        t.Step(Frame);
        var particles = new Particle[3];
        system.GetParticles(particles);
        particles[1].RemainingLifetime = 0f;

        system.SetParticles(particles);
        t.Step(Frame);

        // The count is taken after a step, not straight after the write: the particle with zero
        // life is gone by then, leaving 3 - 1 = 2.
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Rate_and_bursts_emit_over_time_and_bursts_repeat_each_cycle()
    {
        using var t = new TestHost();
        // 8 per second times 0.125 s is one particle a step. The 10 s lifetime outlasts the nine
        // steps, so the count is a running total of emissions.
        var system = MakeSystem(t, burst: 4, lifetime: 10f, rate: 8f);
        system.Main.Duration = 1f;
        system.Emission.Bursts.Add(new ParticleBurst(0.5f, 2, 2));

        t.Step(Frame);
        Assert.Equal(4 + 1, system.ParticleCount);
        t.Step(7, Frame); // one second: 8 from the rate, 4 + 2 from the bursts
        Assert.Equal(14, system.ParticleCount);
        t.Step(Frame); // the next cycle's bursts at 0 fire again
        Assert.Equal(14 + 4 + 1, system.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stop_or_switching_emission_off_lets_live_particles_finish(bool switchEmissionOff)
    {
        using var t = new TestHost();
        // 16 per second gives 2 particles a step, and a life of 0.5 s is four steps long.
        var system = MakeSystem(t, burst: 0, lifetime: 0.5f, rate: 16f);
        t.Step(2, Frame);
        var live = system.ParticleCount;

        if (switchEmissionOff)
            system.Emission.Enabled = false;
        else
            system.Stop();
        // Switching emission off leaves the system playing while Stop ends it, so the flag is also
        // the expected value.
        Assert.Equal(switchEmissionOff, system.IsPlaying);
        Assert.True(system.IsAlive());
        t.Step(2, Frame);
        // The oldest particles have now aged 3 * 0.125 = 0.375 s of their 0.5 s, so some must
        // remain, but no new ones may have appeared.
        Assert.InRange(system.ParticleCount, 1, live);
        t.Step(3, Frame);

        // Particles from the second step reach 0.5 s on the sixth step overall, and seven have
        // run.
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void A_system_that_does_not_loop_plays_until_its_last_particle_dies()
    {
        using var t = new TestHost();
        var system = MakeSystem(t, burst: 3, lifetime: 0.75f);
        system.Main.Looping = false;
        system.Main.Duration = 1.5f;

        t.Step(6, Frame); // 0.75 s: the burst has died, the cycle goes on
        Assert.True(system.IsPlaying);
        Assert.True(system.IsEmitting);
        t.Step(6, Frame);
        // Twelve steps make up the 1.5 s Duration, where emission ends. IsPlaying is checked only
        // after one further step.
        Assert.False(system.IsEmitting);
        t.Step(Frame);

        Assert.False(system.IsPlaying);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Pause_freezes_and_play_resumes_clear_empties()
    {
        using var t = new TestHost();
        var system = MakeSystem(t, burst: 2, lifetime: 1f);
        t.Step(Frame);
        system.Pause();
        // Ten steps are 1.25 s, longer than the 1 s lifetime, so both particles would be gone if
        // time still ran for them.
        t.Step(10, Frame);
        Assert.Equal(2, system.ParticleCount);
        Assert.True(system.IsPaused);

        system.Play();
        t.Step(Frame);
        Assert.False(system.IsPaused);
        var particles = new Particle[2];
        system.GetParticles(particles);
        // The particles are born in the first step and aged only by the one after Play: 1 - 0.125
        // = 0.875.
        Assert.Equal(0.875f, particles[0].RemainingLifetime, 4);

        system.Clear();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_the_child_systems()
    {
        using var t = new TestHost();
        var parent = MakeSystem(t, burst: 1, lifetime: 1f, playOnAwake: false);
        var child = new GameObject(t.Host, "Sparks", parent.GameObject).AddComponent<ParticleSystem>();
        child.Main.PlayOnAwake = false;
        // With the rate at zero the child's count can come only from its burst of 2, which tells
        // it apart from the parent's 1.
        child.Emission.RateOverTime = FloatRange.Constant(0f);
        child.Emission.Bursts.Add(new ParticleBurst(0f, 2, 2));

        // Only the parent is told to play, and the child has PlayOnAwake off, so the child's
        // particles show that the call was passed down.
        parent.Play();
        t.Step(Frame);
        Assert.Equal((1, 2), (parent.ParticleCount, child.ParticleCount));
        // Clearing acts at once: no step runs between this call and the counts.
        parent.Stop(withChildren: true, clear: true);

        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        Assert.False(parent.IsAlive(withChildren: true));
    }

    [Fact]
    public void Start_delay_gravity_and_over_lifetime_modules_shape_the_particles()
    {
        using var t = new TestHost();
        var system = MakeSystem(t, burst: 1, lifetime: 1f, playOnAwake: false);
        // 0.25 s is two steps: nothing is out after the first, and the particle is born in the
        // second.
        system.Main.StartDelay = FloatRange.Constant(0.25f);
        system.Main.StartSpeed = FloatRange.Constant(0f);
        system.Main.GravityModifier = 1f;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = LifetimeCurves.Color((0f, Color.White), (1f, Color.Clear));
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = LifetimeCurves.Float((0f, 1f), (1f, 3f));
        system.Play();

        t.Step(Frame);
        Assert.Equal(0, system.ParticleCount);
        t.Step(Frame);
        Assert.Equal(1, system.ParticleCount);
        // Four ageing steps bring the particle to 0.5 s, half its life. Gravity has then given it
        // -4.905 on y, alpha has fallen from 1 to 0.5, and size has grown from 1 to 2 on its way
        // to 3.
        t.Step(4, Frame);

        var p = new Particle[1];
        system.GetParticles(p);
        Assert.Equal(-9.81f * 0.5f, p[0].Velocity.Y, 3);
        Assert.True(p[0].Position.Y < 0f);
        Assert.Equal(0.5f, system.CurrentColor(p[0]).A, 3);
        Assert.Equal(2f, system.CurrentSize(p[0]), 3);
    }

    [Theory]
    [InlineData(ParticleShapeType.Point)]
    [InlineData(ParticleShapeType.Circle)]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Box)]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Edge)]
    public void Shapes_emit_inside_their_bounds(ParticleShapeType shape)
    {
        using var t = new TestHost();
        var system = MakeSystem(t, burst: 50, lifetime: 1f, playOnAwake: false);
        system.Shape.Type = shape;
        system.Shape.Radius = 2f;
        system.Shape.BoxSize = new Vector3(4f, 4f, 0f);
        // Without speed the particles stay where the shape placed them, so the positions read
        // after the step are the spawn positions.
        system.Main.StartSpeed = FloatRange.Constant(0f);
        system.Play();
        t.Step(Frame);

        var particles = new Particle[50];
        Assert.Equal(50, system.GetParticles(particles));
        // Radius 2 and a box 4 wide both limit x and y to 2 either way. The length limit lies just
        // above the distance to a box corner, 2 * sqrt(2) = 2.828.
        Assert.All(particles, p => Assert.True(MathF.Max(MathF.Abs(p.Position.X), MathF.Abs(p.Position.Y)) <= 2.0001f && p.Position.Length() <= 2.83f));
    }

    [Fact]
    public void Max_particles_caps_emission_and_prewarm_starts_full()
    {
        using var t = new TestHost();
        var capped = MakeSystem(t, burst: 50, lifetime: 1f);
        capped.Main.MaxParticles = 10;
        var warm = MakeSystem(t, burst: 0, lifetime: 10f, rate: 4f, playOnAwake: false);
        warm.Main.Duration = 2f;
        warm.Main.Prewarm = true;
        warm.Play();

        // Prewarm fills the system inside Play, before any step. One 2 s cycle at 4 per second
        // makes 8, none of them old enough to die; 7 is accepted too.
        Assert.InRange(warm.ParticleCount, 7, 8);
        t.Step(Frame);
        Assert.Equal(10, capped.ParticleCount);
    }

    [Fact]
    public void The_renderer_writes_one_world_quad_per_live_particle()
    {
        using var t = new TestHost();
        var system = MakeSystem(t, burst: 3, lifetime: 1f);
        system.Main.StartSpeed = FloatRange.Constant(0f);
        system.Shape.Enabled = false;
        system.Main.StartSize = FloatRange.Constant(8f);
        var renderer = system.GameObject.AddComponent<ParticleSystemRenderer>();
        t.Step(Frame);
        // Moving the object after the particles were born shows that quads are placed with the
        // transform as it stands when they are written.
        system.Transform.LocalPosition = new Vector3(5f, 6f, 0f);

        var quads = new List<ParticleQuad>();
        Assert.Equal(3, renderer.WriteQuads(quads));
        Assert.All(quads, q => Assert.Equal((new Vector3(5f, 6f, 0f), 8f), (q.Center, q.Size)));
        renderer.Enabled = false;
        // The check is on the returned count, not on the list, which is passed in again without
        // being emptied here.
        Assert.Equal(0, renderer.WriteQuads(quads));
    }

    /// <summary>
    /// Builds a system whose counts can be predicted: lifetime and rate are constants, and the
    /// burst has equal minimum and maximum. The rate is 0 unless given, so a test that passes only
    /// a burst gets exactly that many particles per cycle, up to MaxParticles.
    /// </summary>
    private static ParticleSystem MakeSystem(TestHost t, int burst, float lifetime, float rate = 0f, bool playOnAwake = true)
    {
        // Set up while inactive, as a template would be, so play-on-awake sees the settings.
        var go = new GameObject(t.Host, "Effect");
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = playOnAwake;
        system.Main.StartLifetime = FloatRange.Constant(lifetime);
        system.Emission.RateOverTime = FloatRange.Constant(rate);
        // A burst of 0 adds no entry, which leaves the rate as the source of particles.
        if (burst > 0)
            system.Emission.Bursts.Add(new ParticleBurst(0f, burst, burst));
        go.SetActive(true);
        return system;
    }
}
