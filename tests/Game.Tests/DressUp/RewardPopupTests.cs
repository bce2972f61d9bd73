/*
 * Drives three pop-ups through a StateStage built on the shipped screens, where the test itself
 * decides when a rewarded video ends and whether it was paid. A test builds the stage, opens a
 * panel through the stage's UI manager, taps or steps frames, then compares the coin total, the
 * recorded sounds and events, and the panel's phase. The coin total and the coin counter are
 * static state, so Stage sets the total to 10 before a panel opens and the expected totals count
 * up from there.
 */
using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.DressUp;

/// <summary>The missing-coins dialog and the two reward pop-ups, on the shipped templates with videos the test ends.</summary>
[Collection(TablesCollection.Name)]
public sealed class RewardPopupTests
{
    private const int CoinsPerVideo = 100;

    /// <summary>
    /// Builds the stage before touching GameMain or the coin total, and sets the coins last so that
    /// start-up cannot change the 10 the tests count from. With counter set, a TokenBox goes on the
    /// Top layer to give coin flights a target; without it a payment must still work, with no
    /// flight.
    /// </summary>
    private static StateStage Stage(bool counter = false)
    {
        var s = new StateStage(shippedScreens: true);
        _ = GameMain.Instance;
        GlobalDefinition.Coin = 10;
        if (counter)
            TokenBox.Create(s.Manager.layers[(int)UILayer.Top]!.Transform);
        return s;
    }

    /// <summary>
    /// Steps frames until the panel reaches Shown, so that a tap made right after this call meets
    /// an open panel and not one still animating in. A panel that never opens fails here, with its
    /// name in the message.
    /// </summary>
    private static T Open<T>(StateStage s, string name, params object[] args) where T : UIPanel
    {
        var panel = (T)s.Manager.ShowUIPanel(name, args)!;
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, name + " to open");
        return panel;
    }

    /// <summary>
    /// The arguments are positional: title text key, content text key, a 0, then the coins one paid
    /// video gives. Passing CoinsPerVideo here is what lets the tests expect 110 after one video
    /// and 210 after two.
    /// </summary>
    private static NotEnoughTipDialog OpenMissingCoins(StateStage s) =>
        Open<NotEnoughTipDialog>(s, "NotEnoughTipDialog", "@3001", "@4022", 0, CoinsPerVideo);

    private static int CoinFlights(StateStage s)
    {
        var flights = new List<CoinFlight>();
        s.Host.FindObjectsOfType(flights);
        return flights.Count;
    }

    [Fact]
    public void The_missing_coins_dialog_shows_its_texts_close_and_ok_and_closing_reports_cancel()
    {
        using var s = Stage();
        var dialog = OpenMissingCoins(s);
        var reported = new List<string>();
        dialog.onCancel += () => reported.Add("cancel");
        dialog.onOk += () => reported.Add("ok");

        Assert.Equal((StringTemplate.Tem("@3001")!.text, StringTemplate.Tem("@4022")!.text), (dialog.ccTitle_Text!.Value, dialog.ccContent_Text!.Value));
        Assert.Equal((true, true, false), (dialog.ccClose!.ActiveSelf, dialog.ccOk!.ActiveSelf, dialog.ccCancel!.ActiveSelf));
        Assert.Same(s.Manager.layers[(int)UILayer.Popup], dialog.GameObject.Parent); // over the screens that open it
        Assert.Equal(["2002"], s.Sounds);

        s.Screens.Tap(dialog.ccClose!);
        s.Test.StepUntil(() => dialog.IsDestroyed, "the dialog to close");
        Assert.Equal(["cancel"], reported);
        Assert.Equal(10, GlobalDefinition.Coin);
    }

    // With and without the coin counter: the coins are paid either way, and fly only to a counter.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_paid_video_pays_once_and_taps_wait_until_the_paid_coins_have_flown(bool counter)
    {
        using var s = Stage(counter);
        var dialog = OpenMissingCoins(s);

        s.Screens.Tap(dialog.ccOk!);
        s.EndVideo(true);
        Assert.Equal(10 + CoinsPerVideo, GlobalDefinition.Coin);
        Assert.Equal(counter ? 1 : 0, CoinFlights(s));
        // These 60 frames stay inside the 1.5 s wait, so the next tap must start no video. The 40
        // further frames below bring the total to 100, which is past the wait, and the same tap
        // then counts.
        s.Test.Step(60);
        s.Screens.Tap(dialog.ccOk!);
        Assert.False(s.IsVideoPlaying, "a tap within 1.5 s of a paid video is not taken");

        s.Test.Step(40);
        s.Screens.Tap(dialog.ccOk!);
        s.EndVideo(true);

        Assert.Equal(10 + 2 * CoinsPerVideo, GlobalDefinition.Coin);
        Assert.Equal(UIPanelPhase.Shown, dialog.Phase);
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_the_dialog_takes_the_next_tap_at_once()
    {
        using var s = Stage();
        var dialog = OpenMissingCoins(s);

        s.Screens.Tap(dialog.ccOk!);
        s.EndVideo(false);
        // A single frame is enough after an unpaid video; the wait of 1.5 s belongs to the paid
        // case alone.
        s.Test.Step();
        s.Screens.Tap(dialog.ccOk!);

        Assert.True(s.IsVideoPlaying);
        Assert.Equal(10, GlobalDefinition.Coin);
    }

    [Fact]
    public void The_coin_reward_pays_once_at_half_a_second_and_closes_itself_after_two()
    {
        using var s = Stage(counter: true);
        var closed = 0;
        var popup = (GetCoinTipContainer)s.Manager.ShowUIPanel("GetCoinTipContainer", 300, "icon_coin_big", "pk_challenge")!;
        popup.onHide += () => closed++;
        // Read right after the pop-up is requested, so both time ranges below count from the
        // request and not from the end of an opening animation.
        var opened = s.Host.Time.RealtimeSinceStartup;

        // Waits for any change from 10 and not for 310, so a wrong amount shows up in the equality
        // below and not as a timeout.
        s.Test.StepUntil(() => GlobalDefinition.Coin != 10, "the coins", maxFrames: 60);
        Assert.InRange(s.Host.Time.RealtimeSinceStartup - opened, 0.5, 0.55);
        Assert.Equal(310, GlobalDefinition.Coin);
        Assert.Equal(1, CoinFlights(s));
        Assert.Equal("icon_coin_big", popup.ccGetIcon_Image!.Sprite!.Name);
        s.Test.StepUntil(() => closed == 1, "the pop-up to close", maxFrames: 150);

        Assert.InRange(s.Host.Time.RealtimeSinceStartup - opened, 2.0, 2.5);
        // Runs on after the close so that a second payment or a second onHide would show: the pair
        // must still be 310 coins and one close.
        s.Test.Step(60);
        Assert.Equal((310, 1), (GlobalDefinition.Coin, closed));
        Assert.True(popup.IsDestroyed);
        Assert.Contains("2004", s.Sounds);
    }

    [Fact]
    public void The_coin_reward_pays_even_when_its_flight_fails()
    {
        using var s = Stage(counter: true);
        // Without its coinIcon the counter gives the flight nothing to aim at. The step lets the
        // destruction take effect, and the error is announced before the pop-up opens because it
        // is raised during the frames that follow.
        OrbUtils.FindObjectByNameInAllChildren(TokenBox.instance!.GameObject, "coinIcon")!.Destroy();
        s.Test.Step();
        s.Test.ExpectError("coin flight failed");

        s.Manager.ShowUIPanel("GetCoinTipContainer", 300, "icon_coin_big", "pk_challenge");
        // 40 frames reach past the half second at which the coins are paid, and end before the
        // pop-up's two seconds are over.
        s.Test.Step(40);

        Assert.Equal(310, GlobalDefinition.Coin);
    }

    [Fact]
    public void The_part_reward_grants_and_reports_the_part_before_any_tap_and_a_tap_closes_it()
    {
        using var s = Stage();
        // Needs a part that has an item and is still locked; on an unlocked one the later IsLocked
        // check would pass without the pop-up doing anything.
        var part = DressUpTemplate.Dic().Values.First(p => p.ItemTemplate is { } item && ItemManager.IsLocked(item.key));
        var reported = new List<object[]>();
        // Subscribed before the pop-up is shown, since the unlock is reported without waiting for
        // a tap and a later listener could miss it.
        EventManager.Instance.AddEvent(GetTipContainer.UnlockEvent, args => reported.Add(args!));
        var closed = 0;

        var popup = (GetTipContainer)s.Manager.ShowUIPanel("GetTipContainer", part, "icon_hat_0", "unlcok_fairydress")!;
        popup.onHide += () => closed++;
        // 120 frames without a tap: the grant must be done by then, and closed must still be 0,
        // because this pop-up waits for the player where the coin reward closes itself.
        s.Test.Step(120);

        Assert.False(ItemManager.IsLocked(part.ItemTemplate!.key));
        // Reads the saved store, not the live state. The default of 0 makes a missing entry count
        // as unsaved, so this fails both when nothing was written and when 0 was.
        Assert.False(s.Saved(store => store.GetInt("ItemState:" + part.ItemTemplate.key, 0) == 0), "the unlock is saved at once");
        Assert.Equal([[part, "GetTipContainer"]], reported);
        Assert.Equal([$"unlock_type=unlcok_fairydress, item_id={part.ItemTemplate.key}, {s.Common}"], s.Tracked("gt_unlock_item"));
        Assert.Equal(0, closed);

        s.Screens.Tap(popup.ccGetIcon!);
        s.Test.StepUntil(() => popup.IsDestroyed, "the pop-up to close");
        Assert.Equal(1, closed);
    }
}
