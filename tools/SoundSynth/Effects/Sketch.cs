using SoundSynth.Synth;

namespace SoundSynth.Effects;

/// <summary>
/// A short sound being put together: parts placed at times in seconds, then a touch of room. The sound is at
/// least the length it was made with and grows to hold every part whole, so no part is ever cut off.
/// </summary>
public sealed class Sketch(double seconds)
{
    private float[] _samples = new float[Signal.Samples(seconds)];

    public float[] Samples => _samples;

    public Sketch At(double seconds, float[] part, float gain = 1f)
    {
        var offset = Signal.Samples(seconds);
        if (offset + part.Length > _samples.Length)
            Array.Resize(ref _samples, offset + part.Length);
        Signal.AddInto(_samples, part, offset, gain);
        return this;
    }

    /// <summary>The sound with <paramref name="send"/> of it in a small room, and <paramref name="tailSeconds"/> more for the room to fade.</summary>
    public float[] WithRoom(float send, double tailSeconds, double roomSeconds = 1.0)
    {
        var output = new float[_samples.Length + Signal.Samples(tailSeconds)];
        var reverb = new Reverb(roomSeconds, 0.5);
        for (var i = 0; i < output.Length; i++)
        {
            var dry = i < _samples.Length ? _samples[i] : 0f;
            output[i] = dry + send * reverb.Process(dry);
        }

        return output;
    }
}
