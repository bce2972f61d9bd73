using SoundSynth.Synth;

namespace SoundSynth.Effects;

/// <summary>The sounds of the characters' moments: a bubble tapped, a bite, happy and sad faces, a lost duel.</summary>
public static class ReactionSounds
{
    /// <summary>A thumbs-up bubble bursting: a quick bright pop and a tiny high bell.</summary>
    public static float[] BubblePop() => new Sketch(0.3)
        .At(0, Voices.Glide(500, 1400, 0.08, 0.002, 0.025, 1f))
        .At(0.03, Voices.Bell(2349, 0.35f, 0.08, 2, 0.4))
        .Samples;

    /// <summary>A bite: a low thump and a few crunchy grains of band-passed noise.</summary>
    public static float[] Bite()
    {
        var sketch = new Sketch(0.22).At(0, Voices.Glide(180, 90, 0.12, 0.003, 0.035, 0.8f));
        var noise = new Noise(61);
        double[] grains = [0.005, 0.035, 0.06, 0.1];
        foreach (var at in grains)
        {
            var band = Biquad.BandPass(1200 + 900 * noise.NextUnit(), 1.5);
            var grain = Signal.Render(0.05, t => band.Process(noise.Next()) * 2.2 * Envelope.Pluck(t, 0.001, 0.012));
            sketch.At(at, grain, 0.6f + 0.3f * (float)noise.NextUnit());
        }

        return sketch.Samples;
    }

    /// <summary>Happy: three bouncing notes up a major triad, C5 E5 G5, and a little lift at the end.</summary>
    public static float[] Happy() => new Sketch(0.55)
        .At(0, Voices.Glide(500, 523, 0.12, 0.004, 0.05, 0.9f))
        .At(0.1, Voices.Glide(630, 659, 0.12, 0.004, 0.05, 0.9f))
        .At(0.2, Voices.Glide(740, 830, 0.3, 0.004, 0.1, 1f, 0.01))
        .WithRoom(0.2f, 0.15);

    /// <summary>Sad: a soft "wah-wah", a tone sliding down with a slow wobble.</summary>
    public static float[] Sad() => new Sketch(0.8)
        .At(0, Voices.Glide(440, 400, 0.3, 0.02, 0.15, 0.9f, 0.012))
        .At(0.28, Voices.Glide(392, 300, 0.5, 0.02, 0.25, 0.9f, 0.015))
        .WithRoom(0.2f, 0.2);

    /// <summary>A lost duel: a gentle horn line falling G4 E4 C4, warm rather than mocking.</summary>
    public static float[] Lose() => new Sketch(1.3)
        .At(0, Voices.Horn(392, 0.2, 0.7f))
        .At(0.3, Voices.Horn(330, 0.2, 0.7f))
        .At(0.6, Voices.Horn(262, 0.45, 0.75f))
        .WithRoom(0.3f, 0.4, 1.3);
}
