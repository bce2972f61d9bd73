using System.Diagnostics;
using System.Globalization;
using FFMpegCore;

namespace Engine.Video;

/// <summary>
/// One video file decoding on a background task: probed once (ffprobe), then decoded by ffmpeg into RGBA frames, rows bottom
/// to top, at the file's frame rate, into a <see cref="VideoFrameQueue"/>. A looping stream decodes the file again
/// after its end, its frames timed on after the last ones. The task touches no engine object; the main thread reads
/// <see cref="Frames"/>, <see cref="IsFinished"/> and <see cref="Error"/>.
/// </summary>
internal sealed class VideoStream : IDisposable
{
    /// <summary>Frames decoded ahead of the one shown.</summary>
    public const int BufferedFrames = 6;

    /// <summary>A larger video is scaled down to this many pixels on its long side, keeping its aspect.</summary>
    public const int MaxSidePixels = 1024;

    private readonly CancellationTokenSource _cancel = new();
    private volatile VideoFrameQueue? _frames;
    private volatile Exception? _error;
    private volatile bool _finished;

    private VideoStream()
    {
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The queue, once the file was probed; its frames are <see cref="Width"/> x <see cref="Height"/>.</summary>
    public VideoFrameQueue? Frames => _frames;

    /// <summary>The decoding ended: the file's end without looping, a failure or <see cref="Dispose"/>.</summary>
    public bool IsFinished => _finished;

    public Exception? Error => _error;

    public static VideoStream Open(string path, bool looping, FFOptions options)
    {
        var stream = new VideoStream();
        var token = stream._cancel.Token;
        _ = Task.Run(() => stream.Run(path, looping, options, token), CancellationToken.None);
        return stream;
    }

    /// <summary>Stops the decoding; ffmpeg is ended and a thread waiting for a buffer is released.</summary>
    public void Dispose()
    {
        _cancel.Cancel();
        _frames?.Close();
    }

    private async Task Run(string path, bool looping, FFOptions options, CancellationToken token)
    {
        try
        {
            var analysis = await FFProbe.AnalyseAsync(path, options, null, token).ConfigureAwait(false);
            var video = analysis.PrimaryVideoStream ?? throw new InvalidDataException($"{Path.GetFileName(path)} holds no video stream");
            (Width, Height) = ScaledSize(video.Width ?? 0, video.Height ?? 0);
            var framesPerSecond = video.AverageFrameRate is > 0 and <= 120 ? video.AverageFrameRate : 30;
            var frames = new VideoFrameQueue(Width * Height * 4, BufferedFrames);
            _frames = frames;
            var decoder = GlobalFFOptions.GetFFMpegBinaryPath(options);
            var startSeconds = 0.0;
            do
            {
                var count = await DecodePass(decoder, path, framesPerSecond, frames, startSeconds, token).ConfigureAwait(false);
                if (count == 0)
                    throw new InvalidDataException($"{Path.GetFileName(path)} gave no frames");
                startSeconds += count / framesPerSecond;
            }
            while (looping && !token.IsCancellationRequested);
        }
        catch (Exception e) when (!token.IsCancellationRequested)
        {
            _error = e;
        }
        catch (Exception)
        {
            // Disposed: whatever the cut-off decoding threw is expected.
        }
        finally
        {
            _finished = true;
        }
    }

    // One pass over the file; the number of frames it gave. The frames are read from ffmpeg's standard output at the
    // queue's pace: the library's own pipe output is torn down when ffmpeg exits, which would drop the frames a
    // reader that holds back has not read yet.
    private async Task<int> DecodePass(string decoder, string path, double framesPerSecond, VideoFrameQueue frames, double startSeconds, CancellationToken token)
    {
        var start = new ProcessStartInfo(decoder)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string[] arguments =
        [
            // The file protocol, so no name is ever taken for a network or other protocol.
            "-nostdin", "-hide_banner", "-loglevel", "error", "-i", "file:" + Path.GetFullPath(path), "-an", "-sn",
            "-vf", string.Create(CultureInfo.InvariantCulture, $"fps={framesPerSecond},scale={Width}:{Height},vflip"),
            "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
        ];
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{decoder} did not start");
        using var kill = token.Register(static p => Kill((Process)p!), process);
        var errors = process.StandardError.ReadToEndAsync(token);
        var output = process.StandardOutput.BaseStream;
        var count = 0;
        while (frames.TakeFree() is { } buffer)
        {
            var read = await output.ReadAtLeastAsync(buffer, frames.FrameBytes, throwOnEndOfStream: false, token).ConfigureAwait(false);
            if (read < frames.FrameBytes)
            {
                frames.ReturnUnfilled(buffer);
                break;
            }

            frames.PutReady(buffer, startSeconds + count / framesPerSecond);
            count++;
        }

        await process.WaitForExitAsync(token).ConfigureAwait(false);
        if (process.ExitCode != 0)
            throw new InvalidDataException($"ffmpeg stopped with {process.ExitCode}: {(await errors.ConfigureAwait(false)).Trim()}");
        return count;
    }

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

        private static (int Width, int Height) ScaledSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"The video's size {width}x{height} is not usable.");
        var scale = Math.Min(1.0, (double)MaxSidePixels / Math.Max(width, height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
