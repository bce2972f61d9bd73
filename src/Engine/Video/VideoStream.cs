using System.Globalization;
using System.Runtime.InteropServices;
using FFMpegCore;

namespace Engine.Video;

/// <summary>
/// One video file decoding on background tasks: probed once (ffprobe), then decoded by ffmpeg into RGBA frames, rows bottom
/// to top, at the file's frame rate, into a <see cref="VideoFrameQueue"/>, and, when asked, by a second ffmpeg into
/// its sound (<see cref="SoundRing"/>). A looping stream decodes the file again after its end, timed on after it. The task touches no engine object; the main thread reads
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
    private volatile SoundRing? _sound;
    private volatile Exception? _error;
    private volatile Exception? _soundError;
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

    /// <summary>The decoded sound, once the file was probed, when asked for and the file has a sound track.</summary>
    public SoundRing? Sound => _sound;

    /// <summary>Why the sound stopped early; the pictures go on.</summary>
    public Exception? SoundError => _soundError;

    public static VideoStream Open(string path, bool looping, bool withSound, FFOptions options)
    {
        var stream = new VideoStream();
        var token = stream._cancel.Token;
        _ = Task.Run(() => stream.Run(path, looping, withSound, options, token), CancellationToken.None);
        return stream;
    }

    /// <summary>Stops the decoding; ffmpeg is ended and a thread waiting for a buffer is released.</summary>
    public void Dispose()
    {
        _cancel.Cancel();
        _frames?.Close();
        _sound?.Close();
    }

    private async Task Run(string path, bool looping, bool withSound, FFOptions options, CancellationToken token)
    {
        try
        {
            var analysis = await FFProbe.AnalyseAsync(path, options, null, token).ConfigureAwait(false);
            var video = analysis.PrimaryVideoStream ?? throw new InvalidDataException($"{Path.GetFileName(path)} holds no video stream");
            (Width, Height) = ScaledSize(video.Width ?? 0, video.Height ?? 0);
            var framesPerSecond = video.AverageFrameRate is > 0 and <= 120 ? video.AverageFrameRate : 30;
            // Pictures and sound loop on the file's length, so they stay together however many times it plays.
            var loopSeconds = analysis.Duration.TotalSeconds;
            var decoder = GlobalFFOptions.GetFFMpegBinaryPath(options);
            if (withSound && analysis.PrimaryAudioStream is not null)
            {
                var sound = new SoundRing(FilmSound.Channels, FilmSound.RingFrames);
                _sound = sound;
                _ = Task.Run(() => RunSound(decoder, path, looping, loopSeconds, sound, token), CancellationToken.None);
            }

            var frames = new VideoFrameQueue(Width * Height * 4, BufferedFrames);
            _frames = frames;
            var startSeconds = 0.0;
            do
            {
                var count = await DecodePass(decoder, path, framesPerSecond, frames, startSeconds, token).ConfigureAwait(false);
                if (count == 0)
                    throw new InvalidDataException($"{Path.GetFileName(path)} gave no frames");
                startSeconds += loopSeconds > 0 ? loopSeconds : count / framesPerSecond;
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
        string[] arguments =
        [
            "-nostdin", "-hide_banner", "-loglevel", "error", "-i", FfmpegRun.Input(path), "-an", "-sn",
            "-vf", string.Create(CultureInfo.InvariantCulture, $"fps={framesPerSecond},scale={Width}:{Height},vflip"),
            "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
        ];
        return await FfmpegRun.Run(decoder, arguments, async output =>
        {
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

            return count;
        }, token).ConfigureAwait(false);
    }

    // The first sound track, as 16-bit stereo at the film sound's rate, padded with silence to the loop's length so
    // every pass lasts exactly as long as the pictures' pass. A failure leaves the film silent and says why.
    private async Task RunSound(string decoder, string path, bool looping, double loopSeconds, SoundRing sound, CancellationToken token)
    {
        var arguments = new List<string>
        {
            "-nostdin", "-hide_banner", "-loglevel", "error", "-i", FfmpegRun.Input(path), "-vn", "-sn", "-dn",
            "-map", "0:a:0", "-ac", FilmSound.Channels.ToString(CultureInfo.InvariantCulture),
            "-ar", FilmSound.SampleRate.ToString(CultureInfo.InvariantCulture),
        };
        if (loopSeconds > 0)
            arguments.AddRange(["-af", "apad", "-t", loopSeconds.ToString("0.######", CultureInfo.InvariantCulture)]);
        arguments.AddRange(["-f", "s16le", "pipe:1"]);
        var bytes = new byte[16 * 1024];
        try
        {
            do
            {
                await FfmpegRun.Run(decoder, arguments, async output =>
                {
                    int read;
                    while ((read = await output.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false, token).ConfigureAwait(false)) > 0)
                    {
                        var whole = read - (read % (2 * FilmSound.Channels));
                        if (!sound.Write(MemoryMarshal.Cast<byte, short>(bytes.AsSpan(0, whole))))
                            break;
                    }

                    return true;
                }, token).ConfigureAwait(false);
            }
            while (looping && !token.IsCancellationRequested);
        }
        catch (Exception e) when (!token.IsCancellationRequested)
        {
            _soundError = e;
        }
        catch (Exception)
        {
            // Disposed.
        }
        finally
        {
            sound.End();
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
