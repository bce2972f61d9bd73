/*
 * Advances one particle system: ages and moves its live particles, then makes new ones from the
 * rate, the bursts and the shape. Step runs MoveParticles, uses up the start delay, then EmitOver
 * cuts the time at cycle ends and hands each piece to EmitBetween, which calls EmitOne per
 * particle. The live particles are the first _count entries of _particles. EnsureCapacity and
 * RestartCycle must run before Prewarm, which steps through the same state.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;
    private const float PrewarmStepSeconds = 1f / 30f;

    private float _delayLeft;
    private float _emitCarry;

    // The first emission step of a cycle also fires the bursts at its very start.
    private bool _cycleStart = true;

    /// <summary>
    /// One step of <paramref name="deltaSeconds"/>: live particles age and move (dying ones are dropped),
    /// then the rate and the bursts due in this step emit. Answers false once nothing is left to simulate.
    /// </summary>
    internal bool Step(float deltaSeconds)
    {
        // Answering true keeps a paused system registered; PlaySelf only clears the pause and does
        // not add it again.
        if (IsPaused)
            return true;
        EnsureCapacity(); // follows a change of the particle limit
        var dt = deltaSeconds * Main.SimulationSpeed;
        MoveParticles(dt);
        if (IsEmitting)
        {
            if (_delayLeft > 0f)
            {
                _delayLeft -= dt;
                if (_delayLeft > 0f)
                    return true;
                // Only the time past the delay emits: 0.05 s left and a step of 0.08 s leave 0.03
                // s.
                dt = -_delayLeft;
                _delayLeft = 0f;
            }

            EmitOver(dt);
        }

        if (!IsEmitting && _count == 0)
            IsPlaying = false; // a finished cycle whose last particle has died
        return IsEmitting || _count > 0;
    }

    private void MoveParticles(float dt)
    {
        var gravity = GravityInSimulationSpace() * (Main.GravityModifier * Gravity * dt);
        var drift = VelocityOverLifetime.Enabled ? VelocityOverLifetime.Velocity : Vector3.Zero;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                // Order of particles carries no meaning, so the last one fills the hole.
                _particles[i] = _particles[--_count];
                // The index stays put, so the particle moved into this slot is aged and moved in
                // this pass too.
                continue;
            }

            // Velocity changes first, so this step's gravity already moves the particle; drift is
            // not stored in it and so does not build up.
            p.Velocity += gravity;
            p.Position += (p.Velocity + drift) * dt;
            i++;
        }
    }

    private void EmitOver(float dt)
    {
        var from = Time;
        var to = from + dt;
        // The floor keeps the loop finite: subtracting a duration of 0 would never use up the
        // time.
        var duration = Math.Max(Main.Duration, 0.0001f);
        // With a looping duration of 5, Time 4.9 and dt 0.3, this emits over 4.9 to 5, wraps,
        // emits over 0 to 0.2 and leaves Time at 0.2.
        while (true)
        {
            var end = Math.Min(to, duration);
            EmitBetween(from, end, end - from);
            if (to < duration)
                break;
            if (!Main.Looping)
            {
                IsEmitting = false;
                to = duration;
                break;
            }

            // The next cycle begins; its bursts fire again.
            to -= duration;
            from = 0f;
            _cycleStart = true;
            // A step that ends exactly on the boundary leaves _cycleStart set, so the next step
            // fires the bursts at time 0.
            if (to <= 0f)
                break;
        }

        Time = to;
    }

    // With the emission switched off the cycle runs on but neither the rate nor the bursts emit.
    private void EmitBetween(float from, float to, float seconds)
    {
        var emitting = Emission.Enabled;
        var startsCycle = _cycleStart;
        // Cleared even with the emission off, so bursts at time 0 do not fire late when it is
        // switched on mid-cycle.
        _cycleStart = false;
        if (!emitting)
            return;
        // At 10 per second, 0.25 s adds 2.5: two are born and 0.5 carries over, so short steps
        // keep the rate.
        _emitCarry += Emission.RateOverTime.Sample(Host.Random) * seconds;
        var whole = (int)_emitCarry;
        _emitCarry -= whole;
        for (var i = 0; i < whole; i++)
            EmitOne();

        var bursts = Emission.Bursts;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            for (var cycle = 0; cycle < Math.Max(1, burst.Cycles); cycle++)
            {
                var at = burst.Time + cycle * burst.Interval;
                // The window leaves out its start and takes in its end, so a burst on the border
                // of two steps fires once. Only a cycle's first window includes its start, or a
                // burst at time 0 would be missed.
                if ((at > from || (startsCycle && at >= from)) && at <= to)
                {
                    var n = Host.Random.Range(burst.MinCount, Math.Max(burst.MinCount, burst.MaxCount) + 1);
                    for (var i = 0; i < n; i++)
                        EmitOne();
                }
            }
        }
    }

    private void RestartCycle()
    {
        Time = 0f;
        _emitCarry = 0f;
        _cycleStart = true;
    }

    private void Prewarm()
    {
        for (var t = 0f; t < Main.Duration; t += PrewarmStepSeconds)
            Step(PrewarmStepSeconds);
    }

    private void EmitOne()
    {
        // At the particle limit the birth is dropped and not made up later, as the carry was
        // already reduced.
        if (_count >= _particles.Length)
            return;
        var random = Host.Random;
        var (position, direction) = SampleShape(random);
        var velocity = direction * Main.StartSpeed.Sample(random);
        ToSimulationSpace(ref position, ref velocity);
        var lifetime = Main.StartLifetime.Sample(random);
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = Main.StartSize.Sample(random),
            Rotation = Main.StartRotation.Sample(random),
            StartColor = Main.StartColor.Sample(random),
        };
    }

    private (Vector3 Position, Vector3 Direction) SampleShape(GameRandom random)
    {
        if (!Shape.Enabled)
            return (Vector3.Zero, Vector3.UnitY);
        var radius = Shape.Radius;
        switch (Shape.Type)
        {
            case ParticleShapeType.Point:
                return (Vector3.Zero, InPlane(random.Range(0f, MathF.Tau)));
            case ParticleShapeType.Circle:
            {
                var direction = InPlane(random.Range(0f, MathF.Tau));
                // The square root spreads births evenly over the area: a draw of 0.25 gives half
                // the radius, which encloses a quarter of the disc.
                return (direction * (radius * MathF.Sqrt(random.Value)), direction);
            }

            case ParticleShapeType.Cone:
            {
                // One draw sets both place and tilt, so particles fan out: offset 1 at 25 degrees
                // starts at +radius and flies along (0.42, 0.91).
                var offset = random.Range(-1f, 1f);
                var tilt = Shape.Angle * MathF.PI / 180f * offset;
                return (new Vector3(offset * radius, 0f, 0f), new Vector3(MathF.Sin(tilt), MathF.Cos(tilt), 0f));
            }

            case ParticleShapeType.Box:
            {
                var half = Shape.BoxSize * 0.5f;
                return (new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z)), Vector3.UnitY);
            }

            case ParticleShapeType.Sphere:
            {
                // A uniform z with its matching ring spreads directions evenly over the sphere;
                // the cube root below does so for volume, 0.125 giving half the radius.
                var z = random.Range(-1f, 1f);
                var ring = MathF.Sqrt(1f - z * z);
                var angle = random.Range(0f, MathF.Tau);
                var direction = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
                return (direction * (radius * MathF.Cbrt(random.Value)), direction);
            }

            case ParticleShapeType.Edge:
                return (new Vector3(random.Range(-radius, radius), 0f, 0f), Vector3.UnitY);
            default:
                return (Vector3.Zero, Vector3.UnitY);
        }
    }

    private static Vector3 InPlane(float angle) => new(MathF.Cos(angle), MathF.Sin(angle), 0f);

    private void ToSimulationSpace(ref Vector3 position, ref Vector3 velocity)
    {
        if (Main.SimulationSpace == ParticleSimulationSpace.Local)
            return;
        position = Transform.TransformPoint(position);
        velocity = Transform.TransformDirection(velocity);
        // Without a CustomSpace the values stay in world space, which GravityInSimulationSpace and
        // WorldPosition also assume.
        if (Main.SimulationSpace == ParticleSimulationSpace.Custom && Main.CustomSpace is { } space)
        {
            position = space.InverseTransformPoint(position);
            velocity = Vector3.Transform(velocity, Quaternion.Inverse(space.Rotation));
        }
    }

    // Gravity pulls towards -Y of the world, whatever space the particles live in.
    private Vector3 GravityInSimulationSpace()
    {
        if (Main.GravityModifier == 0f)
            return Vector3.Zero;
        var down = -Vector3.UnitY;
        var space = Main.SimulationSpace switch
        {
            ParticleSimulationSpace.Local => Transform,
            ParticleSimulationSpace.Custom => Main.CustomSpace,
            _ => null,
        };
        // The inverse rotation expresses world down in the space's own axes: in one turned 90
        // degrees about Z, down becomes -X.
        return space is null ? down : Vector3.Transform(down, Quaternion.Inverse(space.Rotation));
    }

    /// <summary>Where a particle is in the world, for drawing.</summary>
    public Vector3 WorldPosition(in Particle particle) => Main.SimulationSpace switch
    {
        ParticleSimulationSpace.Local => Transform.TransformPoint(particle.Position),
        ParticleSimulationSpace.Custom when Main.CustomSpace is { } space => space.TransformPoint(particle.Position),
        _ => particle.Position,
    };
}
