using Engine.Audio;

namespace Engine.Platform;

/// <summary>
/// Plays sound. The engine keeps each source's state (playing, paused, playback time) on its own clock and tells
/// the device what to do; the device only makes it audible. So game and tests behave the same whether or not a
/// real device opened. Calls come from the main thread.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when nothing is heard: the headless device, or the fallback when no device opened.</summary>
    bool IsSilent { get; }

    /// <summary>A new voice for <paramref name="clip"/>; several voices may play one clip at once.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>A new stream of 16-bit samples that its owner pushes, <paramref name="channels"/> interleaved.</summary>
    IAudioStream CreateStream(int sampleRate, int channels);

    /// <summary>Once a frame: streamed clips refill their buffers.</summary>
    void Update();
}

/// <summary>One playing of one clip on the device.</summary>
public interface IAudioVoice
{
    /// <summary>Starts (again) from <paramref name="fromSeconds"/> into the clip.</summary>
    void Play(float fromSeconds);

    void Stop();

    void Pause();

    void Resume();

    /// <summary>0 to 1, as heard: the engine has already applied mute and the master volume.</summary>
    void SetVolume(float volume);

    /// <summary>1 is the clip's own speed and pitch.</summary>
    void SetPitch(float pitch);

    void SetLooping(bool looping);

    /// <summary>Frees what the device holds for this voice; the voice is not used again.</summary>
    void Release();
}
