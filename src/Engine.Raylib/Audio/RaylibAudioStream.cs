using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibBackend.Audio;

/// <summary>
/// A Raylib audio stream of 16-bit samples: two buffers of <see cref="FramesPerChunk"/> frames, one playing while its
/// owner refills the other from the main thread.
/// </summary>
internal sealed class RaylibAudioStream : IAudioStream
{
    /// <summary>About 93 ms at 44.1 kHz: long enough that a slow frame does not starve the device.</summary>
    public const int FramesPerChunk = 4096;

    private readonly Action<RaylibAudioStream> _released;
    private readonly AudioStream _stream;
    private bool _valid;

    public RaylibAudioStream(int sampleRate, int channels, Action<RaylibAudioStream> released)
    {
        _released = released;
        // The size is read when a stream is made; back to Raylib's own default so music streams keep theirs.
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerChunk);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, (uint)channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        _valid = Raylib.IsAudioStreamValid(_stream);
    }

    public int ChunkFrames => FramesPerChunk;

    public bool WantsChunk => _valid && Raylib.IsAudioStreamProcessed(_stream);

    public unsafe void Push(ReadOnlySpan<short> samples)
    {
        if (!WantsChunk)
            return;
        fixed (short* data = samples)
            Raylib.UpdateAudioStream(_stream, data, FramesPerChunk);
    }

    public void Play()
    {
        if (_valid)
            Raylib.PlayAudioStream(_stream);
    }

    public void Pause()
    {
        if (_valid)
            Raylib.PauseAudioStream(_stream);
    }

    public void Resume()
    {
        if (_valid)
            Raylib.ResumeAudioStream(_stream);
    }

    public void SetVolume(float volume)
    {
        if (_valid)
            Raylib.SetAudioStreamVolume(_stream, volume);
    }

    public void Release()
    {
        if (_valid)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _valid = false;
        }

        _released(this);
    }
}
