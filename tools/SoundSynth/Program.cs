/*
 * Takes the catalogue's sounds one at a time through rendering, clean-up, scaling, WAV and Ogg,
 * and measures the decoded Ogg rather than the rendered buffer, so what encoding does to the
 * levels counts too. The WAV files in between live in a temporary folder that is deleted even when
 * a step throws. A fault is printed and remembered while the loop goes on to the next sound, and
 * turns the exit code to 1; an exception ends the run.
 */
using System.Globalization;
using SoundSynth;
using SoundSynth.Output;
using SoundSynth.Synth;

// Synthesises every sound of the sound table into content/Sound as Ogg Vorbis, then decodes each file again and
// checks its levels. "--check" only checks the files already there. Needs oggenc and oggdec (vorbis-tools).
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var checkOnly = args.Contains("--check");
var root = RepositoryRoot();
var folder = Path.Combine(root, "content", "Sound");
var scratch = Directory.CreateTempSubdirectory("sound-synth-").FullName;
var failed = false;
try
{
    Directory.CreateDirectory(folder);
    Console.WriteLine($"{"key",-5} {"file",-20} {"s",6} {"ch",2} {"peak dB",8} {"rms dB",7} {"dc",8} {"kB",5}");
    foreach (var sound in SoundCatalogue.All)
    {
        var ogg = Path.Combine(folder, sound.Name + ".ogg");
        if (!checkOnly)
        {
            var samples = sound.Render();
            // Loops skip this block: trimming would change their length, and the fades would leave
            // a dip at each repeat.
            if (!sound.IsLoop)
            {
                // No offset or rumble below, nothing sharp above; the inaudible end goes.
                Biquad.HighPass(30).ProcessInPlace(samples);
                Biquad.LowPass(9000).ProcessInPlace(samples);
                // Trim before fading: the cut can land on a sample still at a thousandth of the
                // peak, and the fade then brings that new end to zero.
                samples = Signal.TrimTail(samples, 60);
                Signal.FadeEdges(samples, 0.002, 0.03);
            }

            // Scaling comes last because the filters and fades can change the peak; -6 dB puts it
            // at about 0.5.
            Signal.NormalizeTo(samples, sound.PeakDb);
            var wav = Path.Combine(scratch, sound.Name + ".wav");
            WavFile.Write(wav, samples, Signal.SampleRate);
            Vorbis.Encode(wav, ogg, sound.IsLoop ? 2 : 4, sound.Name);
        }

        var decoded = Path.Combine(scratch, sound.Name + ".decoded.wav");
        Vorbis.Decode(ogg, decoded);
        var (pcm, rate, channels) = WavFile.Read(decoded);
        var level = LevelCheck.Measure(pcm, rate, channels, sound.IsLoop);
        Console.WriteLine($"{sound.Key,-5} {sound.Name,-20} {level.Seconds,6:F2} {level.Channels,2} {level.PeakDb,8:F1} {level.RmsDb,7:F1} {level.DcOffset,8:F5} {new FileInfo(ogg).Length / 1024,5}");
        foreach (var fault in level.Faults)
        {
            Console.WriteLine($"      FAULT: {fault}");
            failed = true;
        }
    }
}
finally
{
    Directory.Delete(scratch, recursive: true);
}

return failed ? 1 : 0;

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            return dir.FullName;
    }

    throw new DirectoryNotFoundException("Run the tool inside the repository (no Game.slnx found above the current folder).");
}
