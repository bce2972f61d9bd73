/*
 * Presses the buttons of the CheatingBox debug panel inside a running settings stage and checks
 * what each does to the game. Open creates the panel and Tap finds a button by its object name and
 * taps it through the screen, so the click dispatch is exercised too. Effects are read from game
 * state, the log and the tracked events.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

[Collection(Data.TablesCollection.Name)]
public sealed class DebugPanelTests
{
    private static CheatingBox Open(SettingsStage s)
    {
        // The panel can be looked up only after a step has run. Single also fails the test if more
        // than one panel is open.
        CheatingBox.Create();
        s.State.Test.Step();
        return s.DebugPanels().Single();
    }

    /// <summary>
    /// The names passed in are object names in the panel's hierarchy, so renaming one there breaks
    /// these tests.
    /// </summary>
    private static void Tap(SettingsStage s, CheatingBox panel, string button) =>
        s.State.Screens.Tap(OrbUtils.FindObjectByNameInAllChildren(panel.GameObject, button)!);

    [Fact]
    public void Unlock_all_stores_every_locked_item_raises_one_event_each_and_re_enters_the_hub()
    {
        using var s = new SettingsStage();
        // Copied to a list before the tap: a lazy query would run again afterwards, when nothing
        // is locked, and come out empty.
        var locked = ItemTemplate.Dic().Values.Where(i => ItemManager.GetItemLockState(i) != ItemLockState.Normal).Select(i => i.key).ToList();
        Assert.NotEmpty(locked);
        var raised = new List<(string, ItemLockState)>();
        ItemManager.onUnlockItem += (item, kind) => raised.Add((item.key, kind));
        var panel = Open(s);

        Tap(s, panel, "unlockall");

        // One event per item, in table order, each carrying None as its kind whatever the lock was
        // before.
        Assert.Equal(locked.Select(k => (k, ItemLockState.None)), raised);
        Assert.All(ItemTemplate.Dic().Values, i => Assert.Equal(ItemLockState.Normal, ItemManager.GetItemLockState(i)));
        var machine = GameMain.Instance.mGameStateMachine.mMainFSM;
        Assert.Same(machine.mStates[nameof(GameStateName.DressUp)], machine.activeState);

        // The panel stays open, and with all items now unlocked a second tap must find nothing to
        // do and raise no event.
        raised.Clear();
        Tap(s, panel, "unlockall");
        Assert.Empty(raised);
    }

    [Fact]
    public void The_crash_button_is_logged_by_the_click_dispatch_and_the_game_goes_on()
    {
        using var s = new SettingsStage();
        var panel = Open(s);
        // Announced before the tap, since the error is logged while the tap is being handled.
        s.State.Test.ExpectError("CheatingBox Crash");

        Tap(s, panel, "crash");
        // Further frames and a working close button show that the exception ended only that one
        // click, not the game loop or the panel.
        s.State.Test.Step(10);

        Assert.Contains(s.State.Test.Errors, e => e.Message.Contains("CheatingBox Crash"));
        Tap(s, panel, "close");
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void Test_log_lines_are_a_warning_then_an_error()
    {
        using var s = new SettingsStage();
        var panel = Open(s);
        s.State.Test.ExpectError("CheatingBox LogError");

        Tap(s, panel, "debugLog");

        // Filtering by the prefix keeps out other log lines, so level, text and order can be
        // compared exactly.
        var lines = s.State.Test.Log.Entries.Where(e => e.Message.StartsWith("CheatingBox", StringComparison.Ordinal)).Select(e => (e.Level, e.Message));
        Assert.Equal([(LogLevel.Warning, "CheatingBox LogWarning"), (LogLevel.Error, "CheatingBox LogError")], lines);
    }

    /// <summary>
    /// The gem button also pays into the coin balance, with the same amount and tracking as the
    /// coin button.
    /// </summary>
    [Theory]
    [InlineData("addcoin100")]
    [InlineData("addgem100")]
    public void Both_coin_buttons_add_100_coins_tracked_as_cheating(string button)
    {
        using var s = new SettingsStage();
        var before = GlobalDefinition.Coin;
        var panel = Open(s);

        Tap(s, panel, button);

        Assert.Equal(before + 100, GlobalDefinition.Coin);
        Assert.Contains(s.State.Tracked("gt_get_coins"), t => t.Contains("method=cheating"));
    }

    [Fact]
    public void Skip_ads_lets_every_rewarded_request_succeed_and_the_log_viewer_switches_on()
    {
        using var s = new SettingsStage();
        var panel = Open(s);

        Tap(s, panel, "ad_skipto");
        Tap(s, panel, "logView");

        Assert.True(AdsManager.isDebugSkipToPassAds);
        bool? rewarded = null;
        // An unknown name gives the none placement, and even that succeeds in skip mode. The
        // nullable flag tells a callback that never came from one that reported false.
        AdsManager.PlayRewardsVideoAds(AdsManager.GetAdsTag("no such placement"), ok => rewarded = ok);
        Assert.True(rewarded);
        Assert.NotNull(s.State.Host.FindObjectOfType<LogsReporter>());
    }

    [Fact]
    public void The_level_buttons_do_nothing()
    {
        using var s = new SettingsStage();
        var panel = Open(s);
        // With no other effect to look for, an unchanged number of log entries and a panel still
        // open stand for doing nothing.
        var entries = s.State.Test.Log.Entries.Count;

        Tap(s, panel, "preLevel");
        Tap(s, panel, "nextLevel");

        Assert.Equal(entries, s.State.Test.Log.Entries.Count);
        Assert.False(panel.IsDestroyed);
    }
}
