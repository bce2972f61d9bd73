using Engine.Core;

namespace Engine.Audio;

/// <summary>The ears of the scene: the master volume and the pause of all sound, which belong to the host's <see cref="AudioMixer"/>.</summary>
public sealed class AudioListener : Behaviour
{
    public float Volume
    {
        get => AudioMixer.Of(Host).MasterVolume;
        set => AudioMixer.Of(Host).MasterVolume = value;
    }

    public bool Pause
    {
        get => AudioMixer.Of(Host).IsPaused;
        set => AudioMixer.Of(Host).IsPaused = value;
    }
}
