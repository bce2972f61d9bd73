using Engine.Audio;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Video;

/// <summary>
/// Plays a video file into <see cref="Texture"/>, which a raw image can show. Decoding runs on a background task
/// (<see cref="VideoStream"/>); each frame the main thread advances the play time by the unscaled frame time and
/// uploads the newest decoded frame that is due, so a slow frame skips pictures instead of slowing the film.
/// Play time starts with the first decoded picture, so a film is never cut at its start by ffmpeg's start-up.
/// The film's sound, when asked for, follows the same play time (<see cref="FilmSound"/>).
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private VideoStream? _stream;
    private FilmSound? _sound;
    private bool _errorLogged;
    private bool _soundErrorLogged;
    private bool _mute;

    /// <summary>The video file to play.</summary>
    public string Url { get; set; } = "";

    /// <summary>Starts again from the beginning at the end; true unless set otherwise before <see cref="Play"/>.</summary>
    public bool IsLooping { get; set; } = true;

    /// <summary>
    /// Plays the file's first sound track with the pictures, straight to the device and outside the game's mix: the
    /// mixer's master volume does not reach it, <see cref="Mute"/> does. Read by <see cref="Play"/> when it starts
    /// the film; off, the film is silent. A file without a sound track plays silently either way.
    /// </summary>
    public bool PlaysSound { get; set; }

    /// <summary>Silences the film's sound, which goes on in step; the pictures are not touched.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_sound is not null)
                _sound.Mute = value;
        }
    }

    /// <summary>Playing and not paused; false again when a film that does not loop has shown its last picture.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of the film shown so far (unscaled time, paused time not counted), over every loop.</summary>
    public double TimeSeconds { get; private set; }

    /// <summary>The pictures, made once the file's size is known; null before and when the file cannot be played.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Whether the film has shown a picture yet.</summary>
    public bool HasPicture { get; private set; }

    /// <summary>Why the file cannot be played (logged once as a warning); null while it plays or has not started.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// Starts decoding <see cref="Url"/>, or resumes after <see cref="Pause"/>. Without ffmpeg nothing is started
    /// and <see cref="Error"/> says so; a file that failed is not tried again.
    /// </summary>
    public void Play()
    {
        if (Error is not null)
            return;
        if (_stream is null)
        {
            var tools = VideoTools.Of(Host);
            if (!tools.IsAvailable)
            {
                Fail("ffmpeg and ffprobe were not found");
                return;
            }

            _stream = VideoStream.Open(Url, IsLooping, PlaysSound, tools.Options());
        }

        IsPlaying = true;
        _sound?.Resume();
    }

    /// <summary>Holds the picture and the sound; decoding stops once the buffered frames are full.</summary>
    public void Pause()
    {
        IsPlaying = false;
        _sound?.Pause();
    }

    /// <summary>Ends the decoding and the sound; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        EndSound();
        _stream?.Dispose();
        _stream = null;
        IsPlaying = false;
        TimeSeconds = 0;
        HasPicture = false;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || _stream is not { } stream)
            return;
        if (stream.Error is { } error)
        {
            Fail(error.Message);
            Stop();
            return;
        }

        if (stream.Frames is not { } frames)
            return;
        if (_sound is null && stream.Sound is { } ring)
            _sound = new FilmSound(ring, AudioMixer.Of(Host).Device.CreateStream(FilmSound.SampleRate, FilmSound.Channels)) { Mute = _mute };
        if (Texture is null || Texture.Width != stream.Width || Texture.Height != stream.Height)
            Texture = new Texture(stream.Width, stream.Height, Path.GetFileName(Url));
        if (HasPicture)
            TimeSeconds += Host.Time.UnscaledDeltaTime;
        if (frames.TryCopyDue(TimeSeconds, Texture.Pixels.Data))
        {
            HasPicture = true;
            Texture.Apply();
        }
        else if (stream.IsFinished && frames.IsEmpty)
        {
            IsPlaying = false;
            EndSound();
            return;
        }

        if (HasPicture)
            FeedSound(stream);
    }

    protected internal override void OnDestroy() => Stop();

    /// <summary>
    /// The next picture and the next sound are decoded, or nothing more will come: a frame stepped now cannot miss
    /// a picture or a sample.
    /// </summary>
    internal bool IsDecodedAhead =>
        _stream is not { } stream || stream.IsFinished || (stream.Frames is { IsEmpty: false } && _sound?.IsDecodedAhead != false);

    private void FeedSound(VideoStream stream)
    {
        if (stream.SoundError is { } error && !_soundErrorLogged)
        {
            _soundErrorLogged = true;
            Host.Log.Warning($"Video {Path.GetFileName(Url)} plays without sound: {error.Message}.");
        }

        _sound?.Feed(TimeSeconds);
    }

    private void EndSound()
    {
        _sound?.Release();
        _sound = null;
    }

    private void Fail(string reason)
    {
        Error = reason;
        if (_errorLogged)
            return;
        _errorLogged = true;
        Host.Log.Warning($"Video {Path.GetFileName(Url)} cannot be played: {reason}.");
    }
}
