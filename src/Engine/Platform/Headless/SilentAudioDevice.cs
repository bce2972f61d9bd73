using Engine.Audio;

namespace Engine.Platform.Headless;

/// <summary>
/// An audio device that makes no sound but remembers what it was told, voice by voice, so tests can check
/// it. The fallback of a real backend whose device does not open.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = [];
    private readonly List<SilentStream> _streams = [];

    public bool IsSilent => true;

    /// <summary>Every voice made and not yet released, in the order they were made.</summary>
    public IReadOnlyList<SilentVoice> Voices => _voices;

    /// <summary>Every stream made and not yet released, in the order they were made.</summary>
    public IReadOnlyList<SilentStream> Streams => _streams;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new SilentVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    public IAudioStream CreateStream(int sampleRate, int channels)
    {
        var stream = new SilentStream(this, sampleRate, channels);
        _streams.Add(stream);
        return stream;
    }

    public void Update() { }

    public void Dispose()
    {
        _voices.Clear();
        _streams.Clear();
    }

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

    /// <summary>
    /// Takes every chunk it is given (there is no device to wait for) and keeps, per chunk, its loudest sample, so a
    /// test can tell sound from silence along the stream.
    /// </summary>
    public sealed class SilentStream(SilentAudioDevice device, int sampleRate, int channels) : IAudioStream
    {
        public const int FramesPerChunk = 1024;

        private readonly List<int> _peaks = [];

        public int SampleRate { get; } = sampleRate;

        public int Channels { get; } = channels;

        public int ChunkFrames => FramesPerChunk;

        public bool WantsChunk => true;

        public bool IsPlaying { get; private set; }

        public bool IsPaused { get; private set; }

        public float Volume { get; private set; } = 1f;

        /// <summary>The loudest sample (absolute) of each chunk pushed, in order.</summary>
        public IReadOnlyList<int> ChunkPeaks => _peaks;

        public void Push(ReadOnlySpan<short> samples)
        {
            var peak = 0;
            foreach (var sample in samples)
                peak = Math.Max(peak, Math.Abs((int)sample));
            _peaks.Add(peak);
        }

        public void Play() => IsPlaying = true;

        public void Pause() => IsPaused = IsPlaying;

        public void Resume() => IsPaused = false;

        public void SetVolume(float volume) => Volume = volume;

        public void Release()
        {
            (IsPlaying, IsPaused) = (false, false);
            device._streams.Remove(this);
        }
    }
}
