namespace SoundSynth.Synth;

/// <summary>Mono sample buffers at one fixed rate, and the small operations every sound is built from.</summary>
public static class Signal
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int samples) => samples / (double)SampleRate;

    /// <summary>
    /// A new sound of <paramref name="seconds"/> whose samples are <paramref name="sampleAt"/> of each sample's time,
    /// called in order (so it may keep a running phase), with raised-cosine ramps at both ends.
    /// </summary>
    public static float[] Render(double seconds, Func<double, double> sampleAt, double fadeInSeconds = 0, double fadeOutSeconds = 0.02)
    {
        var samples = new float[Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)sampleAt(Seconds(i));
        FadeEdges(samples, fadeInSeconds, fadeOutSeconds);
        return samples;
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>, cutting what falls outside.</summary>
    public static void AddInto(float[] target, float[] source, int offset, float gain = 1f)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (at >= 0 && at < target.Length)
                target[at] += source[i] * gain;
        }
    }

    public static void AddInto(float[] target, float[] source, double offsetSeconds, float gain = 1f) =>
        AddInto(target, source, Samples(offsetSeconds), gain);

    public static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peakDb"/> dB below full scale.</summary>
    public static void NormalizeTo(float[] samples, double peakDb)
    {
        var peak = Peak(samples);
        if (peak <= 0f)
            return;
        var gain = (float)(DbToGain(peakDb) / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Raised-cosine ramps over the first and last samples, so a sound never starts or ends on a step.</summary>
    public static void FadeEdges(float[] samples, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(Samples(fadeInSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        var fadeOut = Math.Min(Samples(fadeOutSeconds), samples.Length);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
    }

    /// <summary>
    /// The sound without its near-silent end: everything after the last sample louder than
    /// <paramref name="belowPeakDb"/> dB under the peak is dropped (a fade-out should follow).
    /// </summary>
    public static float[] TrimTail(float[] samples, double belowPeakDb)
    {
        var threshold = Peak(samples) * DbToGain(-belowPeakDb);
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) < threshold)
            end--;
        return samples[..end];
    }

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    public static double GainToDb(double gain) => gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);

    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);
}
