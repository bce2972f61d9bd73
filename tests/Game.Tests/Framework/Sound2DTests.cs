/*
 * Covers the static sound player: saved mute switches, cross-fading background music, and effects
 * played through pooled sources. Tests start from SoundRig, which puts the player on an
 * application object and supplies clips that are nothing but lengths, so stepping frames decides
 * when a sound ends. Effects are addressed by ids that are never those of an earlier effect here,
 * while the sources behind them are reused. Much of the checking reads the player's static fields
 * directly, so those fields are part of what the tests pin down.
 */
using Engine.Core;
using Engine.Storage;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class Sound2DTests
{
    /// <summary>
    /// Columns are the switch (true for effects), the stored number or null for no entry, and the
    /// expected mute state. Only 1 counts as muted; 0, 2 and a missing entry do not.
    /// </summary>
    public static TheoryData<bool, int?, bool> StoredSwitches => new()
    {
        { true, null, false },
        { true, 1, true },
        { true, 2, false },
        { false, null, false },
        { false, 1, true },
        { false, 0, false },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void Mute_switches_are_read_once_from_the_store_and_every_change_is_saved_at_once(bool effects, int? stored, bool expected)
    {
        using var t = SoundRig.Start();
        var key = effects ? "IsSoundEffectMute" : "IsBackgroundMute";
        Func<bool> read = effects ? () => Sound2D.IsSoundEffectMute : () => Sound2D.IsBackgroundMute;
        Action<bool> write = effects ? v => Sound2D.IsSoundEffectMute = v : v => Sound2D.IsBackgroundMute = v;
        // Has to happen before the first read, because that read fixes the cached value.
        if (stored is { } value)
            Archive.SetInt(key, value);

        Assert.Equal(expected, read());
        // Puts the opposite value in the store behind the player's back, so a second trip to the
        // store would change the answer.
        Archive.SetInt(key, expected ? 0 : 1);
        Assert.Equal(expected, read()); // cached after the first read

        write(!expected);
        Assert.Equal(!expected, read());
        // A second store opened on the same path sees only what has reached the disk, which proves
        // the setter saved without a separate call. The default of -1 tells a missing entry from a
        // stored 0.
        using var reopened = KeyValueStore.Open(t.Host.KeyValues.Path, t.Host.Log, t.Wall);
        Assert.Equal(!expected ? 1 : 0, reopened.GetInt(key, -1));
    }

    [Fact]
    public void Muting_effects_mutes_every_pooled_source_at_once_and_later_effects_start_muted()
    {
        using var t = SoundRig.Start();
        var first = Sound2D.PlayEffect(SoundRig.Long);
        var second = Sound2D.PlayEffect(SoundRig.Long);
        Sound2D.IsSoundEffectMute = true;
        Assert.True(Sound2D.QueryEffect(first)!.Mute);
        Assert.True(Sound2D.QueryEffect(second)!.Mute);
        // The mute must also reach the audio backend, where it appears as a voice volume of zero.
        Assert.All(t.Backend.Audio.Voices, v => Assert.Equal(0f, v.Volume));

        var third = Sound2D.PlayEffect(SoundRig.Short);
        Assert.True(Sound2D.QueryEffect(third)!.Mute);
        Sound2D.IsSoundEffectMute = false;
        Assert.All(Sound2D.sAudioEffectSourceBuffer, s => Assert.False(s.Mute));
    }

    [Fact]
    public void Muting_music_mutes_the_playing_music_and_music_started_later()
    {
        using var t = SoundRig.Start();
        Sound2D.PlayBackground(SoundRig.Hub, 0.6f, 0f, 0f);
        Sound2D.IsBackgroundMute = true;
        Assert.True(Sound2D.sAudioBackgroundSource!.Mute);
        Sound2D.PlayBackground(SoundRig.Dance, 0.6f, 0f, 0f);
        Assert.True(Sound2D.sAudioBackgroundSource!.Mute);
        // Music and effects have separate switches, so an effect stays audible while the music is
        // muted.
        var effect = Sound2D.PlayEffect(SoundRig.Short);
        Assert.False(Sound2D.QueryEffect(effect)!.Mute);
    }

    [Fact]
    public void Playing_the_music_that_plays_already_changes_nothing()
    {
        using var t = SoundRig.Start();
        Sound2D.PlayBackground(SoundRig.Hub, 0.6f, 1f, 1f);
        var music = Sound2D.sAudioBackgroundSource!;
        // Thirty frames of 1/60 s reach the middle of the one-second fade-in, leaving a fade that
        // a wrongly accepted second call would disturb.
        t.Step(30, 1f / 60f);
        var volume = music.Volume;

        // The request for volume 0.2 is dropped along with the rest of the call: no second source
        // appears and the running fade still climbs to 0.6.
        Sound2D.PlayBackground(SoundRig.Hub, 0.2f, 1f, 1f);

        Assert.Same(music, Sound2D.sAudioBackgroundSource);
        Assert.Equal(1, SoundRig.SourceCount);
        t.Step(60, 1f / 60f);
        Assert.True(music.IsPlaying);
        Assert.True(music.Volume > volume);
        Assert.Equal(0.6f, music.Volume, 3);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.01f, true)]
    [InlineData(0f, true)]
    public void A_change_of_music_cross_fades_and_a_fade_out_of_at_most_a_hundredth_ends_at_once(float fadeout, bool endsAtOnce)
    {
        using var t = SoundRig.Start();
        Sound2D.PlayBackground(SoundRig.Hub, 0.6f, 1f, 1f);
        var hub = Sound2D.sAudioBackgroundSource!;
        // One and a half seconds outlast the fade-in, so the old music stands at its full 0.6
        // before the change.
        t.Step(90, 1f / 60f);

        Sound2D.PlayBackground(SoundRig.Dance, 0.8f, 1f, fadeout);
        var dance = Sound2D.sAudioBackgroundSource!;
        Assert.NotSame(hub, dance);
        Assert.Equal(SoundRig.Dance, Sound2D.sLastClipResName);
        Assert.True(dance.Loop && dance.IsPlaying);
        Assert.Equal(0f, dance.Volume);

        // Destruction shows after a frame, even for a fade-out short enough to end at once.
        t.Step();
        Assert.Equal(endsAtOnce, hub.IsDestroyed);
        if (!endsAtOnce)
        {
            // With the frame already stepped this makes 30 of 60 frames for a 1 s fade-out, or 15
            // of 30 for 0.5 s. The volume should be near 0.3, and the range leaves wide room
            // around it.
            t.Step((int)(fadeout * 30) - 1, 1f / 60f); // half-way through the fade-out
            Assert.InRange(hub.Volume, 0.01f, 0.59f);
            Assert.False(hub.IsDestroyed);
            t.StepUntil(() => hub.IsDestroyed, "the old music is destroyed", maxFrames: (int)(fadeout * 60) + 2);
            Assert.Equal(0f, hub.Volume, 3);
        }

        t.Step(60, 1f / 60f);
        Assert.Equal(0.8f, dance.Volume, 3);
        Assert.Equal(1, SoundRig.SourceCount);
    }

    [Fact]
    public void Music_fades_on_unscaled_time()
    {
        using var t = SoundRig.Start();
        // Scaled time stands still, so only a fade driven by unscaled time can reach 0.6. The 61
        // frames are one more than a second needs, which absorbs rounding.
        t.Host.Time.TimeScale = 0f;
        Sound2D.PlayBackground(SoundRig.Hub, 0.6f, 1f, 1f);
        t.Step(61, 1f / 60f);
        Assert.Equal(0.6f, Sound2D.sAudioBackgroundSource!.Volume, 3);
    }

    [Fact]
    public void Stopping_the_music_forgets_it_so_the_same_music_starts_again()
    {
        using var t = SoundRig.Start();
        Sound2D.PlayBackground(SoundRig.Hub, 0.6f, 0f, 0f);
        var first = Sound2D.sAudioBackgroundSource!;
        // Clears both the source and the remembered name; otherwise the second request would count
        // as music that plays already and be ignored.
        Sound2D.StopBackground();
        Assert.Null(Sound2D.sAudioBackgroundSource);
        Assert.Equal("", Sound2D.sLastClipResName);

        Sound2D.PlayBackground(SoundRig.Hub, 0.6f, 0f, 0f);
        t.Step();
        Assert.True(first.IsDestroyed);
        Assert.True(Sound2D.sAudioBackgroundSource!.IsPlaying);
    }

    [Fact]
    public void Two_effects_at_once_then_a_third_after_both_ended_reuses_the_first_source()
    {
        using var t = SoundRig.Start();
        var first = Sound2D.PlayEffect(SoundRig.Short);
        var second = Sound2D.PlayEffect(SoundRig.Short);
        Assert.Equal((1, 2), (first, second));
        Assert.True(Sound2D.IsEffectPlaying(first) && Sound2D.IsEffectPlaying(second));

        // Forty frames are about 0.67 s, past the 0.5 s clip, so the clean-up has dropped both ids
        // while their sources stay in the pool.
        t.Step(40, 1f / 60f);
        Assert.False(Sound2D.IsEffectPlaying(first));
        Assert.Null(Sound2D.QueryEffect(first));
        Assert.Empty(Sound2D.sAudioEffectSources);

        var third = Sound2D.PlayEffect(SoundRig.Long);
        // The id counter moves on to 3 although the source is the first one again, so an old id
        // cannot be mistaken for the new effect.
        Assert.Equal(3, third);
        Assert.Equal(2, Sound2D.sAudioEffectSourceBuffer.Count);
        Assert.Same(Sound2D.sAudioEffectSourceBuffer[0], Sound2D.QueryEffect(third));
        Assert.Equal(2, SoundRig.SourceCount);
    }

    /// <summary>
    /// The clip lasts 0.5 s. A delay of 0.5 s leaves 0.75 - 0.5 = 0.25 s played, and a loop after
    /// 1.25 s is 0.25 s into its third round. An effect that has ended answers time 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.25f, true, 0.25f)]
    [InlineData(false, 0f, 0.75f, false, 0f)]
    [InlineData(false, 0.5f, 0.75f, true, 0.25f)]
    [InlineData(true, 0f, 1.25f, true, 0.25f)]
    public void Effects_follow_their_loop_flag_and_delay(bool isLoop, float delay, float after, bool playing, float time)
    {
        using var t = SoundRig.Start();
        var id = Sound2D.PlayEffect(SoundRig.Short, isLoop, delay, 0.5f);
        Assert.Equal(0.5f, Sound2D.QueryEffect(id)!.Volume);
        // Turns seconds into whole steps of 0.05 s, for example 0.25 s into 5.
        t.Step((int)(after / 0.05f), 0.05f);

        Assert.Equal(playing, Sound2D.IsEffectPlaying(id));
        Assert.Equal(time, Sound2D.GetEffectTime(id), 3);
    }

    [Fact]
    public void Stopped_effects_lose_their_ids_and_unknown_ids_answer_nothing()
    {
        using var t = SoundRig.Start();
        var first = Sound2D.PlayEffect(SoundRig.Long);
        var second = Sound2D.PlayEffect(SoundRig.Long, 0.3f);
        var third = Sound2D.PlayEffect(SoundRig.Long);
        var firstSource = Sound2D.QueryEffect(first)!;

        Sound2D.StopEffect(first);
        // No effect ever had this id; stopping it must neither throw nor touch the others.
        Sound2D.StopEffect(99);
        Assert.False(firstSource.IsPlaying);
        Assert.Null(Sound2D.QueryEffect(first));
        Assert.True(Sound2D.IsEffectPlaying(second));

        // Empties the id table but keeps the stopped sources in the pool for later effects.
        Sound2D.StopAllEffect();
        Assert.Empty(Sound2D.sAudioEffectSources);
        Assert.All(Sound2D.sAudioEffectSourceBuffer, s => Assert.False(s.IsPlaying));
        Assert.Equal((false, 0f), (Sound2D.IsEffectPlaying(third), Sound2D.GetEffectTime(third)));
    }

    [Fact]
    public void An_ended_effect_whose_source_plays_again_before_the_clean_up_no_longer_reaches_it()
    {
        using var t = SoundRig.Start();
        var ended = Sound2D.PlayEffect(SoundRig.Short);
        t.Step(2, 0.25f); // ends in the second frame's sound step, after that frame's clean-up
        // The only pooled source is idle again, so the new effect takes it while the ended id has
        // not yet been cleaned up.
        var playing = Sound2D.PlayEffect(SoundRig.Long);
        Assert.Same(Sound2D.sAudioEffectSourceBuffer[0], Sound2D.QueryEffect(playing));

        Assert.False(Sound2D.IsEffectPlaying(ended));
        // Stopping through the old id must leave the new sound on the shared source alone.
        Sound2D.StopEffect(ended);
        Assert.True(Sound2D.IsEffectPlaying(playing));
    }

    [Fact]
    public void A_clip_that_loads_nothing_plays_silence_under_a_real_id()
    {
        using var t = SoundRig.Start();
        // The rig's loader returns null for this path, yet the effect gets a source and an id.
        // With nothing to play, the next frame's clean-up removes it.
        var id = Sound2D.PlayEffect("Sound/none");
        Assert.Equal(1, id);
        Assert.Null(Sound2D.QueryEffect(id)!.Clip);
        t.Step();
        Assert.Null(Sound2D.QueryEffect(id));

        // Takes the rig's loader away; the same path then logs a warning that names it, and the
        // music source exists without a clip.
        Sound2D.OverrideLoadAudioClip(null);
        Sound2D.PlayBackground("Sound/none", 1f, 0f, 0f);
        Assert.Contains(t.Warnings, w => w.Message.Contains("'Sound/none'", StringComparison.Ordinal));
        Assert.Null(Sound2D.sAudioBackgroundSource!.Clip);
    }

    [Fact]
    public void Sound_needs_the_player_on_the_application_object()
    {
        // A bare host rather than SoundRig, so no player exists yet and PlayEffect throws. Adding
        // the component also brings the audio listener it needs.
        using var t = GameTestHost.Create();
        Assert.Throws<InvalidOperationException>(() => Sound2D.PlayEffect(SoundRig.Short));
        var app = new GameObject(t.Host, "App");
        app.AddComponent<Sound2D>();
        Assert.NotNull(app.GetComponent<Engine.Audio.AudioListener>());
        Assert.Equal(1, Sound2D.PlayEffect(SoundRig.Short));
    }
}
