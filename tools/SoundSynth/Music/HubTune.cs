using SoundSynth.Synth;

namespace SoundSynth.Music;

/// <summary>
/// The hub's music: a gentle tune in F major at 90 beats a minute, 24 bars (64 s) in the form A B A'. An
/// electric piano carries the melody over a soft pad, a round bass and a light kit of kick, brush and hat;
/// the middle part adds a quiet broken-chord piano. The last bar turns back to the first, so it loops.
/// </summary>
public static class HubTune
{
    private const string ChordsA = "F:4 Dm:4 Bb:4 C:4 F:4 Dm:4 Bb:2 C:2 F:4";
    private const string ChordsB = "Bb:4 C:4 Am:4 Dm:4 Gm:4 C:4 Bb:4 C7:4";
    private const string ChordsA2 = "F:4 Dm:4 Bb:4 C:4 F:4 Am:4 Bb:2 C:2 F:2 C:2";

    private const string MelodyA =
        "A4:1 C5:1 F5:1.5 E5:0.5 | D5:1.5 C5:0.5 A4:2 | Bb4:1 D5:1 F5:1 D5:1 | C5:3 r:1 |" +
        "A4:1 C5:1 F5:1 G5:1 | A5:1.5 G5:0.5 F5:1 D5:1 | D5:1 F5:1 E5:1 G5:1 | F5:3 r:1";

    private const string MelodyB =
        "D5:1 C5:0.5 Bb4:0.5 D5:2 | E5:1 D5:0.5 C5:0.5 E5:2 | C5:1 E5:1 A5:1 G5:1 | F5:2 D5:2 |" +
        "Bb4:1 D5:1 G5:1.5 F5:0.5 | E5:1 G5:1 C5:2 | D5:1 Bb4:1 F5:1 D5:1 | E5:1 G5:1 C6:1 Bb5:1";

    private const string MelodyA2 =
        "A4:1 C5:1 F5:1.5 E5:0.5 | D5:1.5 C5:0.5 A4:2 | Bb4:1 D5:1 F5:1 D5:1 | C5:3 r:1 |" +
        "A4:1 C5:1 F5:1 G5:1 | A5:1.5 G5:0.5 E5:1 C5:1 | D5:1 F5:1 E5:1 C5:1 | F5:2 r:1 C5:1";

    public static float[] Render()
    {
        var mix = new LoopMixer(90, 24);
        var (chords, melody) = Notation.Sections(32, (ChordsA, MelodyA), (ChordsB, MelodyB), (ChordsA2, MelodyA2));

        Arranger.Pad(mix, chords, 53, 0.09f);
        Arranger.Bass(mix, chords, "R-.F", 1, 36, 0.3f);
        Arranger.Melody(mix, melody, Voices.Piano, 0.26f, 0.3f);
        Arranger.Arpeggio(mix, chords.Where(c => c.StartBeat is >= 32 and < 64).ToList(), 0.5, 60, 0.07f,
            static (hz, _) => Voices.Piano(hz, 0.2, 0.8f));

        Arranger.Drums(mix, 0, 24, "x.......o.......", static (v, _) => Voices.Kick(v), 0.32f, 0.02f);
        Arranger.Drums(mix, 0, 8, "....o.......o...", static (v, n) => Voices.Brush(v, (uint)n + 11), 0.06f, 0.15f);
        Arranger.Drums(mix, 8, 16, "....x.......x...", static (v, n) => Voices.Brush(v, (uint)n + 11), 0.08f, 0.15f);
        Arranger.Drums(mix, 0, 24, "o.o.o.o.o.o.o.o.", static (v, n) => Voices.Hat(v, false, (uint)n + 101), 0.035f, 0.05f);
        return mix.Finish(-6);
    }
}
