using System.Globalization;

namespace SoundSynth.Music;

/// <summary>
/// The tunes are written as text. A melody is notes and rests with their length in beats, "A4:1 C5:0.5 r:0.5"
/// (note name, sharp '#' or flat 'b', octave; "r" rests). A chord line is chord names with lengths, "F:4 Bb:2 C:2";
/// a chord is a root with an optional quality: "m" minor, "7" dominant seventh, "m7" minor seventh.
/// </summary>
public static class Notation
{
    public readonly record struct Note(double StartBeat, double Beats, int Midi);

    public readonly record struct Chord(double StartBeat, double Beats, int RootPitchClass, int[] Intervals);

    /// <summary>
    /// A tune's sections one after another, each a chord line and a melody of exactly
    /// <paramref name="beatsPerSection"/> beats (a section of another length is a writing slip and throws).
    /// </summary>
    public static (List<Chord> Chords, List<Note> Melody) Sections(double beatsPerSection, params (string Chords, string Melody)[] sections)
    {
        var chords = new List<Chord>();
        var melody = new List<Note>();
        for (var i = 0; i < sections.Length; i++)
        {
            var start = i * beatsPerSection;
            if (Beats(sections[i].Chords) != beatsPerSection || Beats(sections[i].Melody) != beatsPerSection)
                throw new FormatException($"Section {i + 1} is not {beatsPerSection} beats long.");
            chords.AddRange(Chords(sections[i].Chords, start));
            melody.AddRange(Melody(sections[i].Melody, start));
        }

        return (chords, melody);
    }

    public static List<Note> Melody(string text, double startBeat = 0)
    {
        var notes = new List<Note>();
        var at = startBeat;
        foreach (var (name, beats) in Tokens(text))
        {
            if (name != "r")
                notes.Add(new Note(at, beats, Midi(name)));
            at += beats;
        }

        return notes;
    }

    public static List<Chord> Chords(string text, double startBeat = 0)
    {
        var chords = new List<Chord>();
        var at = startBeat;
        foreach (var (name, beats) in Tokens(text))
        {
            var rootLength = name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;
            var quality = name[rootLength..];
            int[] intervals = quality switch
            {
                "" => [0, 4, 7],
                "m" => [0, 3, 7],
                "7" => [0, 4, 7, 10],
                "m7" => [0, 3, 7, 10],
                _ => throw new FormatException($"Unknown chord quality in '{name}'."),
            };
            chords.Add(new Chord(at, beats, PitchClass(name[..rootLength]), intervals));
            at += beats;
        }

        return chords;
    }

    /// <summary>The MIDI number of a note name: "C4" is 60, "A4" 69.</summary>
    public static int Midi(string name)
    {
        var octaveAt = name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;
        var octave = int.Parse(name[octaveAt..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + PitchClass(name[..octaveAt]);
    }

    private static int PitchClass(string name)
    {
        var natural = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note name: '{name}'."),
        };
        var accidental = name.Length > 1 ? (name[1] == '#' ? 1 : -1) : 0;
        return (natural + accidental + 12) % 12;
    }

    private static double Beats(string text) => Tokens(text).Sum(t => t.Beats);

    private static IEnumerable<(string Name, double Beats)> Tokens(string text)
    {
        foreach (var token in text.Split((char[])[' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon < 0)
                throw new FormatException($"A token without a length: '{token}'.");
            yield return (token[..colon], double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture));
        }
    }
}
