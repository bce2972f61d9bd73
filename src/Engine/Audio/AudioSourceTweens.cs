using Engine.Tweening;

namespace Engine.Audio;

public static class AudioSourceTweens
{
    /// <summary>Fades the source's volume to <paramref name="volume"/>; the source is the tween's target.</summary>
    public static ValueTween<float> VolumeTo(this AudioSource source, float volume, float durationSeconds) =>
        source.Host.Tweens().To(() => source.Volume, v => source.Volume = v, volume, durationSeconds).SetTarget(source);
}
