/*
 * Checks the shipped sound table and the clip folder against each other in both directions, then
 * plays one music key and one effect key through the real table. Each test opens its own host
 * through Shipped, which points the static ConfigManager at that host; the shared collection keeps
 * tests that use those static tables from running side by side.
 */
using Engine.Audio;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Content;

/// <summary>The shipped sound table against the clips under content/Sound, read by the engine's own clip loader.</summary>
[Collection(TablesCollection.Name)]
public sealed class ShippedSoundTests
{
    public static TheoryData<string> SoundKeys => [.. NamedKeys.Sounds];

    private static TestHost Shipped()
    {
        var t = GameTestHost.Create();
        // ConfigManager is static and outlives a test, so it is pointed at this host and reset
        // before a row is read.
        ConfigManager.Use(t.Host);
        ConfigManager.Reset();
        return t;
    }

    [Theory]
    [MemberData(nameof(SoundKeys))]
    public void Every_sound_key_names_a_clip_the_engine_reads(string key)
    {
        using var t = Shipped();
        var row = SoundTemplate.Tem(key)!;
        var clip = t.Host.Resources.Load<AudioClip>(row.ClipPath);

        Assert.True(clip is not null, $"{key}: no clip at '{row.ClipPath}'");
        Assert.Equal((1, 44100), (clip.Channels, clip.SampleRate));
        // The key's first digit sorts music from effects: "1001" must loop and last 60 to 70 s,
        // while "2001" must not loop and may last 4 s at most.
        var isMusic = key.StartsWith('1');
        Assert.Equal(isMusic, row.IsLoop);
        if (isMusic)
            Assert.InRange(clip.LengthSeconds, 60f, 70f);
        else
            Assert.InRange(clip.LengthSeconds, 0.05f, 4f);
        Assert.InRange(row.volume, 0.3f, 1f);
        Assert.Empty(t.Warnings);
    }

    [Fact]
    public void Every_clip_file_is_named_by_a_sound_row()
    {
        using var t = Shipped();
        var named = SoundTemplate.Dic().Values.Select(r => r.ClipPath).ToHashSet(StringComparer.Ordinal);
        var folder = Path.Combine(ContentFolders.Repository, "Sound");
        var files = Directory.GetFiles(folder, "*.ogg").Select(f => "Sound/" + Path.GetFileNameWithoutExtension(f));

        Assert.All(files, path => Assert.Contains(path, named));
    }

    [Fact]
    public void The_hub_music_streams_and_a_click_plays_decoded_through_the_sound_table()
    {
        using var t = Shipped();
        new Engine.Core.GameObject(t.Host, "App").AddComponent<Sound2D>();
        SampleSound2D.OnKey2Audio = Sound2DKey2AudioProxy.OnKey2Audio;

        SampleSound2D.PlayBackground("1001", 1f, 1f);
        SampleSound2D.PlayEffect("2001");
        t.Step();

        Assert.True(Sound2D.sAudioBackgroundSource!.Clip!.IsStreamed);
        Assert.True(SampleSound2D.IsEffectPlaying("2001"));
        Assert.False(SampleSound2D.QueryEffect("2001")!.Clip!.IsStreamed);
        // One voice for the music and one for the effect.
        Assert.Equal(2, t.Backend.Audio.Voices.Count);
    }
}
