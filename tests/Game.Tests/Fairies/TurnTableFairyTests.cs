/*
 * Checks the prize wheel that belongs to a single fairy, reached by tapping fairy 0 in a saved
 * garden. OpenWheel sets the scene for both tests and hands over the stage, which the caller must
 * dispose. One test presets the spin number so the prize is known, then follows it into the grant,
 * the report and the save file. The other closes the wheel without spinning and checks that the
 * coin counter and the garden are as they were.
 */
using Engine.UI;
using Game.Data;
using Game.Fairies;
using Game.Framework;
using Game.Rewards;
using Game.Shell;
using Game.Tests.Data;

namespace Game.Tests.Fairies;

[Collection(TablesCollection.Name)]
public sealed class TurnTableFairyTests
{
    // The peony fairy's wheel, opened by a tap on her in the garden, with the coin counter of the hub over it.
    private static (GardenStage Stage, TokenBox Counter, TurnTableFairy Wheel) OpenWheel(bool counterHasCanvas = false)
    {
        var s = new GardenStage();
        // The counter, with or without its canvas, must stand before the wheel opens, since the
        // wheel alters it on opening and has to remember what it added.
        var counter = TokenBox.Create(s.State.Manager.layers[(int)UILayer.Top]!.Transform)!;
        if (counterHasCanvas)
            counter.GameObject.AddComponent<Canvas>();
        s.Save(GardenStage.Awake("wing_1"), GardenStage.Locked, GardenStage.Locked, GardenStage.Locked);
        s.Open();
        s.Tap(s.Spot(0));
        return (s, counter, s.Shown<TurnTableFairy>(TurnTableFairy.PanelName));
    }

    [Fact]
    public void The_fairys_wheel_is_her_own_slots_pays_parts_marked_as_hers_and_keeps_her_own_spin_number()
    {
        var (s, _, wheel) = OpenWheel();
        using var _s = s;
        var row = GardenStage.Row(0);
        Assert.Equal(row.TurnTableList.Select(r => r!.key), wheel.mTurnTableInfoList.Select(i => i.turnTableTemplate.key));
        Assert.Equal(row.FairySprite, wheel.ccflowerfairy_Image!.Sprite!.Name);
        Assert.Equal(["fairyKey=fairy_0"], s.State.Tracked("gt_click_unlocfairy").Select(p => p[..p.IndexOf(", ABT", StringComparison.Ordinal)]));

        // Her eighth spin is the sure prize: the part of her highest slot.
        Archive.SetInt(TurnTableUIPanel.RoundKeyPrefix + row.FairySprite, 8);
        s.Tap(wheel.ccwatchAds!);
        Assert.Equal("fairy_0", AdsManager.sLastPlayAdsExtraInfo);
        s.State.EndVideo(true);
        s.State.Test.StepUntil(() => !wheel.mIsSpinBusy, "the spin", maxFrames: 900);

        // The prize is worked out from the table, so a change of slots does not break the test as
        // long as the highest Sort is a part.
        var best = row.TurnTableList.MaxBy(r => r!.Sort)!;
        Assert.Equal($"{best.DressUpTemplate!.key},TurnTableFairy", Assert.Single(s.Granted));
        Assert.Contains(s.State.Tracked("gt_unlock_item"), p => p.StartsWith($"unlock_type=turntable_fairy, item_id={best.DressUpTemplate.ItemTemplate!.key}", StringComparison.Ordinal));
        // This fairy's number goes from 8 to 9, while the general wheel's stays at 1, which is
        // also the default for a key never written.
        Assert.Equal(9, Archive.GetInt(TurnTableUIPanel.RoundKeyPrefix + row.FairySprite, 1));
        Assert.Equal(1, Archive.GetInt(TurnTableUIPanel.RoundKeyPrefix + TurnTableUIPanel.PanelName, 1));
        // The part joins the list but the revealed count stays 1, which is why the red tip comes
        // on.
        Assert.Equal("2 constellation_1 true 1 wing_1," + best.DressUpTemplate.key, s.SavedFairies()[0]);
        Assert.True(s.RedTip);
    }

    // Whether the counter had a canvas of its own before the wheel opened -> whether it keeps one after
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_counter_stands_above_the_wheel_and_closing_takes_away_only_what_the_wheel_added(bool counterHasCanvas)
    {
        var (s, counter, wheel) = OpenWheel(counterHasCanvas);
        using var _s = s;
        var shows = 0;
        var hides = 0;
        var garden = s.Garden!;
        // Both handlers are attached once the wheel is open, so they count only what closing
        // causes.
        wheel.onHide += () => hides++;
        s.State.Manager.onBeginShowUI += _ => shows++;
        s.Step(0.1f);
        Assert.Equal(TurnTableFairy.CoinCounterSortingOrder, counter.GameObject.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(0f, garden.ccControlGroup_CanvasGroup!.Alpha);

        // Noted before closing, to show that leaving without a video reports no end of an ad.
        var adAnswers = s.State.Tracked("gt_ad_show_end").Count;
        s.Tap(wheel.ccclose!);
        s.StepUntilHidden(wheel);
        s.Step(0.5f);

        Assert.Null(counter.GameObject.GetComponent<UIChildSortingOrder>());
        // The sorting component goes in both cases, but the canvas goes only if the wheel brought
        // it.
        Assert.Equal(counterHasCanvas, counter.GameObject.GetComponent<Canvas>() is not null);
        Assert.Equal(0f, counter.ccTokenBox_CanvasGroup!.Alpha, 3);
        Assert.Equal(1, hides);
        // The garden returns by having its controls shown again, not by being opened a second
        // time.
        Assert.Equal(0, shows);
        Assert.Null(garden.mCurTurnTableFairyInfo);
        Assert.Equal(1f, garden.ccControlGroup_CanvasGroup.Alpha);
        Assert.Equal(adAnswers, s.State.Tracked("gt_ad_show_end").Count);
    }
}
