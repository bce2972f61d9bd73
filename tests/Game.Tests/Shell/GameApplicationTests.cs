/*
 * Checks how the application object starts the game, using a headless host and a subclass that
 * writes its start-up calls to Steps and its analytics to Events. Creating a ShellFixture already
 * runs the start-up, so a test that needs a splash node or stored settings supplies them through
 * beforeStart. Later stages are driven by stepping frames or by changing the window focus. The
 * tests compare the recorded steps in order, then look at the state machine, language and sound
 * hooks, reminders and the analytics gate.
 */
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Promotion;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>
/// Classes in one xUnit collection share its fixture and do not run in parallel with each other.
/// </summary>
[Collection(Data.TablesCollection.Name)]
public sealed class GameApplicationTests
{
    /// <summary>A splash stand-in on "SplashNode" that records when it was asked to play and ends when told.</summary>
    public sealed class RecordingSplash : Behaviour, ISplashSequence
    {
        public Action? End;

        public void Play(Action onEnd)
        {
            ((RecordingGameApplication)GameApplication._instance!).Steps.Add("Splash.Play");
            // Stored instead of called, which keeps the start-up paused until the test invokes it.
            End = onEnd;
        }
    }

    [Fact]
    public void Without_a_splash_the_start_up_runs_in_order_and_the_first_state_is_entered_at_the_next_update()
    {
        using var shell = new ShellFixture(startup: GameStateName.DressUp, openAnalytics: false);
        var app = shell.App;

        Assert.Same(app, GameApplication.Instance);
        Assert.Equal(
        [
            "SetFrameRate 60 (language hook installed)",
            "RegisterLocalNotification (sound keys installed)",
            "InitializeGame",
            "Login",
        ], app.Steps);
        Assert.Equal(60, shell.Host.Backend.Window.TargetFramesPerSecond);
        Assert.Same(app, GameParts.Haptics);
        Assert.Equal(OrbApplication.ObjectName, app.GameObject.Name);
        Assert.NotNull(GameMain._instance);
        var machine = GameMain.Instance.mGameStateMachine.mMainFSM;
        // Start-up has only queued the state: nextState is set while activeState is still null,
        // and the single Step below makes the switch.
        Assert.Null(machine.activeState);
        Assert.Equal(nameof(GameStateName.DressUp), machine.nextState);

        shell.Test.Step();
        Assert.Same(machine.mStates[nameof(GameStateName.DressUp)], machine.activeState);
    }

    [Fact]
    public void With_a_splash_the_login_and_the_first_state_wait_for_its_end_and_the_promotion_splash_a_second_more()
    {
        RecordingSplash? splash = null;
        // The splash node has to exist before the application object is created, because
        // Splash.Play is expected among the steps of creation itself.
        using var shell = new ShellFixture(startup: GameStateName.DressUp, beforeStart: s =>
            splash = new GameObject(s.Host, GameApplication.SplashNodeName).AddComponent<RecordingSplash>());
        var app = shell.App;
        var promotion = app.GameObject.GetComponent<MoreGameManager>()!;
        Assert.Equal(["SetFrameRate 60 (language hook installed)", "RegisterLocalNotification (sound keys installed)", "InitializeGame", "Splash.Play"], app.Steps);
        // Three seconds are well past the one-second promotion delay, so this shows that the delay
        // does not begin before the splash ends.
        shell.Advance(3f);
        Assert.Null(GameMain._instance);
        Assert.Equal(0, promotion.splashRequests);

        splash!.End!();
        // The second call must have no effect; a repeated end would otherwise log in twice, which
        // the Single check below catches.
        splash.End!();

        Assert.Single(app.Steps, s => s == "Login");
        Assert.NotNull(GameMain._instance);
        // 0.75 s is three quarter-second frames, one short of the delay. The fourth frame
        // completes 1 s and makes the request.
        shell.Advance(0.75f);
        Assert.Equal(0, promotion.splashRequests);
        shell.Advance(0.25f);
        Assert.Equal(1, promotion.splashRequests);
    }

    [Fact]
    public void Start_up_state_None_stops_after_the_facade_is_set_up()
    {
        using var shell = new ShellFixture(startup: GameStateName.None);

        Assert.Equal(["SetFrameRate 60 (language hook installed)", "RegisterLocalNotification (sound keys installed)"], shell.App.Steps);
        Assert.Null(GameMain._instance);
    }

    [Theory]
    [InlineData("ChineseTraditional", "chinesetraditional", "StringTemplate_ChineseTraditional")]
    [InlineData("ChineseSimplified", "chinese", "StringTemplate_Chinese")]
    [InlineData("Chinese", "chinese", "StringTemplate_Chinese")]
    [InlineData("French", "french", "StringTemplate_French")]
    [InlineData("Norwegian", "norwegian", "StringTemplate")]
    public void The_language_hook_gives_traditional_Chinese_its_own_table(string system, string converted, string table)
    {
        // The language is static and outlives the host, so it is put back in the finally block
        // even when an assertion fails.
        var before = SystemLanguage.Current;
        try
        {
            SystemLanguage.Current = system;
            using var shell = new ShellFixture();

            Assert.Equal(converted, ConfigManager.LanguageName());
            // Norwegian keeps its own language name but gets the plain StringTemplate table, the
            // fallback row of this theory.
            Assert.Equal(table, ConfigManager.StringTableResource(ConfigManager.LanguageName()));
        }
        finally
        {
            SystemLanguage.Current = before;
        }
    }

    [Fact]
    public void Sound_keys_resolve_through_the_sound_table()
    {
        using var shell = new ShellFixture();
        var row = SoundTemplate.Dic().First();

        var path = SampleSound2D.OnKey2Audio!(row.Key, out var isLoop, out var delay, out var volume);

        Assert.Equal(row.Value.ClipPath, path);
        Assert.Equal((row.Value.IsLoop, row.Value.Delay, row.Value.volume), (isLoop, delay, volume));
        Assert.Equal(row.Value.ClipPath, SampleSound2D.OnKey2AudioNoParam!(row.Key));
        // An unknown key yields null and does not throw.
        Assert.Null(SampleSound2D.OnKey2AudioNoParam!("no such sound"));
    }

    [Fact]
    public void Losing_focus_schedules_seven_reminders_and_regaining_it_clears_them()
    {
        using var shell = new ShellFixture(wallClock: new DateTime(2026, 12, 27, 10, 0, 0));
        var app = shell.App;

        shell.Host.SetFocus(false);
        Assert.Equal(7, app.Notifications.Count);
        Assert.All(app.Notifications, n => Assert.False(string.IsNullOrEmpty(n.Text)));
        // The text is one of several variants of the string, so the check is membership in the
        // split list and not equality.
        Assert.Contains(app.Notifications[0].Text, GlobalDefinition.GetText("@7071").Split(OrbApplication.VariantSeparator));
        // From 10:00 the first reminder falls at 10:00 the next day: 24 × 3600 = 86400 seconds.
        Assert.Equal(86400f, app.Notifications[0].WaitSeconds);

        shell.Host.SetFocus(true);
        Assert.Empty(app.Notifications);
        // The start-up steps with state None contain no clear, so both clears come from the two
        // focus changes.
        Assert.Equal(2, app.Steps.Count(s => s == "ClearAllLocalNotifications"));
    }

    // The first row (the desktop's, no app tag) asks for consent; en_gp's does not.
    [Theory]
    [InlineData("", null, AnalyticsGateState.Holding)]
    [InlineData("", 1, AnalyticsGateState.Open)]
    [InlineData("", 2, AnalyticsGateState.Holding)]
    [InlineData("en_gp", null, AnalyticsGateState.Open)]
    public void Analytics_wait_for_the_edition_row_and_for_consent_where_it_asks_for_it(string appTag, int? storedConsent, AnalyticsGateState expected)
    {
        using var shell = new ShellFixture(startup: GameStateName.DressUp, openAnalytics: false, beforeStart: _ =>
        {
            // Written before the application object exists, so that the start-up finds the tag and
            // the consent in the archive.
            Archive.SetString(OrbApplicationStandaloneImp.AppTagKey, appTag);
            if (storedConsent is { } consent)
                Archive.SetInt(GameApplication.ConsentAgreedKey, consent);
        });

        // With the empty tag only a stored 1 opens the gate; 2 holds it just as a missing value
        // does.
        Assert.Equal(expected, shell.App.analyticsGate.State);
        var sent = shell.App.Events.Select(e => e.Name).ToList();
        Assert.Equal(expected == AnalyticsGateState.Open ? [OrbApplication.SystemInfoEventName, "gt_init_info"] : [], sent);

        // For a holding gate this releases the two events in their order; for an open one it must
        // not put anything ahead of them.
        shell.App.analyticsGate.Open();
        Assert.Equal([OrbApplication.SystemInfoEventName, "gt_init_info"], shell.App.Events.Select(e => e.Name).Take(2));
    }
}
