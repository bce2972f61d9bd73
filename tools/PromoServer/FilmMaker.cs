using System.Diagnostics;
using System.Globalization;
using Engine.Graphics.Png;
using Engine.Graphics.Vector;

namespace PromoServer;

/// <summary>
/// Makes the campaigns' short films from drawn frames: each folder "films/NAME/" holds SVG frames, which become
/// "films/NAME.mp4", every frame held and then cross-faded into the next, at 24 frames a second. Needs ffmpeg; the
/// films are committed, so only a changed drawing needs a new run.
/// </summary>
public static class FilmMaker
{
    public const double HoldSeconds = 1.5;
    public const double FadeSeconds = 0.5;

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

            foreach (var argument in new[] { "-filter_complex", CrossFades(frames.Length), "-map", "[out]", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-crf", "26", "-movflags", "+faststart", film })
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

    private static string Seconds(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}
