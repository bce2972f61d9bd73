using System.Diagnostics;

namespace SoundSynth.Output;

/// <summary>Ogg Vorbis through the encoder and decoder of Debian's vorbis-tools (oggenc, oggdec).</summary>
public static class Vorbis
{
    /// <summary>Encodes at quality <paramref name="quality"/> (0 to 10) with a fixed stream serial, so the same sound gives the same file.</summary>
    public static void Encode(string wav, string ogg, int quality, string title) =>
        Run("oggenc", "-Q", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "20261227",
            "-c", "TITLE=" + title, "-c", "LICENSE=made for this game; see content/Sound/README.md", "-o", ogg, wav);

    public static void Decode(string ogg, string wav) => Run("oggdec", "-Q", "-o", wav, ogg);

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException($"{program} did not start; install vorbis-tools.");
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {errors}");
    }
}
