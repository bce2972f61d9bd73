using System.Diagnostics;
using System.Globalization;
using Engine.Graphics.Png;
using Engine.Graphics.Vector;

namespace PromoServer;

/// <summary>
/// Makes the campaigns' short films from drawn frames: each folder "films/NAME/" holds SVG frames, which become
/// "films/NAME.mp4", every frame held and then cross-faded into the next, at 24 frames a second, over a soft
/// music-box jingle synthesised by ffmpeg. Needs ffmpeg; the films are committed, so only a changed drawing needs a
/// new run.
/// </summary>
public static class FilmMaker
{
    public const double HoldSeconds = 1.5;
    public const double FadeSeconds = 0.5;

    // The jingle: a rising arpeggio on each chord (C, A minor, F, G), then home to C; seconds and hertz.
    private static readonly (double Start, double Hertz)[] Notes =
    [
        (0.00, 523.25), (0.25, 659.25), (0.50, 783.99), (0.75, 1046.50),
        (1.50, 440.00), (1.75, 523.25), (2.00, 659.25), (2.25, 880.00),
        (3.00, 349.23), (3.25, 440.00), (3.50, 523.25), (3.75, 698.46),
        (4.50, 392.00), (4.75, 493.88), (5.00, 587.33), (5.25, 783.99),
        (5.60, 523.25), (5.60, 659.25), (5.60, 1046.50),
    ];

    public static void MakeAll(string campaignsFolder, TextWriter report)
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.Combine(campaignsFolder, "films")).Order(StringComparer.Ordinal))
        {
            var film = folder + ".mp4";
            Make(folder, film);
            report.WriteLine($"{film}: {new FileInfo(film).Length} bytes");
        }
    }

    private static void Make(string framesFolder, string film)
    {
        var frames = Directory.GetFiles(framesFolder, "*.svg").Order(StringComparer.Ordinal).ToArray();
        if (frames.Length < 2)
            throw new InvalidDataException($"{framesFolder}: a film needs two frames or more.");
        var work = Directory.CreateTempSubdirectory("films");
        try
        {
            var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var argument in new[] { "-nostdin", "-hide_banner", "-loglevel", "error", "-y" })
                start.ArgumentList.Add(argument);
            for (var i = 0; i < frames.Length; i++)
            {
                var drawn = VectorArtRasterizer.Rasterize(File.ReadAllBytes(frames[i]), 1f);
                var png = Path.Combine(work.FullName, $"{i}.png");
                File.WriteAllBytes(png, PngEncoder.Encode(drawn.Image ?? throw new InvalidDataException($"{frames[i]}: {drawn.Error}")));
                foreach (var argument in new[] { "-loop", "1", "-framerate", "24", "-t", Seconds(HoldSeconds + FadeSeconds), "-i", png })
                    start.ArgumentList.Add(argument);
            }

            var seconds = ((frames.Length - 1) * HoldSeconds) + HoldSeconds + FadeSeconds;
            foreach (var argument in new[] { "-f", "lavfi", "-i", $"aevalsrc=exprs='{Jingle()}':sample_rate=44100:duration={Seconds(seconds)}" })
                start.ArgumentList.Add(argument);
            foreach (var argument in new[]
            {
                "-filter_complex", CrossFades(frames.Length), "-map", "[out]", "-map", $"{frames.Length}:a",
                "-c:v", "libx264", "-pix_fmt", "yuv420p", "-crf", "26", "-c:a", "aac", "-b:a", "48k", "-ac", "1",
                "-movflags", "+faststart", film,
            })
                start.ArgumentList.Add(argument);
            using var ffmpeg = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
            var errors = ffmpeg.StandardError.ReadToEnd();
            ffmpeg.WaitForExit();
            if (ffmpeg.ExitCode != 0)
                throw new InvalidOperationException($"ffmpeg failed on {framesFolder}: {errors}");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    // [0][1]xfade -> [v1]; [v1][2]xfade -> [v2]; ... each fade starting where the previous frame's hold ends.
    private static string CrossFades(int count)
    {
        var graph = new List<string>();
        var previous = "[0]";
        for (var i = 1; i < count; i++)
        {
            var output = i == count - 1 ? "[out]" : $"[v{i}]";
            graph.Add($"{previous}[{i}]xfade=transition=fade:duration={Seconds(FadeSeconds)}:offset={Seconds(i * HoldSeconds)}{output}");
            previous = output;
        }

        return string.Join(';', graph);
    }

    // Each note a soft bell: a quick rise, a gentle decay, its octave a little under it; quiet overall.
    private static string Jingle() => "0.09*(" + string.Join('+', Notes.Select(n =>
    {
        var (at, hz) = (Seconds(n.Start), n.Hertz.ToString("0.##", CultureInfo.InvariantCulture));
        return $"between(t,{at},{at}+0.85)*min(1,(t-{at})*60)*exp(-4.5*(t-{at}))*(sin(2*PI*{hz}*t)+0.25*sin(4*PI*{hz}*t))";
    })) + ")";

    private static string Seconds(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}
