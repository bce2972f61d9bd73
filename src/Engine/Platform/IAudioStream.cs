namespace Engine.Platform;

/// <summary>
/// Sound that its owner decodes and pushes in chunks of <see cref="ChunkFrames"/> frames (a film's sound). It is
/// outside the game's mix: neither the mixer's master volume nor the listener's pause reaches it; its owner sets
/// its volume and pauses it. Calls come from the main thread.
/// </summary>
public interface IAudioStream
{
    /// <summary>Frames (one 16-bit sample per channel) in every chunk.</summary>
    int ChunkFrames { get; }

    /// <summary>The device has room for one more chunk; before <see cref="Play"/> it takes two.</summary>
    bool WantsChunk { get; }

    /// <summary>Queues one chunk of <see cref="ChunkFrames"/> interleaved frames; ignored while <see cref="WantsChunk"/> is false.</summary>
    void Push(ReadOnlySpan<short> samples);

    /// <summary>Starts playing the queued chunks.</summary>
    void Play();

    void Pause();

    void Resume();

    /// <summary>0 to 1, as heard.</summary>
    void SetVolume(float volume);

    /// <summary>Stops and frees what the device holds; the stream is not used again.</summary>
    void Release();
}
