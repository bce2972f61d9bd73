/*
 * Filters a signal one sample at a time, with each output built from the current input, the last
 * two inputs and the last two outputs. The factory methods all go through Make and Tune, which
 * turn a frequency and a q into coefficients. Because an instance remembers its past samples, each
 * separate signal needs its own, fed in time order.
 */
namespace SoundSynth.Synth;

/// <summary>A second-order filter (the usual biquad forms), run sample by sample.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad() { }

    public static Biquad LowPass(double hz, double q = 0.707) => Make(hz, q, Kind.LowPass);

    public static Biquad HighPass(double hz, double q = 0.707) => Make(hz, q, Kind.HighPass);

    public static Biquad BandPass(double hz, double q = 1) => Make(hz, q, Kind.BandPass);

    private enum Kind { LowPass, HighPass, BandPass }

    private static Biquad Make(double hz, double q, Kind kind)
    {
        var filter = new Biquad();
        filter.Tune(hz, q, kind);
        return filter;
    }

    /// <summary>Moves a band-pass filter's centre while it runs (for sweeps).</summary>
    public void TuneBandPass(double hz, double q) => Tune(hz, q, Kind.BandPass);

    public float Process(float x)
    {
        // The history stays in double precision; only the returned value is rounded to float.
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        (_x2, _x1) = (_x1, x);
        (_y2, _y1) = (_y1, y);
        return (float)y;
    }

    public void ProcessInPlace(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    /// <summary>
    /// Sets the coefficients only and leaves the history alone, so a running filter can be retuned
    /// without restarting from silence.
    /// </summary>
    private void Tune(double hz, double q, Kind kind)
    {
        // The clamp keeps the frequency between 10 Hz and 19845 Hz, below half the sample rate.
        var w = 2 * Math.PI * Math.Clamp(hz, 10, Signal.SampleRate * 0.45) / Signal.SampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        double b0, b1, b2;
        switch (kind)
        {
            case Kind.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case Kind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            // Band-pass: the gain is 1 at the centre frequency whatever q is, so q changes only
            // the width.
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }

        var a0 = 1 + alpha;
        (_b0, _b1, _b2) = (b0 / a0, b1 / a0, b2 / a0);
        (_a1, _a2) = (-2 * cos / a0, (1 - alpha) / a0);
    }
}
