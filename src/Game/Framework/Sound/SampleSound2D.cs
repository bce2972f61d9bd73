using Engine.Audio;

namespace Game.Framework;

/// <summary>
/// Plays sounds by the key of a sound-table row ("1001" the hub's music, "2001" a button click). An installed
/// key-to-audio function turns the key into a clip path and play settings, and <see cref="Sound2D"/> plays it.
/// The id of the latest effect of each key is kept, so the key can stop or query it. Main thread only.
/// </summary>
public static class SampleSound2D
{
    static SampleSound2D() => GameRuntime.OnReset(static () =>
    {
        OnKey2Audio = null;
        OnKey2AudioNoParam = null;
        sLastSoundEffectPlayTime.Clear();
        sSoundKeys.Clear();
    });

    private const string NoKey2AudioError = "必须做一个Key转audio信息的代理！";

    /// <summary>Answers the clip path of a sound key and its play settings; null when the key names no sound.</summary>
    public delegate string? Key2Audio(string key, out bool isLoop, out float delay, out float volume);

    public static Key2Audio? OnKey2Audio;

    /// <summary>Answers the clip path of a sound key only; null when the key names no sound.</summary>
    public static Func<string, string?>? OnKey2AudioNoParam;

    /// <summary>Game time (scaled seconds) at which each key last played through <see cref="PlayEffectByInterval"/>.</summary>
    public static readonly Dictionary<string, float> sLastSoundEffectPlayTime = [];

    /// <summary>The id of the latest effect started for each key.</summary>
    public static readonly Dictionary<string, int> sSoundKeys = [];

    public static bool IsSoundEffectMute
    {
        get => Sound2D.IsSoundEffectMute;
        set => Sound2D.IsSoundEffectMute = value;
    }

    public static bool IsBackgroundMute
    {
        get => Sound2D.IsBackgroundMute;
        set => Sound2D.IsBackgroundMute = value;
    }

    /// <summary>Switches the music to the key's clip at the key's volume; its loop flag and delay are not used.</summary>
    public static void PlayBackground(string key, float fadeInDuration, float lastFadeoutDuration)
    {
        if (OnKey2Audio is null)
        {
            GameRuntime.Log.Error(NoKey2AudioError);
            return;
        }

        var path = OnKey2Audio(key, out _, out _, out var volume);
        if (path is not null)
            Sound2D.PlayBackground(path, volume, fadeInDuration, lastFadeoutDuration);
    }

    public static void StopBackground() => Sound2D.StopBackground();

    /// <summary>Plays the key's effect with the key's settings; an empty key plays nothing.</summary>
    public static void PlayEffect(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            StartEffect(key);
    }

    /// <summary>Plays the key's clip with the caller's settings; an empty key plays nothing.</summary>
    public static void PlayEffect(string? key, bool isLoop, float delay, float volume)
    {
        if (string.IsNullOrEmpty(key))
            return;
        if (OnKey2AudioNoParam is null)
        {
            GameRuntime.Log.Error(NoKey2AudioError);
            return;
        }

        var path = OnKey2AudioNoParam(key);
        if (path is not null)
            sSoundKeys[key] = Sound2D.PlayEffect(path, isLoop, delay, volume);
    }

    /// <summary>
    /// Plays the key's effect unless it played through this operation less than <paramref name="minInterval"/>
    /// seconds of game time ago; answers whether it was started.
    /// </summary>
    public static bool PlayEffectByInterval(string? key, float minInterval)
    {
        if (string.IsNullOrEmpty(key))
            return false;
        var now = (float)GameRuntime.Host.Time.Time;
        if (sLastSoundEffectPlayTime.TryGetValue(key, out var last) && now - last < minInterval)
            return false;
        sLastSoundEffectPlayTime[key] = now;
        return StartEffect(key) != 0;
    }

    public static void StopEffect(string key)
    {
        if (sSoundKeys.Remove(key, out var id))
            Sound2D.StopEffect(id);
    }

    public static void StopAllEffect()
    {
        Sound2D.StopAllEffect();
        sSoundKeys.Clear();
    }

    public static bool IsEffectPlaying(string key) => sSoundKeys.TryGetValue(key, out var id) && Sound2D.IsEffectPlaying(id);

    public static float GetEffectTime(string key) => sSoundKeys.TryGetValue(key, out var id) ? Sound2D.GetEffectTime(id) : 0f;

    public static AudioSource? QueryEffect(string key) => sSoundKeys.TryGetValue(key, out var id) ? Sound2D.QueryEffect(id) : null;

    // Answers the new effect's id, or 0 when nothing plays.
    private static int StartEffect(string key)
    {
        if (OnKey2Audio is null)
        {
            GameRuntime.Log.Error(NoKey2AudioError);
            return 0;
        }

        var path = OnKey2Audio(key, out var isLoop, out var delay, out var volume);
        if (path is null)
            return 0;
        var id = Sound2D.PlayEffect(path, isLoop, delay, volume);
        sSoundKeys[key] = id;
        return id;
    }
}
