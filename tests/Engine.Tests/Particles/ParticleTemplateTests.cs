/*
 * Checks that a particle effect described in template text reaches the running system with the
 * written values. The text is put in a temporary content folder, a host is opened on that folder,
 * and the instantiated effect is stepped and read back. Two settings that the text leaves out are
 * compared with freshly made settings objects.
 */
using Engine.Graphics;
using Engine.Particles;
using Engine.Tests.Templates;
using TestSupport;

namespace Engine.Tests.Particles;

public sealed class ParticleTemplateTests
{
    private const float Frame = 0.125f;

    // An effect written whole in a template: a burst of 6 on unscaled time that waits to be played, with size and
    // colour curves; the rest keeps the settings' defaults.
    private const string Burst = """
        name: Burst
        components:
          - ParticleSystem:
              main:
                duration: 1
                looping: false
                playOnAwake: false
                startLifetime: { min: 1, max: 1 }
                startSpeed: { min: 0, max: 0 }
                startSize: { min: 10, max: 20 }
                startColor: { min: "#FF0000", max: "#FF0000" }
                useUnscaledTime: true
                maxParticles: 6
              emission:
                rateOverTime: { min: 0, max: 0 }
                bursts: [{ time: 0, minCount: 6, maxCount: 6 }]
              shape: { type: Point }
              sizeOverLifetime: { enabled: true, size: { keys: [{ time: 0, value: 1 }, { time: 1, value: 0 }] } }
              colorOverLifetime:
                enabled: true
                color: { keys: [{ time: 0, value: "#FFFFFF" }, { time: 1, value: "#FFFFFF00" }] }
        """;

    [Fact]
    public void An_effect_written_in_a_template_plays_as_written()
    {
        // Declared before the host, so the host is disposed first and the folder still exists
        // while it closes.
        using var content = new TempContent(("Effect/Burst.yaml", Burst));
        using var t = TemplateHosts.Create(content.Folder);
        var system = t.Host.Templates.Instantiate("Effect/Burst")!.GetComponent<ParticleSystem>()!;
        // With the scale at 0, only a system on unscaled time can age its particles.
        t.Host.Time.TimeScale = 0f;
        t.Step(Frame);
        // Still stopped after a step, because the template turns playOnAwake off.
        Assert.True(system.IsStopped);

        system.Play();
        t.Step(4, Frame); // born in the first frame, aged by the other three, while scaled time stands still

        Assert.Equal(6, system.ParticleCount);
        var particles = new Particle[6];
        system.GetParticles(particles);
        Assert.All(particles, p => Assert.InRange(p.StartSize, 10f, 20f));
        Assert.All(particles, p => Assert.Equal(new Color(1f, 0f, 0f), p.StartColor));
        // Three ageing steps of 0.125 s in a 1 s life give 0.375.
        Assert.All(particles, p => Assert.Equal(0.375f, p.Age01, 3));
        Assert.Equal(0.5f, system.SizeOverLifetime.Size.Evaluate(0.5f), 4);
        // The end colour's last two digits are its alpha, 00, so halfway from full alpha the value
        // is 0.5.
        Assert.Equal(0.5f, system.ColorOverLifetime.Color.Evaluate(0.5f).A, 2);
        Assert.Equal(new ParticleEmissionSettings().Enabled, system.Emission.Enabled);
        Assert.Equal(new ParticleMainSettings().SimulationSpeed, system.Main.SimulationSpeed);
    }
}
