using SoundSynth.Synth;

namespace SoundSynth.Effects;

/// <summary>The sounds of rewards and shows: fanfares, sparkles, the spinning wheel, fireworks and the dance's cues.</summary>
public static class CelebrationSounds
{
    private static readonly double[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>Everything won: a horn fanfare G4 C5 E5 up to a held C major chord, with bells over it.</summary>
    public static float[] GrandUnlock()
    {
        var sketch = new Sketch(1.9)
            .At(0, Voices.Horn(392, 0.1, 0.8f))
            .At(0.12, Voices.Horn(523, 0.1, 0.85f))
            .At(0.24, Voices.Horn(659, 0.1, 0.9f));
        foreach (var hz in (double[])[523, 659, 784])
            sketch.At(0.38, Voices.Horn(hz, 0.9, 0.6f));
        return Sparkle(sketch, 0.4, 2093, 6, 0.06, 0.5f).WithRoom(0.3f, 0.5, 1.4);
    }

    /// <summary>The result fanfare: a triplet pick-up on G4 into C5 E5 G5, then a held C major chord over a low C.</summary>
    public static float[] WinFanfare()
    {
        var sketch = new Sketch(2.2);
        double[] pickup = [392, 392, 392];
        for (var i = 0; i < pickup.Length; i++)
            sketch.At(i * 0.11, Voices.Horn(pickup[i], 0.07, 0.7f));
        sketch.At(0.33, Voices.Horn(523, 0.2, 0.85f))
            .At(0.55, Voices.Horn(659, 0.2, 0.85f))
            .At(0.77, Voices.Horn(784, 0.2, 0.9f));
        foreach (var hz in (double[])[523, 659, 784, 1047])
            sketch.At(1.0, Voices.Horn(hz, 0.85, 0.55f));
        sketch.At(1.0, Voices.Bass(131, 0.8, 0.8f), 0.6f);
        return Sparkle(sketch, 1.0, 2637, 5, 0.07, 0.35f).WithRoom(0.3f, 0.5, 1.4);
    }

    /// <summary>A small twinkle: four high bells falling through a pentatonic scale.</summary>
    public static float[] Twinkle()
    {
        var sketch = new Sketch(0.7);
        int[] steps = [4, 3, 2, 0];
        for (var i = 0; i < steps.Length; i++)
            sketch.At(i * 0.08, Voices.Bell(Signal.MidiToHz(96 + Pentatonic[steps[i]]), 0.8f, 0.18, 3, 0.5));
        return sketch.WithRoom(0.35f, 0.3);
    }

    /// <summary>A magic sparkle: a quick run of bells up a pentatonic scale and a shimmer behind it.</summary>
    public static float[] MagicSparkle()
    {
        var sketch = new Sketch(0.9);
        for (var i = 0; i < 8; i++)
            sketch.At(i * 0.045, Voices.Bell(Signal.MidiToHz(84 + 12 * (i / 5) + Pentatonic[i % 5]), 0.6f + 0.04f * i, 0.22, 3, 0.6));
        sketch.At(0.05, InterfaceSounds.Sweep(0.6, 4000, 9000, 13), 0.25f);
        return sketch.WithRoom(0.4f, 0.5, 1.3);
    }

    /// <summary>Well done: a harp-like sweep two octaves up C major, landing on a ringing chord.</summary>
    public static float[] Achievement()
    {
        var sketch = new Sketch(1.8);
        int[] scale = [0, 2, 4, 5, 7, 9, 11];
        for (var i = 0; i < 14; i++)
            sketch.At(i * 0.035, Voices.Pluck(Signal.MidiToHz(60 + 12 * (i / 7) + scale[i % 7]), 0.7f, 0.7, (uint)i + 50));
        foreach (var midi in (int[])[72, 76, 79, 84])
            sketch.At(0.5, Voices.Bell(Signal.MidiToHz(midi), 0.55f, 0.55, 1, 0.5));
        return sketch.WithRoom(0.35f, 0.5, 1.5);
    }

    /// <summary>A prize wheel set spinning: a swish, then ratchet ticks that quicken and slow down again.</summary>
    public static float[] WheelSpin()
    {
        var sketch = new Sketch(2.0).At(0, InterfaceSounds.Sweep(0.5, 500, 1800, 17), 0.5f);
        var time = 0.05;
        var gap = 0.12;
        var tick = 0;
        while (time < 1.85)
        {
            sketch.At(time, Voices.Tick(tick++ % 2 == 0 ? 1500 : 1350), 0.8f);
            time += gap;
            gap = time < 0.6 ? Math.Max(0.05, gap * 0.85) : gap * 1.07;
        }

        return sketch.Samples;
    }

    /// <summary>Fireworks at a distance: three soft thumps, each followed by a crackle of sparks.</summary>
    public static float[] Fireworks()
    {
        var sketch = new Sketch(1.9);
        var noise = new Noise(77);
        double[] bursts = [0, 0.45, 0.8];
        foreach (var burst in bursts)
        {
            sketch.At(burst, Voices.Kick(0.7f), 0.8f)
                .At(burst, InterfaceSounds.Sweep(0.25, 300, 900, (uint)(burst * 100) + 3), 0.5f);
            for (var spark = 0; spark < 14; spark++)
                sketch.At(burst + 0.08 + noise.NextUnit() * 0.7, Voices.Tick(2500 + 2500 * noise.NextUnit()), 0.15f + 0.15f * (float)noise.NextUnit());
        }

        var output = sketch.WithRoom(0.45f, 0.4, 1.6);
        Biquad.LowPass(6000).ProcessInPlace(output);
        return output;
    }

    /// <summary>The dance turns hot: a rising sweep of air under a glide that climbs an octave.</summary>
    public static float[] HeatRise() => new Sketch(1.3)
        .At(0, InterfaceSounds.Sweep(1.2, 300, 4000, 31), 0.8f)
        .At(0.1, Voices.Glide(392, 784, 1.0, 0.4, 0.5, 0.5f, 0.004))
        .At(0.1, Voices.Glide(494, 988, 1.0, 0.4, 0.5, 0.35f, 0.004))
        .WithRoom(0.3f, 0.4);

    /// <summary>"Ready... go!": a soft A5 tone, then at 0.8 s a brighter A6 with its fifth.</summary>
    public static float[] ReadyGo() => new Sketch(1.4)
        .At(0, Voices.Bell(880, 0.8f, 0.2, 1, 0.4))
        .At(0.8, Voices.Bell(1760, 1f, 0.3, 1, 0.6))
        .At(0.8, Voices.Bell(1319, 0.6f, 0.3, 1, 0.4))
        .WithRoom(0.25f, 0.3);

    private static Sketch Sparkle(Sketch sketch, double from, double topHz, int notes, double gap, float gain)
    {
        for (var i = 0; i < notes; i++)
            sketch.At(from + i * gap, Voices.Bell(topHz / Math.Pow(2, Pentatonic[i % 5] / 12.0), 0.6f, 0.2, 3, 0.5), gain);
        return sketch;
    }
}
