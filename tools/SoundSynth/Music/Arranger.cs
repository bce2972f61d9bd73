using SoundSynth.Synth;

namespace SoundSynth.Music;

/// <summary>The parts both tunes are made of, written into a <see cref="LoopMixer"/>.</summary>
public static class Arranger
{
    /// <summary>The chord tones placed in the octave from <paramref name="lowestMidi"/> up, which keeps the voicing close from chord to chord.</summary>
    public static IEnumerable<int> Voicing(Notation.Chord chord, int lowestMidi)
    {
        foreach (var interval in chord.Intervals)
        {
            var pitchClass = (chord.RootPitchClass + interval) % 12;
            yield return lowestMidi + ((pitchClass - lowestMidi) % 12 + 12) % 12;
        }
    }

    public static void Pad(LoopMixer mix, List<Notation.Chord> chords, int lowestMidi, float gain)
    {
        foreach (var chord in chords)
        {
            foreach (var midi in Voicing(chord, lowestMidi))
                mix.Add(Voices.Pad(Signal.MidiToHz(midi), mix.Seconds(chord.Beats) - 0.05, 1f), chord.StartBeat, gain, 0.35f);
        }
    }

    public static void Melody(LoopMixer mix, List<Notation.Note> notes, Func<double, double, float, float[]> voice, float gain, float reverbSend)
    {
        var accent = 0;
        foreach (var note in notes)
        {
            // Slightly uneven velocities keep a repeated phrase from sounding mechanical.
            var velocity = 0.85f + 0.1f * ((accent++ * 7) % 3) / 2f;
            mix.Add(voice(Signal.MidiToHz(note.Midi), mix.Seconds(note.Beats) * 0.92, velocity), note.StartBeat, gain, reverbSend);
        }
    }

    /// <summary>
    /// A bass line: for each chord, the pattern's steps (one character per <paramref name="stepBeats"/>):
    /// 'R' the root, 'F' the fifth, 'O' the root an octave up, '-' the note before held on, '.' nothing.
    /// </summary>
    public static void Bass(LoopMixer mix, List<Notation.Chord> chords, string pattern, double stepBeats, int lowestMidi, float gain)
    {
        foreach (var chord in chords)
        {
            var root = lowestMidi + ((chord.RootPitchClass - lowestMidi) % 12 + 12) % 12;
            for (var step = 0; step * stepBeats < chord.Beats; step++)
            {
                var index = step % pattern.Length;
                var symbol = pattern[index];
                if (symbol is '.' or '-')
                    continue;
                var midi = symbol switch { 'F' => root + 7, 'O' => root + 12, _ => root };
                var length = 1;
                while (index + length < pattern.Length && pattern[index + length] == '-')
                    length++;
                mix.Add(Voices.Bass(Signal.MidiToHz(midi), mix.Seconds(length * stepBeats) * 0.9, 1f), chord.StartBeat + step * stepBeats, gain, 0.05f);
            }
        }
    }

    /// <summary>Broken chords: the chord's tones, low to high and back, one every <paramref name="stepBeats"/>.</summary>
    public static void Arpeggio(LoopMixer mix, List<Notation.Chord> chords, double stepBeats, int lowestMidi, float gain, Func<double, int, float[]> voice)
    {
        var count = 0;
        foreach (var chord in chords)
        {
            var tones = Voicing(chord, lowestMidi).Order().ToList();
            tones.Add(tones[0] + 12);
            int[] order = [0, 1, 2, 3, 2, 1];
            for (var step = 0; step * stepBeats < chord.Beats; step++)
            {
                var midi = tones[order[step % order.Length] % tones.Count];
                mix.Add(voice(Signal.MidiToHz(midi), count++), chord.StartBeat + step * stepBeats, gain, 0.3f);
            }
        }
    }

    /// <summary>
    /// A drum part over <paramref name="bars"/> bars from <paramref name="startBar"/>: each line is one bar of
    /// sixteenth steps for one drum, 'x' a hit, 'o' a softer hit, '.' nothing.
    /// </summary>
    public static void Drums(LoopMixer mix, int startBar, int bars, string pattern, Func<float, int, float[]> drum, float gain, float reverbSend)
    {
        var hit = 0;
        for (var bar = startBar; bar < startBar + bars; bar++)
        {
            for (var step = 0; step < pattern.Length; step++)
            {
                var velocity = pattern[step] switch { 'x' => 1f, 'o' => 0.55f, _ => 0f };
                if (velocity > 0)
                    mix.Add(drum(velocity, hit++), bar * 4 + step * 0.25, gain, reverbSend);
            }
        }
    }
}
