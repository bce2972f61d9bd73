using SoundSynth.Synth;

namespace SoundSynth.Effects;

/// <summary>The sounds of taps and panels: clicks, pops, coins, chimes, the shutter, whooshes and notices.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft wooden tick: two damped partials and a breath of filtered noise.</summary>
    public static float[] Click()
    {
        var noise = new Noise(3);
        var band = Biquad.BandPass(3000, 1.5);
        return Signal.Render(0.09, t =>
        {
            var body = Math.Sin(2 * Math.PI * 1250 * t) + 0.4 * Math.Sin(2 * Math.PI * 2630 * t) * Math.Exp(-t / 0.006);
            return body * Envelope.Pluck(t, 0.0015, 0.014) + 0.5 * band.Process(noise.Next()) * Envelope.Pluck(t, 0.0008, 0.004);
        });
    }

    /// <summary>A round "bloop" that rises, for a panel or a speech bubble appearing.</summary>
    public static float[] Pop() => Voices.Glide(330, 880, 0.16, 0.004, 0.05, 1f);

    /// <summary>A lower, shorter pop.</summary>
    public static float[] SoftPop() => Voices.Glide(220, 520, 0.13, 0.004, 0.04, 1f);

    /// <summary>Two quick bell notes, B5 then E6, bright but round; played three times in a row when coins fly.</summary>
    public static float[] Coin() => new Sketch(0.45)
        .At(0, Voices.Bell(988, 0.7f, 0.09, 2, 0.8))
        .At(0.07, Voices.Bell(1319, 1f, 0.16, 2, 0.8))
        .WithRoom(0.15f, 0.1);

    /// <summary>A rising major arpeggio of bells, C6 E6 G6 C7: something unlocked.</summary>
    public static float[] Unlock()
    {
        var sketch = new Sketch(0.8);
        double[] hz = [1047, 1319, 1568, 2093];
        for (var i = 0; i < hz.Length; i++)
            sketch.At(i * 0.07, Voices.Bell(hz[i], 0.75f + 0.08f * i, 0.28, 2, 0.7));
        return sketch.WithRoom(0.3f, 0.3);
    }

    /// <summary>A camera shutter: a soft mechanical click, a short breath, and the second click.</summary>
    public static float[] CameraShutter()
    {
        var noise = new Noise(21);
        var band = Biquad.BandPass(1800, 1.2);
        return Signal.Render(0.3, t =>
        {
            var first = Envelope.Pluck(t, 0.001, 0.008);
            var breath = 0.25 * Math.Sin(Math.PI * Math.Clamp((t - 0.015) / 0.08, 0, 1));
            var second = t > 0.1 ? 0.8 * Envelope.Pluck(t - 0.1, 0.001, 0.012) : 0;
            var thump = Math.Sin(2 * Math.PI * 320 * t) * first * 0.5 + Math.Sin(2 * Math.PI * 260 * (t - 0.1)) * second * 0.5;
            return band.Process(noise.Next()) * (first + breath + second) + thump;
        });
    }

    /// <summary>Air sweeping past: noise through a band-pass that rises and falls, swelling and fading.</summary>
    public static float[] Whoosh() => Sweep(0.45, 400, 2600, 5);

    /// <summary>A gentle no: two short, muted low tones falling a third.</summary>
    public static float[] SoftDeny() => new Sketch(0.4)
        .At(0, Voices.Glide(330, 320, 0.14, 0.008, 0.05, 1f))
        .At(0.13, Voices.Glide(262, 255, 0.2, 0.008, 0.07, 1f))
        .Samples;

    /// <summary>Soft key taps at an uneven pace, as a caption types itself.</summary>
    public static float[] Typing()
    {
        var sketch = new Sketch(0.7);
        double[] times = [0, 0.085, 0.19, 0.26, 0.37, 0.45, 0.56];
        var noise = new Noise(41);
        foreach (var time in times)
        {
            var band = Biquad.BandPass(2400 + 600 * noise.NextUnit(), 2);
            var tap = Signal.Render(0.05, t =>
                band.Process(noise.Next()) * 2 * Envelope.Pluck(t, 0.001, 0.006) + Math.Sin(2 * Math.PI * 900 * t) * 0.3 * Envelope.Pluck(t, 0.001, 0.008));

            sketch.At(time, tap, 0.8f + 0.2f * (float)noise.NextUnit());
        }

        return sketch.Samples;
    }

    /// <summary>A two-note "ding-dong", E6 then C6, for a tip that pops up.</summary>
    public static float[] Notice() => new Sketch(0.9)
        .At(0, Voices.Bell(1319, 1f, 0.3, 1, 0.6))
        .At(0.2, Voices.Bell(1047, 0.9f, 0.4, 1, 0.6))
        .WithRoom(0.25f, 0.3);

    /// <summary>Noise through a band-pass whose centre goes from <paramref name="fromHz"/> to <paramref name="toHz"/> and back down a little, under a swell.</summary>
    public static float[] Sweep(double seconds, double fromHz, double toHz, uint seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(fromHz, 1.4);
        return Signal.Render(seconds, t =>
        {
            var x = t / seconds;
            var shape = Math.Sin(Math.PI * x);
            band.TuneBandPass(fromHz * Math.Pow(toHz / fromHz, Math.Sin(Math.PI * 0.8 * x)), 1.4);
            return band.Process(noise.Next()) * shape * shape;
        });
    }
}
