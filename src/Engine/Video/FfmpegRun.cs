using System.Diagnostics;

namespace Engine.Video;

/// <summary>One run of ffmpeg on a background task: started with an argument list (never a shell), ended when cancelled.</summary>
internal static class FfmpegRun
{
    /// <summary>
    /// Runs <paramref name="program"/> and hands its standard output to <paramref name="read"/>; throws with ffmpeg's
    /// own message when it fails.
    /// </summary>
    public static async Task<T> Run<T>(string program, IReadOnlyList<string> arguments, Func<Stream, Task<T>> read, CancellationToken token)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        using var kill = token.Register(static p => Kill((Process)p!), process);
        var errors = process.StandardError.ReadToEndAsync(token);
        var result = await read(process.StandardOutput.BaseStream).ConfigureAwait(false);
        await process.WaitForExitAsync(token).ConfigureAwait(false);
        if (process.ExitCode != 0)
            throw new InvalidDataException($"ffmpeg stopped with {process.ExitCode}: {(await errors.ConfigureAwait(false)).Trim()}");
        return result;
    }

    /// <summary>The file protocol, so no name is ever taken for a network or other protocol.</summary>
    public static string Input(string path) => "file:" + Path.GetFullPath(path);

    // Runs inside Dispose on the main thread, so a process that has just ended must not throw there.
    private static void Kill(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // Already gone.
        }
    }
}
