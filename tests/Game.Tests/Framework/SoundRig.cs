using Engine.Audio;
using Engine.Core;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>A game host with the sound player on its application object and clips that exist only as lengths.</summary>
internal static class SoundRig
{
    public const string Hub = "Sound/hub";
    public const string Dance = "Sound/dance";
    public const string Short = "Sound/short";
    public const string Long = "Sound/long";

    private static readonly Dictionary<string, float> ClipSeconds = new()
    {
        [Hub] = 60f,
        [Dance] = 60f,
        [Short] = 0.5f,
        [Long] = 2f,
    };

    /// <summary>Paths other than the four above load nothing.</summary>
    public static TestHost Start()
    {
        var t = GameTestHost.Create();
        new GameObject(t.Host, "App").AddComponent<Sound2D>();
        Sound2D.OverrideLoadAudioClip(static path =>
            ClipSeconds.TryGetValue(path, out var seconds) ? new AudioClip(path, "", seconds, 1, 22050) : null);
        return t;
    }

    public static GameObject App => Sound2D._instance!.GameObject;

    public static int SourceCount => App.GetComponents<AudioSource>().Length;
}
