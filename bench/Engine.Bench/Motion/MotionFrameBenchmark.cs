/*
 * Times steady frames of an engine host under four loads: tweens, particles, both, and particles
 * drawn. Setup builds one Frames per load, each with its own host and clock, so no load adds work
 * to another's frame. The Frames constructor builds the scene and runs five warm-up frames, after
 * which each benchmark method steps just its own instance by one frame. Tweens loop endlessly and
 * particles outlive the run, so the load stays the same from frame to frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Particles;
using Engine.Platform.Headless;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Bench.Motion;

/// <summary>
/// Headless frames with 1,000 running tweens (endless, on transforms), with 2,000 live particles
/// (four systems of 500, gravity and colour over lifetime on), with both together, and with the particles drawn
/// (inside an overlay canvas; the headless renderer records the draw list without filling pixels).
/// Target: under 0.5 ms for both together and 0 bytes allocated per steady frame.
/// </summary>
[MemoryDiagnoser]
public class MotionFrameBenchmark
{
    private const int Tweens = 1000;
    private const int ParticleSystems = 4;
    private const int ParticlesPerSystem = 500;

    private Frames _tweens = null!;
    private Frames _particles = null!;
    private Frames _both = null!;
    private Frames _drawn = null!;

    [GlobalSetup]
    public void Setup()
    {
        _tweens = new Frames(tweens: true, particles: false);
        _particles = new Frames(tweens: false, particles: true);
        _both = new Frames(tweens: true, particles: true);
        _drawn = new Frames(tweens: false, particles: true, drawn: true);
    }

    [Benchmark(Description = "1,000 tweens")]
    public void TweenFrame() => _tweens.Run();

    [Benchmark(Description = "2,000 particles")]
    public void ParticleFrame() => _particles.Run();

    [Benchmark(Description = "1,000 tweens + 2,000 particles")]
    public void BothFrame() => _both.Run();

    [Benchmark(Description = "2,000 particles simulated and drawn")]
    public void DrawnParticleFrame() => _drawn.Run();

    [GlobalCleanup]
    public void Cleanup()
    {
        _tweens.Dispose();
        _particles.Dispose();
        _both.Dispose();
        _drawn.Dispose();
    }

    /// <summary>
    /// Owns one host and the manual clock that drives it; the three flags pick what the scene
    /// holds, and disposing it disposes the host.
    /// </summary>
    private sealed class Frames : IDisposable
    {
        private readonly EngineHost _host;
        private readonly ManualRealClock _clock = new();

        public Frames(bool tweens, bool particles, bool drawn = false)
        {
            var backend = new HeadlessBackend();
            backend.Renderer.Rasterize = false;
            _host = new EngineHost(new EngineHostOptions { Backend = backend, RealClock = _clock, Seed = 1 });
            var root = new GameObject(_host, "Root");
            if (drawn)
                root.AddComponent<Canvas>();
            if (tweens)
            {
                for (var i = 0; i < Tweens; i++)
                {
                    var node = new GameObject(_host, "Tweened", root).Transform;
                    // Durations cycle through seven values from 1.0 to 1.6 s, so the tweens do not
                    // all turn round in the same frame: i = 9 gives 9 % 7 = 2, hence 1.2 s. The
                    // loop count of -1 keeps all of them running; a finite count would let the
                    // load shrink during measurement.
                    node.LocalMoveTo(new Vector3(i, 100f, 0f), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                }
            }

            if (particles)
            {
                for (var s = 0; s < ParticleSystems; s++)
                    MakeSystem(root);
            }

            // Must come last, once the whole scene exists, so that one-time work falls outside the
            // measured frames.
            for (var i = 0; i < 5; i++)
                Run(); // starts, emission and lists settle
        }

        public void Run()
        {
            // The clock moves by the same sixtieth of a second that RunFrame receives, so real
            // time and frame time advance together.
            _clock.Advance(1.0 / 60.0);
            _host.RunFrame(1f / 60f);
        }

        public void Dispose() => _host.Dispose();

        private void MakeSystem(GameObject root)
        {
            var go = new GameObject(_host, "Effect", root);
            // Kept inactive until the settings, the burst and the renderer are all in place, then
            // activated at the end.
            go.SetActive(false);
            var system = go.AddComponent<ParticleSystem>();
            system.Main.MaxParticles = ParticlesPerSystem;
            // A lifetime of a million seconds is about 60 million frames at this step, so no
            // particle expires while measuring. With a zero emission rate and a single burst that
            // equals the maximum, the count stays at 500 per system.
            system.Main.StartLifetime = FloatRange.Constant(1e6f);
            system.Main.GravityModifier = 0.1f;
            system.Main.SimulationSpace = ParticleSimulationSpace.World;
            system.Emission.RateOverTime = FloatRange.Constant(0f);
            system.Emission.Bursts.Add(new ParticleBurst(0f, ParticlesPerSystem, ParticlesPerSystem));
            system.Shape.Type = ParticleShapeType.Circle;
            system.ColorOverLifetime.Enabled = true;
            system.ColorOverLifetime.Color = LifetimeCurves.Color((0f, Engine.Graphics.Color.White), (1f, Engine.Graphics.Color.Clear));
            go.AddComponent<ParticleSystemRenderer>();
            go.SetActive(true);
        }
    }
}
