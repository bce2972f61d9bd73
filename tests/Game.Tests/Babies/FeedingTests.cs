/*
 * Feeds babies in the nursery by simulated pointer and checks bites, faces, coins, unlocks and
 * timers. RaiseTable opens the food table and finds a food; HoldOver then drags it onto a baby,
 * steps frames and returns the bite times. It leaves the pointer pressed, so the caller decides
 * when to let go. A bite falls every half second over a baby, panel.mFoodState counts them, and
 * the third finishes the food. Foods that are still locked react to the press itself instead of
 * being dragged.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Babies;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Babies;

[Collection(TablesCollection.Name)]
public sealed class FeedingTests
{
    [Theory]
    [InlineData(0, 0, 10, 10, true)]
    [InlineData(10, 0, 10, 10, false)]  // touching on the right edge
    [InlineData(0, 10, 10, 10, false)]  // touching on the top edge
    [InlineData(9.9f, 9.9f, 10, 10, true)]
    [InlineData(-10, 0, 10, 10, false)]
    public void Rectangles_overlap_only_when_they_share_area(float x, float y, float w, float h, bool overlap)
    {
        // Checked both ways round, since the answer must not depend on which rectangle comes
        // first.
        Assert.Equal(overlap, BabyBirthUIPanel.Overlaps(new RectF(0, 0, 10, 10), new RectF(x, y, w, h)));
        Assert.Equal(overlap, BabyBirthUIPanel.Overlaps(new RectF(x, y, w, h), new RectF(0, 0, 10, 10)));
    }

    // Held over a baby for a time, then let go: (seconds over her) -> bites, the end reported, the face, the return time.
    [Theory]
    [InlineData(0.4f, 0, "", 0, 0.3f)]
    [InlineData(0.55f, 1, "0", 2, 0.6f)]
    [InlineData(1.05f, 2, "0", 2, 0.6f)]
    public void A_food_let_go_early_falls_as_a_copy_the_baby_cries_and_it_comes_back_slower(float seconds, int bites, string endTypes, int face, float returnSeconds)
    {
        using var s = new NurseryStage(NurseryStage.Born(1));
        var panel = s.Open();
        var food = RaiseTable(s, "food_milk");

        // Bites fall at 0.5 and 1.0 s, so 0.4 s gives none, 0.55 s one and 1.05 s two. With no
        // bite there is no report and no crying, and the food itself goes back in 0.3 s.
        HoldOver(s, food, 0, seconds);
        Assert.Equal(bites, panel.mFoodState);
        // Counted just before the release, with inactive objects included, so the difference
        // afterwards is the falling copy alone and the hidden food does not upset it.
        var falling = panel.ccFoodRoot!.GetComponentsInChildren<UIDragObject>(true).Length;
        s.State.Test.Pointer.Release();

        // Takes the second field of each tracked event and cuts off its "endType=" prefix. The
        // value is 0 for a bitten food let go and 1 for one eaten up.
        Assert.Equal(endTypes, string.Join(",", s.State.Tracked("gt_feed_baby").Select(e => e.Split(", ")[1]["endType=".Length..])));
        Assert.Equal(face == 2, Face(s, 0, 1));
        Assert.Equal(bites > 0 ? 1 : 0, panel.ccFoodRoot.GetComponentsInChildren<UIDragObject>(true).Length - falling);
        Assert.Equal(returnSeconds, food.EffectDuration);
        // A bitten food is hidden while its copy falls; an unbitten one stays visible on its way
        // back.
        Assert.Equal(bites == 0, food.GameObject.ActiveSelf);
        // Being back means three things: the duration is at its normal value again after the
        // slower 0.6 s, the food is visible, and its parent is its own cell.
        s.State.Test.StepUntil(() => food.EffectDuration == BabyBirthUIPanel.ReturnSeconds && food.GameObject.ActiveSelf && food.Transform.Parent!.Name == "food_milk", "the food back in its cell");
        Assert.False(Face(s, 0, 1));
    }

    [Fact]
    public void Three_bites_half_a_second_apart_eat_the_food_and_pay_its_coins_the_first_time_only()
    {
        using var s = new NurseryStage(NurseryStage.Born(1));
        var panel = s.Open();
        var coins = GlobalDefinition.Coin;
        var food = RaiseTable(s, "food_milk");

        // 1.6 s is just enough for the third bite at 1.5 s.
        var biteTimes = HoldOver(s, food, 0, 1.6f);
        s.State.Test.Pointer.Release();

        Assert.Equal(3, biteTimes.Count);
        // Bites are noticed at the end of a frame, slightly off the exact time, so they are
        // rounded to the nearest 0.05 s: 0.51 becomes 10.2, then 10, then 0.5.
        Assert.Equal([0.5, 1.0, 1.5], biteTimes.Select(t => Math.Round(t * 20) / 20));
        Assert.Equal(coins + 10, GlobalDefinition.Coin);
        // This stored mark is what tells a first feeding from a repeat. The second round below is
        // reported as eaten again but adds no coins.
        Assert.Equal(1, Archive.GetInt(BabyBirthUIPanel.HaveEatFoodKeyPrefix + "food_milk", 0));
        Assert.Contains(BabyBirthUIPanel.HappySoundKey, s.State.Sounds);
        Assert.True(Face(s, 0, 0));

        s.State.Test.StepUntil(() => food.GameObject.ActiveSelf && food.Transform.Parent!.Name == "food_milk", "the food back in its cell");
        HoldOver(s, food, 0, 1.6f);
        s.State.Test.Pointer.Release();

        Assert.Equal(coins + 10, GlobalDefinition.Coin);
        Assert.Equal(["1", "1"], s.State.Tracked("gt_feed_baby").Select(e => e.Split(", ")[1]["endType=".Length..]));
    }

    [Fact]
    public void Of_two_babies_under_the_food_the_first_in_table_order_eats_and_the_bites_carry_over_to_another_baby()
    {
        using var s = new NurseryStage(NurseryStage.Born(3));
        var panel = s.Open();
        s.Slot(2).Transform.Position = s.Slot(0).Transform.Position; // babies 0 and 2 on one spot
        var food = RaiseTable(s, "food_milk");

        HoldOver(s, food, 0, 0.55f);
        Assert.Same(panel.mBabyChildInfoMap["BabyChild_0"], panel.mLastEatFoodBaby);
        // Two moves are needed, as in HoldOver: the first brings the food to baby 1 and the second
        // is a drag step over her.
        s.State.Test.Pointer.MoveTo(NurseryStage.Centre(s.Collision(1)));
        s.State.Test.Pointer.MoveTo(NurseryStage.Centre(s.Collision(1)) + new Vector2(1, 0));
        Assert.True(Face(s, 0, 1)); // the baby left with a bitten food cries
        s.State.Test.Step(0.55f);
        s.State.Test.Step();

        // One bite came from baby 0 and one from baby 1. A count that began afresh with each baby
        // would be 1 here.
        Assert.Equal(2, panel.mFoodState);
        Assert.Same(panel.mBabyChildInfoMap["BabyChild_1"], panel.mLastEatFoodBaby);
        s.State.Test.Pointer.Release();
    }

    [Fact]
    public void A_video_locked_food_asks_for_its_video_and_unlocks_with_a_chime_instead_of_being_dragged()
    {
        using var s = new NurseryStage(NurseryStage.Born(1));
        var panel = s.Open();
        var food = RaiseTable(s, "food_cookie");
        var cell = food.Transform.Parent!.GameObject;
        Assert.True(cell.Find("Ads")!.ActiveSelf);

        // The press alone starts the video, and CanDragMove is false so that the food stays in its
        // cell.
        s.State.Test.Pointer.PressAt(NurseryStage.Centre(food.GameObject));
        Assert.False(food.CanDragMove);
        Assert.True(s.State.IsVideoPlaying);
        s.State.Test.Pointer.Release();
        s.State.EndVideo(true);

        Assert.False(cell.Find("Ads")!.ActiveSelf);
        // Once the unlock has arrived, no food may be left pending, or a later unlock could be
        // taken for this one.
        Assert.Null(panel.mLastFoodItemDragObject);
        Assert.Equal(BabyBirthUIPanel.UnlockSoundKey, s.State.Sounds[^1]);
        Assert.Equal(["unlock_type=ads, item_id=item_food_cookie, " + s.State.Common], s.State.Tracked("gt_unlock_item"));
    }

    // An unlock is matched to its food: another item's unlock leaves the pending food alone, and a food's coin unlock
    // is charged once, pending or not.
    [Fact]
    public void Unlocks_are_matched_to_their_food_and_a_coin_unlock_is_charged_once()
    {
        using var s = new NurseryStage(NurseryStage.Born(1));
        var panel = s.Open();
        var cookie = RaiseTable(s, "food_cookie");
        // Leaves the cookie waiting for its video, which is not ended until the last line of the
        // test.
        s.State.Test.Pointer.PressAt(NurseryStage.Centre(cookie.GameObject));
        s.State.Test.Pointer.Release();
        var coins = GlobalDefinition.Coin;

        // Reports a coin unlock of the carrot while the cookie is the pending food. The 30 coins
        // must go, but the cookie keeps its lock.
        ItemManager.TriggerUnlockItemCallBack(ItemTemplate.Tem("item_food_carrot")!, ItemLockState.Coin);

        Assert.Same(cookie, panel.mLastFoodItemDragObject);
        Assert.True(cookie.Transform.Parent!.GameObject.Find("Ads")!.ActiveSelf);
        Assert.Equal(coins - 30, GlobalDefinition.Coin);

        var carrot = panel.mFoodItemDragObjects.Single(f => ((FoodTemplate)f.DynamicData!).key == "food_carrot");
        // Compares the price tag with the item's own lock state, so the two must agree whichever
        // way that state stands.
        Assert.True(carrot.Transform.Parent!.GameObject.Find("Price")!.ActiveSelf == ItemManager.IsLocked("item_food_carrot"));
        s.State.EndVideo(false);
    }

    [Fact]
    public void A_coin_locked_food_bought_with_enough_coins_is_paid_once_and_unlocked()
    {
        using var s = new NurseryStage(NurseryStage.Born(1));
        var panel = s.Open();
        var carrot = RaiseTable(s, "food_carrot", page: 1);
        var coins = GlobalDefinition.Coin;
        Assert.True(carrot.Transform.Parent!.GameObject.Find("Price")!.ActiveSelf);

        s.State.Test.Pointer.PressAt(NurseryStage.Centre(carrot.GameObject));
        s.State.Test.Pointer.Release();

        // Exactly 30 coins: if both the press and the unlock listener charged, the loss would be
        // 60.
        Assert.Equal(coins - 30, GlobalDefinition.Coin);
        Assert.False(ItemManager.IsLocked("item_food_carrot"));
        Assert.False(carrot.Transform.Parent!.GameObject.Find("Price")!.ActiveSelf);
        Assert.Null(panel.mLastFoodItemDragObject);
    }

    [Fact]
    public void Closing_the_nursery_deletes_the_bite_face_and_talk_timers_and_drops_the_unlock_listener()
    {
        using var s = new NurseryStage(NurseryStage.Born(1));
        var panel = s.Open();
        var food = RaiseTable(s, "food_milk");
        HoldOver(s, food, 0, 0.55f);
        s.State.Test.Pointer.Release();
        // Gathers the ids while the panel is still open; 0 stands for no timer and is dropped. The
        // check that some remain matters, because Assert.All passes on an empty list.
        var ids = panel.mBabyFaceTimerIdMap.Values.Concat(panel.mBabyTalkHoldTimerIdMap.Values).Append(panel.mEatTimerId).Where(id => id != 0).ToList();
        Assert.NotEmpty(ids);

        panel.OnClose();
        s.WaitGone(BabyBirthUIPanel.PanelName);

        Assert.All(ids, id => Assert.False(Timer.Instance.mAllTimers.ContainsKey(id)));
        // With the listener dropped, this unlock no longer reaches the closed panel, and the call
        // has to return without an exception.
        ItemManager.TriggerUnlockItemCallBack(ItemTemplate.Tem("item_food_carrot")!, ItemLockState.Coin);
    }

    /// <summary>Taps the first baby (which raises the table), pages to the food and waits for the table to take input.</summary>
    private static UIDragObject RaiseTable(NurseryStage s, string foodKey, int page = 0)
    {
        // The nursery must already be open. The wait for BlocksRaycasts is needed because the
        // table takes no taps while it rises.
        var panel = s.Panel!;
        s.Tap(s.Slot(0));
        s.State.Test.StepUntil(() => panel.ccFoodSelectionBar_CanvasGroup!.BlocksRaycasts, "the food table to rise");
        // A page is four taps on the right button, each given 15 frames to scroll; page 0 needs
        // none.
        for (var i = 0; i < page * 4; i++)
        {
            s.Tap(panel.ccRightFoodBtn!);
            s.State.Test.Step(15);
        }

        // Brings the layout up to date after the scrolling, so that the centres used for pressing
        // match what is on screen.
        s.Relayout();
        return panel.mFoodItemDragObjects.Single(f => ((FoodTemplate)f.DynamicData!).key == foodKey);
    }

    /// <summary>Presses the food, drags it onto baby <paramref name="slot"/>'s target and holds it there; answers the bite times.</summary>
    private static List<double> HoldOver(NurseryStage s, UIDragObject food, int slot, float seconds)
    {
        var pointer = s.State.Test.Pointer;
        var start = NurseryStage.Centre(food.GameObject);
        var target = NurseryStage.Centre(s.Collision(slot));
        pointer.PressAt(start);
        s.State.Test.Step(15); // the press pose settles
        // A short move upwards starts the drag before the food jumps to the baby.
        pointer.MoveTo(start + new Vector2(0, 30));
        pointer.MoveTo(target);
        pointer.MoveTo(target + new Vector2(1, 0)); // a drag step over her: the food has arrived
        // Time counts from the arrival over the baby, so the frames spent on the press do not
        // shift the bite times.
        var t0 = s.State.Host.Time.RealtimeSinceStartup;
        var bites = new List<double>();
        var panel = s.Panel!;
        // Starts from the present count and not from 0, so bites left from an earlier hold are not
        // recorded as new.
        var last = panel.mFoodState;
        // The small tolerance stops a sum of frame times that falls a hair short of the limit from
        // adding one more frame.
        while (s.State.Host.Time.RealtimeSinceStartup - t0 < seconds - 1e-4)
        {
            s.State.Test.Step();
            if (panel.mFoodState != last)
            {
                last = panel.mFoodState;
                bites.Add(s.State.Host.Time.RealtimeSinceStartup - t0);
            }
        }

        return bites;
    }

    /// <summary>
    /// Under "Child", index 0 is the happy face shown after a finished meal and index 1 the crying
    /// one.
    /// </summary>
    private static bool Face(NurseryStage s, int slot, int index) => s.Slot(slot).Find("Child")!.GetChild(index).ActiveSelf;
}
