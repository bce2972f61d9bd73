using SoundSynth.Synth;

namespace SoundSynth.Music;

/// <summary>
/// Mixes notes into a loop of whole bars. A note's tail that runs past the end comes back in at the start, and
/// the reverb and the master filters run over the loop twice with only the second pass kept, so the last
/// sample leads into the first exactly as when the loop plays on: the loop has no seam.
/// </summary>
public sealed class LoopMixer
{
    private readonly float[] _dry;
    private readonly float[] _send;

    public LoopMixer(double beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        SecondsPerBeat = 60 / beatsPerMinute;
        Beats = bars * beatsPerBar;
        _dry = new float[Signal.Samples(Beats * SecondsPerBeat)];
        _send = new float[_dry.Length];
    }

    public double SecondsPerBeat { get; }

    public int Beats { get; }

    public double Seconds(double beats) => beats * SecondsPerBeat;

    /// <summary>Adds a rendered note at <paramref name="beat"/>; <paramref name="reverbSend"/> of it also goes to the room.</summary>
    public void Add(float[] note, double beat, float gain, float reverbSend)
    {
        var start = Signal.Samples(Seconds(beat));
        for (var i = 0; i < note.Length; i++)
        {
            var at = (start + i) % _dry.Length;
            _dry[at] += note[i] * gain;
            _send[at] += note[i] * gain * reverbSend;
        }
    }

    /// <summary>The finished loop: dry plus room, DC removed, the top softened, peak at <paramref name="peakDb"/> dB.</summary>
    public float[] Finish(double peakDb, double reverbSeconds = 1.8)
    {
        var reverb = new Reverb(reverbSeconds);
        var dcBlock = Biquad.HighPass(25);
        var soften = Biquad.LowPass(9000);
        var output = new float[_dry.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < _dry.Length; i++)
            {
                var mixed = _dry[i] + 0.9f * reverb.Process(_send[i]);
                output[i] = soften.Process(dcBlock.Process(mixed));
            }
        }

        Signal.NormalizeTo(output, peakDb);
        return output;
    }
}
