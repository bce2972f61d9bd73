using Engine.Core;
using Engine.Platform;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on its object. Its state is kept here, on unscaled time, whatever the device: a source reports
/// playing from <see cref="Play"/> until the clip's length has passed (for ever when looping), and
/// <see cref="Time"/> advances with the frames. A play after a delay counts as playing while it waits.
/// Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour, ISlotted
{
    private readonly List<(IAudioVoice Voice, float Left, float VolumeScale)> _oneShots = [];
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private State _state;
    private State _stateBeforePause;
    private float _time;
    private float _delayLeft;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    private enum State
    {
        Stopped,
        Waiting,
        Playing,
        Paused,
    }

    int ISlotted.Slot { get; set; } = -1;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
                return;
            Stop();
            _voice?.Release();
            _voice = null;
            _clip = value;
        }
    }

    /// <summary>Starts playing when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _voice?.SetLooping(value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolume();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>Playback speed and pitch, 1 normal; time advances by it.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Max(0f, value);
            _voice?.SetPitch(_pitch);
        }
    }

    /// <summary>Playing, or waiting out a delay before it plays; a paused source is not playing.</summary>
    public bool IsPlaying => _state is State.Playing or State.Waiting;

    /// <summary>Seconds into the clip. Setting it moves playback there.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0f, _clip?.LengthSeconds ?? 0f);
            if (_state == State.Playing)
                _voice?.Play(_time);
        }
    }

    /// <summary>Plays the clip from its start; without a clip nothing happens.</summary>
    public void Play() => PlayAfter(0f);

    /// <summary>Plays the clip from its start after <paramref name="delaySeconds"/> unscaled seconds.</summary>
    public void PlayDelayed(float delaySeconds) => PlayAfter(delaySeconds);

    public void Pause()
    {
        if (!IsPlaying)
            return;
        _stateBeforePause = _state;
        _state = State.Paused;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (_state != State.Paused)
            return;
        _state = _stateBeforePause;
        _voice?.Resume();
    }

    /// <summary>Stops the clip and every one-shot; the time goes back to 0.</summary>
    public void Stop()
    {
        _state = State.Stopped;
        _time = 0f;
        _voice?.Stop();
        for (var i = 0; i < _oneShots.Count; i++)
            _oneShots[i].Voice.Release();
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once beside the source's own clip, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        var voice = AudioMixer.Of(Host).Device.CreateVoice(clip);
        voice.SetVolume(Heard(volumeScale));
        voice.SetPitch(_pitch);
        voice.Play(0f);
        _oneShots.Add((voice, clip.LengthSeconds, volumeScale));
        AudioMixer.Of(Host).Add(this);
    }

    protected internal override void OnEnable()
    {
        AudioMixer.Of(Host).Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioMixer.Of(Host).Remove(this);
    }

    protected internal override void OnDestroy()
    {
        _voice?.Release();
        _voice = null;
    }

    /// <summary>One frame of <paramref name="seconds"/> unscaled seconds.</summary>
    internal void Advance(float seconds)
    {
        AdvanceOneShots(seconds);
        if (_state == State.Waiting)
        {
            _delayLeft -= seconds;
            if (_delayLeft > 0f)
                return;
            seconds = -_delayLeft;
            BeginPlaying();
        }

        if (_state != State.Playing)
            return;
        var length = _clip!.LengthSeconds;
        _time += seconds * _pitch;
        if (_time < length)
            return;
        if (_loop && length > 0f)
        {
            _time %= length;
            return;
        }

        _state = State.Stopped;
        _time = 0f;
        _voice?.Stop();
    }

    internal void OnListenerPause(bool paused)
    {
        if (_state != State.Playing)
            return;
        if (paused)
            _voice?.Pause();
        else
            _voice?.Resume();
    }

    private void PlayAfter(float delaySeconds)
    {
        if (_clip is null || !IsActiveAndEnabled)
            return;
        _time = 0f;
        if (delaySeconds > 0f)
        {
            _voice?.Stop();
            _state = State.Waiting;
            _delayLeft = delaySeconds;
        }
        else
        {
            BeginPlaying();
        }
    }

    private void BeginPlaying()
    {
        _voice ??= CreateVoice();
        _state = State.Playing;
        _voice.Play(_time);
    }

    private IAudioVoice CreateVoice()
    {
        var voice = AudioMixer.Of(Host).Device.CreateVoice(_clip!);
        voice.SetLooping(_loop);
        voice.SetPitch(_pitch);
        voice.SetVolume(Heard(1f));
        return voice;
    }

    /// <summary>Gives the voices their volume as heard: mute, the source's volume and the mixer's master volume.</summary>
    internal void PushVolume()
    {
        _voice?.SetVolume(Heard(1f));
        for (var i = 0; i < _oneShots.Count; i++)
            _oneShots[i].Voice.SetVolume(Heard(_oneShots[i].VolumeScale));
    }

    private float Heard(float volumeScale) => _mute ? 0f : _volume * volumeScale * AudioMixer.Of(Host).MasterVolume;

    private void AdvanceOneShots(float seconds)
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (voice, left, volumeScale) = _oneShots[i];
            left -= seconds * _pitch;
            if (left > 0f)
            {
                _oneShots[i] = (voice, left, volumeScale);
                continue;
            }

            voice.Release();
            _oneShots.RemoveAt(i);
        }
    }
}
