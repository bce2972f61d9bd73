namespace SoundSynth.Synth;

/// <summary>
/// The instruments: each renders one note as a new buffer that starts at the note's start and holds its whole
/// tail. Frequencies in hertz, lengths in seconds, <c>velocity</c> from 0 to 1. All of them are kept soft:
/// sine-based tones, low modulation, filtered noise.
/// </summary>
public static class Voices
{
    /// <summary>A warm electric-piano tone: frequency modulation at ratio 1 whose brightness fades as the note rings.</summary>
    public static float[] Piano(double hz, double held, float velocity)
    {
        const double tail = 1.2;
        return Signal.Render(held + tail, t =>
        {
            var index = 1.1 * Math.Exp(-t / 0.35) + 0.15;
            var tone = Math.Sin(2 * Math.PI * hz * t + index * Math.Sin(2 * Math.PI * hz * t)) + 0.25 * Math.Sin(4 * Math.PI * hz * t) * Math.Exp(-t / 0.2);
            return tone * Envelope.Pluck(t, 0.006, 0.9) * Envelope.Adsr(t, 0.0001, 0, 1, held, tail) * velocity;
        }, fadeOutSeconds: 0);
    }

    /// <summary>A bell: modulation at a non-integer ratio gives the metallic partials; they die faster than the body.</summary>
    public static float[] Bell(double hz, float velocity, double decay = 0.5, double ratio = 3.5, double brightness = 1.2) =>
        Signal.Render(decay * 5, t =>
        {
            var index = brightness * Math.Exp(-t / (decay * 0.4));
            return Math.Sin(2 * Math.PI * hz * t + index * Math.Sin(2 * Math.PI * hz * ratio * t)) * Envelope.Pluck(t, 0.003, decay) * velocity;
        });

    /// <summary>A slow pad: three slightly detuned triangles through a low-pass, swelling in and out.</summary>
    public static float[] Pad(double hz, double held, float velocity)
    {
        const double release = 0.8;
        double[] detune = [-0.004, 0, 0.0045];
        var phases = new double[detune.Length];
        var samples = Signal.Render(held + release, t =>
        {
            var sum = 0.0;
            for (var k = 0; k < detune.Length; k++)
            {
                phases[k] += hz * (1 + detune[k]) / Signal.SampleRate;
                sum += Triangle(phases[k]);
            }

            return sum / detune.Length * Envelope.Adsr(t, 0.35, 0.4, 0.8, held, release) * velocity;
        }, fadeOutSeconds: 0);
        Biquad.LowPass(Math.Min(hz * 4, 1800)).ProcessInPlace(samples);
        return samples;
    }

    /// <summary>A round bass: a sine with a touch of its octave, plucked and held.</summary>
    public static float[] Bass(double hz, double held, float velocity)
    {
        const double release = 0.08;
        return Signal.Render(held + release, t =>
        {
            var tone = Math.Sin(2 * Math.PI * hz * t) + 0.3 * Math.Sin(4 * Math.PI * hz * t) * Math.Exp(-t / 0.15);
            return tone * Envelope.Adsr(t, 0.008, 0.25, 0.6, held, release) * velocity;
        }, fadeOutSeconds: 0);
    }

    /// <summary>A plucked string (a noise burst circulating through a damped delay line), softened by a low-pass.</summary>
    public static float[] Pluck(double hz, float velocity, double seconds = 0.6, uint seed = 7)
    {
        var noise = new Noise(seed);
        var period = Math.Max(2, (int)Math.Round(Signal.SampleRate / hz));
        var line = new float[period];
        var soften = Biquad.LowPass(hz * 6);
        for (var i = 0; i < period; i++)
            line[i] = soften.Process(noise.Next());
        // The averaging loop keeps any offset of the burst for ever; start from none.
        var mean = line.Average();
        for (var i = 0; i < period; i++)
            line[i] -= mean;
        var at = 0;
        return Signal.Render(seconds, _ =>
        {
            var next = (at + 1) % period;
            var value = line[at];
            line[at] = 0.498f * (value + line[next]);
            at = next;
            return value * velocity;
        }, 0.003, 0.05);
    }

    /// <summary>A brass-like swell: a few harmonics whose upper ones open with the attack, for fanfares.</summary>
    public static float[] Horn(double hz, double held, float velocity)
    {
        const double release = 0.25;
        var samples = Signal.Render(held + release, t =>
        {
            var open = 1 - Math.Exp(-t / 0.05);
            var vibrato = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.3);
            var phase = 2 * Math.PI * hz * vibrato * t;
            var tone = Math.Sin(phase) + open * (0.45 * Math.Sin(2 * phase) + 0.2 * Math.Sin(3 * phase) + 0.08 * Math.Sin(4 * phase));
            return tone * Envelope.Adsr(t, 0.03, 0.15, 0.75, held, release) * velocity;
        }, fadeOutSeconds: 0);
        Biquad.LowPass(3500).ProcessInPlace(samples);
        return samples;
    }

    /// <summary>A soft kick: a sine falling from about 110 Hz to 48 Hz.</summary>
    public static float[] Kick(float velocity)
    {
        var phase = 0.0;
        return Signal.Render(0.35, t =>
        {
            phase += (48 + 62 * Math.Exp(-t / 0.03)) / Signal.SampleRate;
            return Math.Sin(2 * Math.PI * phase) * Envelope.Pluck(t, 0.002, 0.11) * velocity;
        });
    }

    /// <summary>A brushed snare: band-passed noise over a short low body.</summary>
    public static float[] Brush(float velocity, uint seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(2200, 0.8);
        return Signal.Render(0.25, t =>
        {
            var body = Math.Sin(2 * Math.PI * 185 * t) * Envelope.Pluck(t, 0.002, 0.03);
            return (band.Process(noise.Next()) * 1.4 * Envelope.Pluck(t, 0.004, 0.07) + 0.4 * body) * velocity;
        });
    }

    /// <summary>A hand clap: three quick bursts of band-passed noise, the last with a short tail.</summary>
    public static float[] Clap(float velocity, uint seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(1300, 1.2);
        return Signal.Render(0.22, t =>
        {
            var env = Math.Max(Math.Max(Burst(t, 0, 0.006), Burst(t, 0.011, 0.006)), Burst(t, 0.022, 0.05));
            return band.Process(noise.Next()) * 2 * env * velocity;
        }, 0.001);
    }

    /// <summary>A hi-hat: high-passed noise, short when closed, longer when open.</summary>
    public static float[] Hat(float velocity, bool open, uint seed)
    {
        var noise = new Noise(seed);
        var high = Biquad.HighPass(7000);
        var decay = open ? 0.12 : 0.03;
        return Signal.Render(decay * 5, t => high.Process(noise.Next()) * Envelope.Pluck(t, 0.001, decay) * velocity, fadeOutSeconds: 0.01);
    }

    /// <summary>A sine tone with a pitch that moves from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially) over the sound.</summary>
    public static float[] Glide(double fromHz, double toHz, double seconds, double attack, double decay, float velocity, double vibratoDepth = 0)
    {
        var phase = 0.0;
        return Signal.Render(seconds, t =>
        {
            var hz = fromHz * Math.Pow(toHz / fromHz, t / seconds) * (1 + vibratoDepth * Math.Sin(2 * Math.PI * 6 * t));
            phase += hz / Signal.SampleRate;
            var tone = Math.Sin(2 * Math.PI * phase) + 0.15 * Math.Sin(4 * Math.PI * phase);
            return tone * Envelope.Pluck(t, attack, decay) * velocity;
        }, fadeOutSeconds: 0.015);
    }

    /// <summary>A short tick: a sine pip of a few milliseconds.</summary>
    public static float[] Tick(double hz) =>
        Signal.Render(0.03, t => Math.Sin(2 * Math.PI * hz * t) * Envelope.Pluck(t, 0.0008, 0.005), fadeOutSeconds: 0.005);

    // A pluck envelope that begins at `start` seconds and is silent before.
    private static double Burst(double t, double start, double decay) => t < start ? 0 : Envelope.Pluck(t - start, 0.001, decay);

    private static double Triangle(double phase)
    {
        var x = phase - Math.Floor(phase);
        return 4 * Math.Abs(x - 0.5) - 1;
    }
}
