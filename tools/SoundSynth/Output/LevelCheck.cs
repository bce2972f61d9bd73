using SoundSynth.Synth;

namespace SoundSynth.Output;

/// <summary>
/// What can be checked of a sound without hearing it: its peak stays below -3 dBFS, it carries no DC offset,
/// it starts and ends near silence (effects), and a loop's last sample leads into its first without a jump.
/// </summary>
public static class LevelCheck
{
    public const double MaxPeakDb = -3;
    public const double MaxDcOffset = 0.002;
    public const float MaxEdge = 0.01f;

    public readonly record struct Result(double Seconds, int Channels, double PeakDb, double RmsDb, double DcOffset, float Start, float End, float SeamJump, float TypicalStep, List<string> Faults);

    public static Result Measure(float[] samples, int sampleRate, int channels, bool isLoop)
    {
        var peak = Signal.Peak(samples);
        double sum = 0, squares = 0;
        foreach (var s in samples)
        {
            sum += s;
            squares += s * s;
        }

        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        // A jump no bigger than the steps the sound takes all the time (its 99th percentile) is no click.
        var typical = steps[(int)(steps.Length * 0.99)];
        var seam = Math.Abs(samples[0] - samples[^1]);
        var result = new Result(samples.Length / (double)sampleRate, channels, Signal.GainToDb(peak), Signal.GainToDb(Math.Sqrt(squares / samples.Length)),
            sum / samples.Length, samples[0], samples[^1], seam, typical, []);

        if (result.PeakDb > MaxPeakDb)
            result.Faults.Add($"peak {result.PeakDb:F1} dBFS is above {MaxPeakDb} dBFS");
        if (Math.Abs(result.DcOffset) > MaxDcOffset)
            result.Faults.Add($"DC offset {result.DcOffset:F4}");
        if (isLoop && seam > typical)
            result.Faults.Add($"the loop jumps by {seam:F4} from its end to its start (typical step {typical:F4})");
        if (!isLoop && (Math.Abs(samples[0]) > MaxEdge || Math.Abs(samples[^1]) > MaxEdge))
            result.Faults.Add($"starts at {samples[0]:F4} or ends at {samples[^1]:F4}, not near silence");
        return result;
    }
}
