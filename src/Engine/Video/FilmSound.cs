using Engine.Platform;

namespace Engine.Video;

/// <summary>
/// Feeds a film's decoded sound to an audio stream of the device, in step with the film's play time: on the main
/// thread, each frame, chunk by chunk, at most two chunks ahead of the picture. Sound that comes too late for its
/// time is dropped and a gap is silence, so the sound never drifts from the picture.
/// </summary>
internal sealed class FilmSound
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Sound decoded ahead: a second, plenty for two chunks of any device.</summary>
    public const int RingFrames = SampleRate;

    private readonly SoundRing _ring;
    private readonly IAudioStream _output;
    private readonly short[] _chunk;
    private long _nextFrame;
    private bool _started;

    public FilmSound(SoundRing ring, IAudioStream output)
    {
        _ring = ring;
        _output = output;
        _chunk = new short[output.ChunkFrames * Channels];
    }

    /// <summary>Enough is decoded for the next chunks, or nothing more will come.</summary>
    public bool IsDecodedAhead => _ring.IsEnded || _ring.AvailableFrames >= 2 * _output.ChunkFrames;

    public bool Mute
    {
        set => _output.SetVolume(value ? 0f : 1f);
    }

    /// <summary>Pushes what the device has room for, up to the chunk after the one that holds <paramref name="filmSeconds"/>.</summary>
    public void Feed(double filmSeconds)
    {
        var now = (long)(filmSeconds * SampleRate);
        var chunkFrames = _output.ChunkFrames;
        while (_nextFrame <= now + chunkFrames && _output.WantsChunk)
        {
            // Behind the picture (a hitch, or a device that ran dry): carry on from the picture's time.
            if (_nextFrame < now)
                _nextFrame = now;
            if (_ring.TakenFrames < _nextFrame)
                _ring.Skip(_nextFrame - _ring.TakenFrames);
            var copied = _ring.TakenFrames == _nextFrame ? _ring.Read(_chunk) : 0;
            _chunk.AsSpan(copied * Channels).Clear();
            _output.Push(_chunk);
            _nextFrame += chunkFrames;
        }

        if (!_started && _nextFrame > 0)
        {
            _started = true;
            _output.Play();
        }
    }

    public void Pause() => _output.Pause();

    public void Resume() => _output.Resume();

    public void Release() => _output.Release();
}
