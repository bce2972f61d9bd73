using Engine.Audio;

namespace Engine.Platform.Headless;

/// <summary>
/// An audio device that makes no sound but remembers what it was told, voice by voice, so tests can check
/// it. The fallback of a real backend whose device does not open.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = [];

    public bool IsSilent => true;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Every voice made and not yet released, in the order they were made.</summary>
    public IReadOnlyList<SilentVoice> Voices => _voices;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new SilentVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    public void Update() { }

    public void Dispose() => _voices.Clear();

    public sealed class SilentVoice(SilentAudioDevice device, AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;

        public bool IsPlaying { get; private set; }

        public bool IsPaused { get; private set; }

        public int PlayCount { get; private set; }

        /// <summary>Where the last play started, in seconds into the clip.</summary>
        public float StartedAtSeconds { get; private set; }

        public float Volume { get; private set; } = 1f;

        public float Pitch { get; private set; } = 1f;

        public bool IsLooping { get; private set; }

        public void Play(float fromSeconds)
        {
            IsPlaying = true;
            IsPaused = false;
            PlayCount++;
            StartedAtSeconds = fromSeconds;
        }

        public void Stop() => (IsPlaying, IsPaused) = (false, false);

        public void Pause() => IsPaused = IsPlaying;

        public void Resume() => IsPaused = false;

        public void SetVolume(float volume) => Volume = volume;

        public void SetPitch(float pitch) => Pitch = pitch;

        public void SetLooping(bool looping) => IsLooping = looping;

        public void Release()
        {
            Stop();
            device._voices.Remove(this);
        }
    }
}
