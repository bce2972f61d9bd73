namespace SoundSynth.Synth;

/// <summary>Amplitude shapes over time, in seconds. Every attack is a ramp, so no note starts with a click.</summary>
public static class Envelope
{
    /// <summary>A ramp up over <paramref name="attack"/>, then an exponential fall by a factor e every <paramref name="decay"/> seconds.</summary>
    public static double Pluck(double t, double attack, double decay) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>
    /// Attack, decay to <paramref name="sustain"/>, held while the note is down (<paramref name="held"/> seconds),
    /// then a release; ramps are smooth (sine-shaped) rather than straight.
    /// </summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double held, double release)
    {
        double level;
        if (t < attack)
            level = Smooth(t / attack);
        else if (t < attack + decay)
            level = 1 - (1 - sustain) * Smooth((t - attack) / decay);
        else
            level = sustain;
        if (t <= held)
            return level;
        var atRelease = Adsr(held, attack, decay, sustain, held, release);
        return t >= held + release ? 0 : atRelease * (1 - Smooth((t - held) / release));
    }

    private static double Smooth(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
