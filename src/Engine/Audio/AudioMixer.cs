using Engine.Core;
using Engine.Platform;

namespace Engine.Audio;

/// <summary>
/// The host's sound: advances every audio source on unscaled time once a frame (in the tweens phase, so volume
/// fades and playback move together), holds the master volume and the listener's pause, and drives the
/// backend's <see cref="IAudioDevice"/>. The master volume scales the sources' voices one by one, never the
/// machine's whole output, so a stream outside the game's mix (<see cref="IAudioStream"/>, a film's sound) keeps
/// its own volume while the game is muted.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    private readonly SlotList<AudioSource> _sources = new();
    private float _masterVolume = 1f;
    private bool _paused;

    private AudioMixer(EngineHost host) => Device = host.Backend.Audio;

    public IAudioDevice Device { get; }

    /// <summary>Scales every audio source, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            for (var i = 0; i < _sources.Count; i++)
                _sources[i]?.PushVolume();
        }
    }

    /// <summary>Holds every source where it is (their state stays "playing") until set back.</summary>
    public bool IsPaused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            for (var i = 0; i < _sources.Count; i++)
                _sources[i]?.OnListenerPause(value);
        }
    }

    public static AudioMixer Of(EngineHost host) => host.Services.GetOrAdd(static h =>
    {
        var mixer = new AudioMixer(h);
        h.AddSystem(FramePhase.Tweens, mixer);
        return mixer;
    });

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    public void Run(EngineHost host)
    {
        if (!_paused)
        {
            var dt = host.Time.UnscaledDeltaTime;
            var count = _sources.Count;
            for (var i = 0; i < count; i++)
                _sources[i]?.Advance(dt);
        }

        _sources.Compact();
        Device.Update();
    }
}
