/*
 * Checks the layer that plays sounds by key instead of by clip. A key goes through one of two
 * replaceable functions, which here read a small fixture table, and the result is passed on to the
 * Sound2D player. The tests cover effects, music, plays limited by an interval, missing functions
 * or rows, and the mute switches. The functions, the record of keys and the player's counters are
 * static, so each test begins with a fresh rig from Start.
 */
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>
/// The sound table and the players are static state, and sharing a collection keeps these tests
/// from running beside others that use the tables.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class SampleSound2DTests
{
    /// <summary>
    /// Compared with the whole logged message, so it must match the player's text exactly.
    /// </summary>
    private const string NoKey2Audio = "必须做一个Key转audio信息的代理！";

    /// <summary>
    /// Columns are key, clip, delay, volume and loop flag. Row 2003 therefore loops at volume 0.8
    /// after 0.2 seconds.
    /// </summary>
    private static readonly Dictionary<string, string> SoundTable = new()
    {
        ["SoundTemplate"] = FixtureTables.Text(
            ["1001", SoundRig.Hub, "0", "0.6", "true"],
            ["1002", SoundRig.Dance, "0.5", "0.7", "false"],
            ["2001", SoundRig.Short, "0", "1", "false"],
            ["2003", SoundRig.Short, "0.2", "0.8", "true"]),
    };

    // A game host whose key-to-audio functions read the fixture's sound table.
    private static TestHost Start(bool install = true)
    {
        var t = SoundRig.Start();
        // Tests that pass false rely on both functions being unset after the rig starts, or they
        // install their own.
        if (install)
        {
            SampleSound2D.OnKey2Audio = Sound2DKey2AudioProxy.OnKey2Audio;
            SampleSound2D.OnKey2AudioNoParam = Sound2DKey2AudioProxy.OnKey2AudioNoParam;
        }

        return t;
    }

    [Theory]
    [InlineData("2001", false, 0f, 1f)]
    [InlineData("2003", true, 0.2f, 0.8f)]
    public void An_effect_key_plays_with_the_settings_of_its_row(string key, bool isLoop, float delay, float volume)
    {
        using var t = Start();
        using var tables = new FixtureTables(SoundTable);
        SampleSound2D.PlayEffect(key);

        var source = SampleSound2D.QueryEffect(key)!;
        Assert.Equal(SoundRig.Short, source.Clip!.Name);
        Assert.Equal((isLoop, volume), (source.Loop, source.Volume));
        Assert.True(SampleSound2D.IsEffectPlaying(key));
        t.Step(0.1f);
        // After 0.1 seconds, key 2001 has played for 0.1, while 2003 is still within its 0.2 delay
        // and reads 0, not a negative time.
        Assert.Equal(Math.Max(0f, 0.1f - delay), SampleSound2D.GetEffectTime(key), 4);
    }

    [Fact]
    public void The_caller_s_settings_replace_the_row_s_and_a_later_play_of_a_key_replaces_its_record()
    {
        using var t = Start();
        using var tables = new FixtureTables(SoundTable);
        // Row 2003 asks for a loop at 0.8, so false and 0.3 can only come from the caller.
        SampleSound2D.PlayEffect("2003", false, 0f, 0.3f);
        var first = SampleSound2D.QueryEffect("2003")!;
        Assert.Equal((false, 0.3f), (first.Loop, first.Volume));

        SampleSound2D.PlayEffect("2003");
        // The record maps a key to the id of its latest play. The second play has id 2, and the
        // first goes on without a record.
        Assert.Equal(2, SampleSound2D.sSoundKeys["2003"]);
        SampleSound2D.StopEffect("2003");
        Assert.True(first.IsPlaying); // only the latest play of a key is stopped by it
        Assert.False(SampleSound2D.IsEffectPlaying("2003"));

        SampleSound2D.PlayEffect("2001");
        // Stopping everything also reaches the first play of 2003, which can no longer be stopped
        // by its key.
        SampleSound2D.StopAllEffect();
        Assert.Empty(SampleSound2D.sSoundKeys);
        Assert.False(first.IsPlaying);
        // A key without a record answers with false, 0 and null instead of throwing.
        Assert.Equal((false, 0f, null), (SampleSound2D.IsEffectPlaying("2001"), SampleSound2D.GetEffectTime("2001"), SampleSound2D.QueryEffect("2001")));
    }

    [Fact]
    public void Music_keys_take_their_row_s_volume_but_neither_its_loop_flag_nor_its_delay()
    {
        using var t = Start();
        using var tables = new FixtureTables(SoundTable);
        SampleSound2D.PlayBackground("1002", 1f, 1f);
        var music = Sound2D.sAudioBackgroundSource!;
        // Row 1002 has its loop flag off, yet the music loops.
        Assert.True(music.Loop && music.IsPlaying);

        // Steps 61 frames, just over one second. Had the row's 0.5 second delay been used, the
        // time would read about 0.52 and not 1.02.
        t.Step(61, 1f / 60f);
        Assert.Equal(0.7f, music.Volume, 3);
        Assert.Equal(61f / 60f, music.Time, 3); // started at once, the row's delay unused

        // Asking for the music that is already playing keeps its source and does not make another.
        SampleSound2D.PlayBackground("1002", 1f, 1f);
        Assert.Same(music, Sound2D.sAudioBackgroundSource);
        SampleSound2D.StopBackground();
        Assert.Null(Sound2D.sAudioBackgroundSource);
    }

    /// <summary>
    /// A gap equal to the interval is long enough, and an interval of 0 allows two plays within one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.7f, true)]
    [InlineData(0f, 0f, true)]
    public void Effects_by_interval_skip_a_key_played_that_way_too_recently(float minInterval, float gap, bool second)
    {
        using var t = Start();
        using var tables = new FixtureTables(SoundTable);
        Assert.True(SampleSound2D.PlayEffectByInterval("2001", minInterval));
        // Rounded before the cast because a float quotient such as 0.7 / 0.1 may fall just under
        // 7, and the cast would cut it to 6.
        if (gap > 0f)
            t.Step((int)Math.Round(gap / 0.1f), 0.1f);

        Assert.Equal(second, SampleSound2D.PlayEffectByInterval("2001", minInterval));
        // The id goes up with each effect started, so 1 shows that the skipped call started
        // nothing.
        Assert.Equal(second ? 2 : 1, Sound2D.sAutomaticId);
        Assert.False(SampleSound2D.PlayEffectByInterval("", minInterval));
    }

    [Fact]
    public void Game_time_paces_effects_by_interval()
    {
        using var t = Start();
        using var tables = new FixtureTables(SoundTable);
        // At half speed, 6 steps of 0.1 make 0.3 seconds of game time, which is too soon for 0.5.
        // Another 5 bring it to 0.55. Real time would already have allowed the play at 0.6.
        t.Host.Time.TimeScale = 0.5f;
        SampleSound2D.PlayEffectByInterval("2001", 0.5f);
        t.Step(6, 0.1f);
        Assert.False(SampleSound2D.PlayEffectByInterval("2001", 0.5f));
        // The refused call must not restart the wait, since only 0.25 seconds of game time pass
        // between it and the next one.
        t.Step(5, 0.1f);
        Assert.True(SampleSound2D.PlayEffectByInterval("2001", 0.5f));
    }

    /// <summary>
    /// The plays are delegates so that they run after the test has set up its host. Music uses key
    /// 1001 and the effects 2001, which the missing-row test relies on.
    /// </summary>
    public static TheoryData<string, Action> EveryPlay => new()
    {
        { "music", () => SampleSound2D.PlayBackground("1001", 1f, 1f) },
        { "effect", () => SampleSound2D.PlayEffect("2001") },
        { "effect with settings", () => SampleSound2D.PlayEffect("2001", false, 0f, 1f) },
        { "effect by interval", () => SampleSound2D.PlayEffectByInterval("2001", 0.5f) },
    };

    [Theory]
    [MemberData(nameof(EveryPlay))]
    public void Without_a_key_to_audio_function_nothing_plays_and_the_error_is_logged(string what, Action play)
    {
        using var t = Start(install: false);
        using var tables = new FixtureTables(SoundTable);
        t.ExpectError(NoKey2Audio);
        play();

        Assert.True(t.Errors.Count == 1 && t.Errors[0].Message == NoKey2Audio, what);
        // An id still at 0 and no music source show that nothing reached the player.
        Assert.Equal(0, Sound2D.sAutomaticId);
        Assert.Null(Sound2D.sAudioBackgroundSource);
    }

    [Fact]
    public void Empty_keys_play_nothing_even_without_a_key_to_audio_function()
    {
        using var t = Start(install: false);
        using var tables = new FixtureTables(SoundTable);
        // The key is tested for empty or null before the function is needed, so no error is
        // logged.
        SampleSound2D.PlayEffect("");
        SampleSound2D.PlayEffect(null);
        SampleSound2D.PlayEffect("", true, 0f, 1f);
        Assert.Empty(t.Errors);
        Assert.Equal(0, Sound2D.sAutomaticId);
    }

    [Theory]
    [MemberData(nameof(EveryPlay))]
    public void A_key_missing_from_the_table_is_warned_about_once_and_plays_nothing(string what, Action play)
    {
        using var t = Start();
        // The table loads but holds neither 1001 nor 2001, which separates a missing row from a
        // missing function.
        using var tables = new FixtureTables(new Dictionary<string, string> { ["SoundTemplate"] = FixtureTables.Text(["9999", "x", "0", "1", "false"]) });
        play();
        // Played a second time to prove that the warning is not repeated. Stopping the key, which
        // has no record, must not add one either.
        play();
        SampleSound2D.StopEffect("2001");

        var warning = Assert.Single(t.Warnings, w => w.Message.StartsWith("Sound key", StringComparison.Ordinal));
        Assert.True(warning.Message.Contains(what == "music" ? "1001" : "2001", StringComparison.Ordinal), what);
        Assert.Equal(0, Sound2D.sAutomaticId);
        Assert.Null(Sound2D.sAudioBackgroundSource);
        // An interval of 0 holds nothing back, so false here comes from the missing row.
        Assert.False(SampleSound2D.PlayEffectByInterval("2001", 0f));
    }

    [Fact]
    public void The_key_to_audio_function_can_be_replaced()
    {
        using var t = Start(install: false);
        // The two functions return different clips to show which one is asked: a play without
        // settings uses this one, and a play with the caller's settings uses the one below.
        SampleSound2D.OnKey2Audio = (string key, out bool isLoop, out float delay, out float volume) =>
        {
            (isLoop, delay, volume) = (false, 0f, 0.25f);
            return key == "click" ? SoundRig.Short : null;
        };
        SampleSound2D.OnKey2AudioNoParam = key => key == "click" ? SoundRig.Long : null;

        SampleSound2D.PlayEffect("click");
        Assert.Equal((SoundRig.Short, 0.25f), (SampleSound2D.QueryEffect("click")!.Clip!.Name, SampleSound2D.QueryEffect("click")!.Volume));
        SampleSound2D.PlayEffect("click", false, 0f, 1f);
        Assert.Equal(SoundRig.Long, SampleSound2D.QueryEffect("click")!.Clip!.Name);
        SampleSound2D.PlayEffect("other");
        // The unknown key yields a null clip and takes no id, so the count stays at the two
        // "click" plays.
        Assert.Equal(2, Sound2D.sAutomaticId);
    }

    [Fact]
    public void The_mute_switches_are_the_player_s()
    {
        using var t = Start();
        SampleSound2D.IsSoundEffectMute = true;
        SampleSound2D.IsBackgroundMute = true;
        Assert.True(Sound2D.IsSoundEffectMute && Sound2D.IsBackgroundMute);
        Assert.True(Archive.GetBool("IsSoundEffectMute") && Archive.GetBool("IsBackgroundMute"));
        // Changed on the player and read through the key layer, which shows that the two share one
        // value.
        Sound2D.IsBackgroundMute = false;
        Assert.False(SampleSound2D.IsBackgroundMute);
    }
}
