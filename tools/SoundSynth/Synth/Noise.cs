namespace SoundSynth.Synth;

/// <summary>White noise from a fixed seed, so every run of the tool writes the same files.</summary>
public sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 1u : seed;

    /// <summary>A sample from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A value from 0 to 1.</summary>
    public double NextUnit() => (Next() + 1f) * 0.5;

    public float[] Burst(double seconds)
    {
        var samples = new float[Signal.Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Next();
        return samples;
    }
}
