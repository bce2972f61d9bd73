using Engine.Audio;
using Engine.Core;
using Engine.Tweening;

namespace Game.Framework;

/// <summary>
/// The player of every sound: one looping music source that cross-fades on change, and a pool of effect sources
/// reused once idle, each play known by an id (the first is 1). The two mute switches are read from the
/// key-value store once per run and written through at every change. One instance lives on the application
/// object for the whole run, so sound goes on across scene loads; its sources are added to that object.
/// Fades run on unscaled time. Main thread only.
/// </summary>
public sealed class Sound2D : Behaviour
{
    static Sound2D() => GameRuntime.OnReset(static () =>
    {
        _instance = null;
        sIsSoundEffectMute = false;
        sIsBackgroundMute = false;
        sFirstReadSoundEffectMute = true;
        sFirstReadBackgroundMute = true;
        sAudioBackgroundSource = null;
        sLastClipResName = "";
        sAudioEffectSources.Clear();
        sAudioEffectSourceBuffer.Clear();
        sAutomaticId = 0;
        loadAudioClip = null;
    });

    public const string SoundEffectMuteKey = "IsSoundEffectMute";
    public const string BackgroundMuteKey = "IsBackgroundMute";

    // Fade-outs this short or shorter end the music at once.
    private const float ShortestFadeoutSeconds = 0.01f;

    public static Sound2D? _instance;
    public static bool sIsSoundEffectMute;
    public static bool sIsBackgroundMute;
    public static bool sFirstReadSoundEffectMute = true;
    public static bool sFirstReadBackgroundMute = true;
    public static AudioSource? sAudioBackgroundSource;

    /// <summary>The clip path of the music playing now; empty when none.</summary>
    public static string sLastClipResName = "";

    /// <summary>Effects started and not yet seen finished, by id.</summary>
    public static readonly Dictionary<int, AudioSource> sAudioEffectSources = [];

    /// <summary>Every effect source ever made; the first idle one plays the next effect.</summary>
    public static readonly List<AudioSource> sAudioEffectSourceBuffer = [];

    /// <summary>The last effect id issued.</summary>
    public static int sAutomaticId;

    /// <summary>Replaces the resource lookup of clips by path when set; the last handler's clip is used.</summary>
    public static event Func<string, AudioClip?>? loadAudioClip;

    public readonly List<int> mWaitRemoveList = [];

    public static bool IsSoundEffectMute
    {
        get => ReadSwitch(SoundEffectMuteKey, ref sFirstReadSoundEffectMute, ref sIsSoundEffectMute);
        set
        {
            WriteSwitch(SoundEffectMuteKey, value, ref sFirstReadSoundEffectMute, ref sIsSoundEffectMute);
            foreach (var source in sAudioEffectSourceBuffer)
                source.Mute = value;
        }
    }

    public static bool IsBackgroundMute
    {
        get => ReadSwitch(BackgroundMuteKey, ref sFirstReadBackgroundMute, ref sIsBackgroundMute);
        set
        {
            WriteSwitch(BackgroundMuteKey, value, ref sFirstReadBackgroundMute, ref sIsBackgroundMute);
            if (sAudioBackgroundSource.IsAlive())
                sAudioBackgroundSource!.Mute = value;
        }
    }

    private static GameObject Owner => _instance.IsAlive()
        ? _instance!.GameObject
        : throw new InvalidOperationException("No Sound2D plays the game's sound yet; the application object adds one at start-up.");

    public static void OverrideLoadAudioClip(Func<string, AudioClip?>? loader) => loadAudioClip = loader;

    /// <summary>
    /// Makes <paramref name="clipResName"/> the music: the current music fades out over
    /// <paramref name="lastFadeoutDuration"/> seconds while the new one fades in to <paramref name="volume"/> over
    /// <paramref name="fadeInDuration"/>. The music already playing from that path carries on untouched.
    /// </summary>
    public static void PlayBackground(string clipResName, float volume, float fadeInDuration, float lastFadeoutDuration)
    {
        if (clipResName == sLastClipResName)
            return;
        StopBackground(lastFadeoutDuration);
        sLastClipResName = clipResName;
        var source = Owner.AddComponent<AudioSource>();
        sAudioBackgroundSource = source;
        source.PlayOnAwake = false;
        source.Clip = LoadAudioClip(clipResName);
        source.Loop = true;
        source.Mute = IsBackgroundMute;
        source.Volume = 0f;
        source.VolumeTo(volume, fadeInDuration).SetUnscaled();
        source.Play();
    }

    public static void StopBackground() => StopBackground(0f);

    /// <summary>Ends the music, fading it out over <paramref name="fadeoutDuration"/> seconds before its source goes.</summary>
    public static void StopBackground(float fadeoutDuration)
    {
        var source = sAudioBackgroundSource;
        if (source.IsAlive())
        {
            if (fadeoutDuration > ShortestFadeoutSeconds)
            {
                source!.Host.Tweens().Kill(source);
                source.VolumeTo(0f, fadeoutDuration).SetUnscaled();
                source.Destroy(fadeoutDuration);
            }
            else
            {
                source!.Destroy();
            }
        }

        sAudioBackgroundSource = null;
        sLastClipResName = "";
    }

    public static int PlayEffect(string clipResName) => PlayEffect(clipResName, false, 0f, 1f);

    public static int PlayEffect(string clipResName, float delay) => PlayEffect(clipResName, false, delay, 1f);

    /// <summary>Plays an effect on an idle pooled source, after <paramref name="delay"/> seconds when above 0; answers its id.</summary>
    public static int PlayEffect(string clipResName, bool isLoop, float delay, float volume)
    {
        var source = IdleEffectSource();
        var id = ++sAutomaticId;
        sAudioEffectSources[id] = source;
        source.Clip = LoadAudioClip(clipResName);
        source.Loop = isLoop;
        source.Mute = IsSoundEffectMute;
        source.Volume = volume;
        source.PlayOnAwake = false;
        if (delay > 0f)
            source.PlayDelayed(delay);
        else
            source.Play();
        return id;
    }

    public static void StopEffect(int id)
    {
        if (sAudioEffectSources.Remove(id, out var source))
            source.Stop();
    }

    public static void StopAllEffect()
    {
        foreach (var source in sAudioEffectSources.Values)
            source.Stop();
        sAudioEffectSources.Clear();
    }

    public static bool IsEffectPlaying(int id) => sAudioEffectSources.TryGetValue(id, out var source) && source.IsPlaying;

    /// <summary>Seconds of playback of that effect; 0 for an id that is not playing.</summary>
    public static float GetEffectTime(int id) => sAudioEffectSources.TryGetValue(id, out var source) ? source.Time : 0f;

    public static AudioSource? QueryEffect(int id) => sAudioEffectSources.GetValueOrDefault(id);

    protected override void OnCreate()
    {
        _instance = this;
        GameObject.AddComponent<AudioListener>();
    }

    // Ids of finished effects are dropped; their sources stay in the pool.
    protected override void Update()
    {
        if (sAudioEffectSources.Count == 0)
            return;
        foreach (var (id, source) in sAudioEffectSources)
        {
            if (!source.IsPlaying)
                mWaitRemoveList.Add(id);
        }

        foreach (var id in mWaitRemoveList)
            sAudioEffectSources.Remove(id);
        mWaitRemoveList.Clear();
    }

    private static bool ReadSwitch(string key, ref bool firstRead, ref bool cached)
    {
        if (firstRead)
        {
            cached = Archive.GetBool(key, false);
            firstRead = false;
        }

        return cached;
    }

    // Saved at once, so a switch survives a crash right after it was flipped.
    private static void WriteSwitch(string key, bool value, ref bool firstRead, ref bool cached)
    {
        Archive.SetBool(key, value);
        Archive.Save();
        cached = value;
        firstRead = false;
    }

    private static AudioClip? LoadAudioClip(string path) =>
        loadAudioClip is { } load ? load(path) : GameRuntime.Host.Resources.Load<AudioClip>(path);

    private static AudioSource IdleEffectSource()
    {
        foreach (var pooled in sAudioEffectSourceBuffer)
        {
            if (pooled.IsPlaying)
                continue;
            ForgetEarlierEffect(pooled);
            return pooled;
        }

        var source = Owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        sAudioEffectSourceBuffer.Add(source);
        return source;
    }

    // An effect that ended since the last clean-up still holds its id; once its source plays something else,
    // stopping or asking about that old id must not reach the new sound.
    private static void ForgetEarlierEffect(AudioSource source)
    {
        foreach (var (id, mapped) in sAudioEffectSources)
        {
            if (mapped != source)
                continue;
            sAudioEffectSources.Remove(id);
            return;
        }
    }
}
