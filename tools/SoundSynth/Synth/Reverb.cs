namespace SoundSynth.Synth;

/// <summary>A small, dark room: four damped comb filters in parallel, then two all-pass filters in series.</summary>
public sealed class Reverb
{
    private readonly Comb[] _combs;
    private readonly AllPass[] _allPasses;

    public Reverb(double roomSeconds = 1.6, double damping = 0.45)
    {
        // Mutually prime delays keep the echoes from lining up into a ring.
        int[] combDelays = [1557, 1617, 1491, 1422];
        _combs = [.. combDelays.Select(d => new Comb(d, Feedback(d, roomSeconds), damping))];
        _allPasses = [new AllPass(225), new AllPass(556)];
    }

    public float Process(float x)
    {
        var sum = 0f;
        foreach (var comb in _combs)
            sum += comb.Process(x);
        sum *= 0.25f;
        foreach (var allPass in _allPasses)
            sum = allPass.Process(sum);
        return sum;
    }

    // The feedback that makes an echo of this delay fall by 60 dB over the room's time.
    private static float Feedback(int delay, double roomSeconds) =>
        (float)Math.Pow(10, -3.0 * delay / (roomSeconds * Signal.SampleRate));

    private sealed class Comb(int delay, float feedback, double damping)
    {
        private readonly float[] _buffer = new float[delay];
        private int _at;
        private float _low;

        public float Process(float x)
        {
            var y = _buffer[_at];
            _low = (float)(y * (1 - damping) + _low * damping);
            _buffer[_at] = x + _low * feedback;
            _at = (_at + 1) % _buffer.Length;
            return y;
        }
    }

    private sealed class AllPass(int delay)
    {
        private const float Gain = 0.5f;
        private readonly float[] _buffer = new float[delay];
        private int _at;

        public float Process(float x)
        {
            var delayed = _buffer[_at];
            var y = delayed - Gain * x;
            _buffer[_at] = x + Gain * delayed;
            _at = (_at + 1) % _buffer.Length;
            return y;
        }
    }
}
