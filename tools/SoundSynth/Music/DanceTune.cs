using SoundSynth.Synth;

namespace SoundSynth.Music;

/// <summary>
/// The dance's music: brighter and quicker, in G major at 120 beats a minute, 32 bars (64 s) in the form
/// A B A B'. A bell lead over plucked sixteenth-note arpeggios, an eighth-note bass, four-on-the-floor kick,
/// claps on two and four and open hats on the off-beats. The last bar's D chord turns back to the first G.
/// </summary>
public static class DanceTune
{
    private const string ChordsA = "G:4 D:4 Em:4 C:4 G:4 D:4 Em:4 C:4";
    private const string ChordsB = "C:4 D:4 Bm:4 Em:4 C:4 D7:4 G:4 G:4";
    private const string ChordsB2 = "C:4 D:4 Bm:4 Em:4 C:4 D7:4 G:4 D:4";

    private const string MelodyA =
        "B4:0.5 D5:0.5 G5:1 F#5:0.5 G5:0.5 D5:1 | A4:0.5 D5:0.5 F#5:1 E5:0.5 F#5:0.5 A5:1 | G5:1 E5:0.5 B4:0.5 E5:1 G5:1 | E5:1.5 D5:0.5 C5:1 r:1 |" +
        "B4:0.5 D5:0.5 G5:1 A5:0.5 B5:0.5 G5:1 | F#5:1 A5:1 D5:1 F#5:1 | E5:0.5 F#5:0.5 G5:1 B5:1 G5:1 | A5:2 G5:1 E5:1";

    private const string MelodyB =
        "G5:1 E5:1 G5:1 A5:1 | F#5:1 D5:1 F#5:1 A5:1 | B5:1.5 A5:0.5 F#5:1 D5:1 | E5:1 G5:1 B5:2 |" +
        "C6:1 B5:0.5 A5:0.5 G5:1 E5:1 | D5:1 F#5:1 A5:1 C6:1 | B5:2 G5:1 D5:1 | G5:3 r:1";

    private const string MelodyB2 =
        "G5:1 E5:1 G5:1 A5:1 | F#5:1 D5:1 F#5:1 A5:1 | B5:1.5 A5:0.5 F#5:1 D5:1 | E5:1 G5:1 B5:2 |" +
        "C6:1 B5:0.5 A5:0.5 G5:1 E5:1 | D5:1 F#5:1 A5:1 C6:1 | B5:2 G5:1 D5:1 | A5:1 F#5:1 D5:1 F#5:1";

    public static float[] Render()
    {
        var mix = new LoopMixer(120, 32);
        var (chords, melody) = Notation.Sections(32, (ChordsA, MelodyA), (ChordsB, MelodyB), (ChordsA, MelodyA), (ChordsB2, MelodyB2));

        Arranger.Pad(mix, chords, 55, 0.06f);
        Arranger.Bass(mix, chords, "RROR", 0.5, 36, 0.26f);
        Arranger.Arpeggio(mix, chords, 0.25, 62, 0.1f, static (hz, n) => Voices.Pluck(hz, 1f, 0.4, (uint)n + 3));
        Arranger.Melody(mix, melody, static (hz, held, v) => Voices.Bell(hz, v, Math.Max(0.25, held * 0.8), 2, 0.9), 0.22f, 0.3f);

        Arranger.Drums(mix, 0, 32, "x...x...x...x...", static (v, _) => Voices.Kick(v), 0.36f, 0.02f);
        Arranger.Drums(mix, 0, 32, "....x.......x...", static (v, n) => Voices.Clap(v, (uint)n + 5), 0.09f, 0.2f);
        Arranger.Drums(mix, 0, 32, "..x...x...x...x.", static (v, n) => Voices.Hat(v, true, (uint)n + 71), 0.04f, 0.08f);
        Arranger.Drums(mix, 16, 16, "o.o.o.o.o.o.o.o.", static (v, n) => Voices.Hat(v, false, (uint)n + 301), 0.025f, 0.05f);
        return mix.Finish(-6, 1.4);
    }
}
