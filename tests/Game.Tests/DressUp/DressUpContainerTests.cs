/*
 * Drives the wardrobe panel through a WardrobeStage and checks what it selects, charges, reports
 * and shows. A test builds its own stage, taps cells or tabs by key, runs frames with Test.Step
 * and then reads the stage's records (Reports, TabReports, sounds) or the panel's fields. Frame
 * counts stand for time at 60 frames a second, so the unlock delay of 1.2 seconds is 72 frames.
 * Coins and item locks are static state, which is why a test sets its coins after building the
 * stage and before tapping.
 */
using Game.Data;
using Game.DressUp;
using Game.Tests.Data;
using static Game.Tests.DressUp.WardrobeStage;

namespace Game.Tests.DressUp;

/// <summary>
/// The members of one xUnit collection run one after another, which these tests need because
/// GlobalDefinition and ItemManager are static and shared with the other classes of the collection.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class DressUpContainerTests
{
    // Parts chosen in order (their tabs tapped as needed), then the cells selected in the end (in list order) and the reports.
    [Theory]
    [InlineData("top_free,pants_free,dress_free", "dress_free", "top_free+,pants_free+,dress_free+")]  // a dress deselects both lists
    [InlineData("dress_free,top_free", "top_free", "dress_free+,top_free+")]                         // a top deselects the dress list
    [InlineData("dress_free,dress_free", "", "dress_free+,dress_free-")]                              // a second tap deselects
    [InlineData("hat_free,dress_free,top_free", "hat_free,top_free", "hat_free+,dress_free+,top_free+")]
    public void Choosing_a_part_deselects_its_kind_and_the_kinds_it_excludes_in_every_list(string taps, string selected, string reports)
    {
        using var s = new WardrobeStage();
        // Order matters, since a later part pushes out earlier ones: with
        // "hat_free,dress_free,top_free" the top removes the dress but leaves the hat, so two
        // cells stay selected.
        foreach (var key in taps.Split(','))
            s.Choose(key);

        Assert.Equal(selected, s.Selected());
        // A report is the key with "+" for put on or "-" for taken off. Parts pushed out by
        // another choice get no "-" of their own: "dress_free,top_free" gives two "+" reports and
        // nothing for the lost dress.
        Assert.Equal(reports, string.Join(",", s.Reports));
        // Distinct drops repeats, so the check is that at least one sound played and none with
        // another key, whatever the number of taps.
        Assert.Equal(["2001"], s.State.Sounds.Distinct());
    }

    [Fact]
    public void A_coin_unlock_charges_once_keeps_input_off_and_selects_the_part_after_1_2_seconds()
    {
        using var s = new WardrobeStage();
        GlobalDefinition.Coin = 500;

        s.Choose("dress_coin");
        // The price is 100, so 500 falls to 400 on the tap itself, long before the part is
        // selected.
        Assert.Equal(400, GlobalDefinition.Coin);
        Assert.False(s.Panel.ccDressUpContainer_CanvasGroup!.BlocksRaycasts);
        // 60 frames are 1.0 second, still inside the 1.2 second wait.
        s.Test.Step(60);
        s.State.Screens.Tap(s.Cell("dress_free").ccIcon!); // ignored: the panel takes no touches yet
        Assert.Empty(s.Reports);

        // 75 frames in total are 1.25 seconds, just past the wait. The report list holding
        // dress_coin alone also proves that the tap on dress_free was dropped and not kept for
        // later.
        s.Test.Step(15);

        Assert.Equal(["dress_coin+"], s.Reports);
        Assert.Equal("dress_coin", s.Selected());
        // Read a second time because the delayed selection must not charge again; a second charge
        // would leave 300.
        Assert.Equal(400, GlobalDefinition.Coin);
        Assert.True(s.Panel.ccDressUpContainer_CanvasGroup.BlocksRaycasts);
        Assert.Contains(DressUpContainer.UnlockSoundKey, s.State.Sounds);
        Assert.Equal(DressUpScrollItemState.Selected, s.Cell("dress_coin").GetState());
        // The "unlock" object is still found under the cell at this point, after the part has been
        // selected.
        Assert.NotNull(Game.Framework.OrbUtils.FindObjectByName(s.Cell("dress_coin").GameObject, "unlock"));
        Assert.Single(s.State.Facade.Named("gt_unlock_item"));
    }

    // What happens while the video cell waits for its unlock, then whether the video's own unlock still selects it.
    [Theory]
    [InlineData("unrelated unlock", true)]   // another item unlocked elsewhere: nothing charged, still waiting
    [InlineData("other cell", false)]        // a click on another cell ends the wait
    [InlineData("video refused", false)]     // the video failed: the wait is abandoned
    public void Only_the_pending_cells_own_unlock_is_acted_on(string meanwhile, bool selectsAfter)
    {
        using var s = new WardrobeStage();
        GlobalDefinition.Coin = 500;
        s.Choose("dress_ads");
        Assert.True(s.State.IsVideoPlaying);
        // The panel remembers the cell whose unlock it waits for in mLastUnlockDressUpScrollItem;
        // the three cases differ in what happens to this field before the unlock arrives.
        Assert.Same(s.Cell("dress_ads"), s.Panel.mLastUnlockDressUpScrollItem);

        switch (meanwhile)
        {
            case "unrelated unlock":
                // Unlock changes the lock and the callback announces it, as two separate calls.
                // The panel must compare the announced item with the pending cell: this one does
                // not match, so the wait goes on and the rewarded video still selects dress_ads.
                ItemManager.Unlock(Unrelated.key);
                ItemManager.TriggerUnlockItemCallBack(Unrelated, ItemLockState.Coin);
                s.State.EndVideo(rewarded: true);
                break;
            case "other cell":
                // Choosing hat_free drops the pending cell, so the reward that follows unlocks the
                // video's item without putting the dress on.
                s.Choose("hat_free");
                s.State.EndVideo(rewarded: true);
                break;
            case "video refused":
                s.State.EndVideo(rewarded: false);
                // The unlock is announced by hand after the refusal, to show that even the right
                // item is no longer acted on once the wait has been given up.
                ItemManager.Unlock(Video.key);
                ItemManager.TriggerUnlockItemCallBack(Video, ItemLockState.Ads);
                break;
        }

        // 90 frames are 1.5 seconds, longer than the 1.2 second delay, so a selection that was
        // going to happen has happened by now.
        s.Test.Step(90);
        Assert.Equal(500, GlobalDefinition.Coin);
        Assert.Equal(selectsAfter, s.Reports.Contains("dress_ads+"));
        // The field is empty in all three cases, whether the wait ended in a selection or was
        // abandoned.
        Assert.Null(s.Panel.mLastUnlockDressUpScrollItem);
    }

    [Fact]
    public void Too_few_coins_open_the_missing_coins_pop_up_and_closing_it_abandons_the_unlock()
    {
        using var s = new WardrobeStage();
        // 50 is below the price of 100, so the tap leads to the pop-up and no coins are taken.
        GlobalDefinition.Coin = 50;
        s.Choose("dress_coin");
        var popUp = s.State.Shown(DressUpContainer.NotEnoughCoinsDialog)!;
        // The pop-up is closed only after it has finished showing, so the test covers an ordinary
        // close and not one that interrupts its opening.
        s.Test.StepUntil(() => popUp.Phase == Game.Framework.UIPanelPhase.Shown, "the pop-up to show");

        s.State.Manager.HideUIPanel(popUp, false);
        // The pending cell is cleared some frames after the hide begins, hence a wait with a limit
        // of 120 frames in place of an immediate check.
        s.Test.StepUntil(() => s.Panel.mLastUnlockDressUpScrollItem is null, "the unlock to be abandoned", 120);
        // Had the cell still been pending, this unlock would have selected it within the next 90
        // frames; the empty report list below shows that it was not.
        ItemManager.Unlock(Priced.key);
        ItemManager.TriggerUnlockItemCallBack(Priced, ItemLockState.Coin);
        s.Test.Step(90);

        Assert.Equal(50, GlobalDefinition.Coin);
        Assert.Empty(s.Reports);
    }

    // Cell state, then the alpha of "Selected", "Price", "Ads" and "TriggerEvent"; the icon always shows.
    [Theory]
    [InlineData(DressUpScrollItemState.Normal, 0, 0, 0, 0)]
    [InlineData(DressUpScrollItemState.Coin, 0, 1, 0, 0)]
    [InlineData(DressUpScrollItemState.Ads, 0, 0, 1, 0)]
    [InlineData(DressUpScrollItemState.TriggerEvent, 0, 0, 0, 1)]
    [InlineData(DressUpScrollItemState.Selected, 1, 0, 0, 0)]
    public void Each_cell_state_shows_its_own_badge(DressUpScrollItemState state, float selected, float price, float ads, float trigger)
    {
        using var s = new WardrobeStage();
        var cell = s.Cell("dress_coin");

        // The state is set directly on a coin cell, so its price badge has to disappear in the
        // four rows other than Coin.
        cell.SetState(state);

        Assert.Equal((selected, price, ads, trigger, 1f), (Alpha(cell.ccSelected!), Alpha(cell.ccPrice!), Alpha(cell.ccAds!), Alpha(cell.ccTriggerEvent!), Alpha(cell.ccIcon!)));
        // The icon is what a tap hits, so it must go on taking touches in whatever state the cell
        // is.
        Assert.True(cell.ccIcon_Image!.RaycastTarget);
    }

    [Fact]
    public void Lock_states_pick_the_look_and_refreshing_a_selected_unlocked_cell_makes_it_normal()
    {
        using var s = new WardrobeStage();

        Assert.Equal("100", s.Cell("dress_coin").ccPriceText_Text!.Value);
        Assert.Equal(DressUpScrollItemState.Ads, s.Cell("dress_ads").GetState());
        Assert.Equal("icon_lock_shop", s.Cell("dress_trig").ccTriggerEvent_Image!.Sprite!.Name);
        Assert.Equal("icon_lock", s.Cell("dress_plain_trig").ccTriggerEvent_Image!.Sprite!.Name); // no LockIcon: the template's badge
        s.Choose("dress_free");
        Assert.Equal(DressUpScrollItemState.Selected, s.Cell("dress_free").GetState());

        // The refresh returns the lock state and redraws the cell from it alone. An unlocked part
        // therefore turns Normal even when it was selected, and a caller that wants to keep the
        // selection has to set it again.
        Assert.Equal(ItemLockState.Normal, s.Cell("dress_free").RefreshItemLockState());
        Assert.Equal(DressUpScrollItemState.Normal, s.Cell("dress_free").GetState());
    }

    [Fact]
    public void The_recommendation_makes_one_shine_however_often_it_is_enabled_and_disabling_removes_it()
    {
        using var s = new WardrobeStage();
        var cell = s.Cell("hat_free");

        cell.SetRecommendEffect(true);
        // The repeated call must not add a second shine; the count below would then be 2.
        cell.SetRecommendEffect(true);
        s.Test.Step();
        Assert.Equal(1, Shines(cell));
        Assert.Equal((1f, GlobalDefinition.GetText("@3032")), (Alpha(cell.ccRecommend!), cell.ccRecommendText_Text!.Value));

        cell.SetRecommendEffect(false);
        s.Test.Step();
        Assert.Equal((0, 0f), (Shines(cell), Alpha(cell.ccRecommend!)));
    }

    [Fact]
    public void A_tab_opens_its_list_shows_the_selected_look_and_a_second_tap_raises_nothing()
    {
        using var s = new WardrobeStage();
        var hat = s.Tab("Hat");
        // The selected icon has its sprite from the start, while the tab is still unselected; a
        // tap changes which icon is visible.
        Assert.Equal("tab_hat_s", ((Engine.UI.Image)hat.mIconSelected!.GetComponent<Engine.UI.Image>()!).Sprite!.Name);

        s.TapTab("Hat");
        s.TapTab("Hat");
        s.TapTab("Dress");

        // Three taps give two reports, because the second tap on Hat finds its list already open.
        Assert.Equal(["Hat", "Dress"], s.TabReports);
        Assert.Equal("Dress", s.Panel.LastDressupScrollType);
        // Opening Dress has to switch the Hat list off, so that one of the two lists is active.
        Assert.Equal([false, true], new[] { "Hat", "Dress" }.Select(l => s.Panel.mDressUpScrollViewMap[l].GameObject.ActiveSelf));
        Assert.Equal((0f, 1f, 1f), (Alpha(s.Tab("Dress").mIcon!), Alpha(s.Tab("Dress").mSelected!), Alpha(s.Tab("Dress").mIconSelected!)));
        Assert.Equal((1f, 0f), (Alpha(hat.mIcon!), Alpha(hat.mSelected!)));
        Assert.Equal(DressUpTypeScrollItemState.Normal, hat.GetState());
    }

    // Tab strip position, then whether "LeftBtn" and "RightBtn" show.
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(0.004f, false, true)]   // rounds to 0
    [InlineData(1f, true, false)]
    public void The_strip_arrows_show_only_towards_the_end_not_reached(float position, bool left, bool right)
    {
        using var s = new WardrobeStage();

        // X runs from 0 at the left end to 1 at the right end. The right arrow shows at 0 and the
        // left arrow at 1; at 0.5 neither shows.
        s.Panel.ccTypeScrollRect_ScrollRect!.NormalizedPosition = new System.Numerics.Vector2(position, 0f);
        s.Test.Step();

        Assert.Equal((left, right), (s.Panel.ccLeftBtn!.ActiveSelf, s.Panel.ccRightBtn!.ActiveSelf));
    }

    [Fact]
    public void The_right_arrow_scrolls_the_strip_to_its_end_in_0_3_seconds()
    {
        using var s = new WardrobeStage();
        s.State.Screens.Tap(s.Panel.ccRightBtn!);

        // 20 frames are 0.33 seconds, just over the 0.3 seconds of the scroll.
        s.Test.Step(20);

        Assert.Equal(1f, s.Panel.ccTypeScrollRect_ScrollRect!.NormalizedPosition.X, 0.01f);
        Assert.True(s.Panel.ccLeftBtn!.ActiveSelf);
    }

    // Slide, then the anchored y at the end; input is off until the slide ends, then the callback runs.
    [Theory]
    [InlineData(true, DressUpContainer.OpenY)]
    [InlineData(false, DressUpContainer.ClosedY)]
    public void The_panel_slides_with_its_input_off(bool moveIn, float y)
    {
        using var s = new WardrobeStage();
        ((Engine.UI.RectTransform)s.Panel.Transform).AnchoredPosition = new System.Numerics.Vector2(0f, 400f);
        // A counter and not a flag, so that a callback that runs twice fails the check for 1.
        var done = 0;

        if (moveIn)
            s.Panel.MoveIn(() => done++);
        else
            s.Panel.MoveOut(() => done++);
        // 9 frames are 0.15 seconds, in the middle of the slide; the 12 after them bring it to
        // 0.35 seconds, when it is over.
        s.Test.Step(9);
        Assert.False(s.Panel.ccDressUpContainer_CanvasGroup!.BlocksRaycasts);
        s.Test.Step(12);

        Assert.Equal((y, 1, true), (((Engine.UI.RectTransform)s.Panel.Transform).AnchoredPosition.Y, done, s.Panel.ccDressUpContainer_CanvasGroup.BlocksRaycasts));
    }

    [Fact]
    public void The_worn_map_marks_its_cells_and_a_granted_part_refreshes_its_cell()
    {
        using var s = new WardrobeStage();
        // The map goes from kind to worn part. The Body entry has no cell in the panel's lists and
        // must be passed over without disturbing the two others.
        var worn = new Dictionary<string, DressUpTemplate>
        {
            ["Hat"] = s.Cell("hat_free").Part!,
            ["Dress"] = s.Cell("dress_free").Part!,
            ["Body"] = new() { key = "body_nowhere", DressUpType = DressUpType.Body },
        };

        s.Panel.SetSelectd(worn);
        Assert.Equal("dress_free,hat_free", s.Selected());
        // The new map replaces the old marks and does not add to them: Dress is missing from it,
        // so dress_free loses its mark.
        s.Panel.SetSelectd(new Dictionary<string, DressUpTemplate> { ["Hat"] = worn["Hat"] });
        Assert.Equal("hat_free", s.Selected());

        // No callback is raised here, so the cell keeps its old look until RefreshDressUpData
        // reads the lock again for that part.
        ItemManager.Unlock(Video.key);
        s.Panel.RefreshDressUpData(s.Cell("dress_ads").Part!);
        Assert.Equal(DressUpScrollItemState.Normal, s.Cell("dress_ads").GetState());
    }

    [Fact]
    public void A_row_of_a_list_the_panel_has_not_is_logged_and_gets_no_cell()
    {
        using var s = new WardrobeStage("stray");
        // The error is logged while the stage is being built, so it can be declared as expected
        // only afterwards.
        s.Test.ExpectError("^mDressUpScrollViewMap has no key = None  DressUpScrollViewTemplate key = stray$");

        Assert.Contains(s.Test.Errors, e => e.Message == "mDressUpScrollViewMap has no key = None  DressUpScrollViewTemplate key = stray");
        // The lists are searched for a cell with that name, to show that the row was skipped and
        // not put into some other list.
        Assert.DoesNotContain(s.Panel.mDressUpScrollViewMap.Values.SelectMany(l => l.GetScrollItems()), c => c.GameObject.Name == "stray");
    }

    /// <summary>
    /// Looks at direct children of the cell, so a shine placed deeper would not be counted.
    /// </summary>
    private static int Shines(DressUpScrollItem cell) =>
        Enumerable.Range(0, cell.GameObject.ChildCount).Count(i => cell.GameObject.GetChild(i).Name == DressUpScrollItem.RecommendEffectName);

    /// <summary>
    /// Elements fade in one of two ways: through a CanvasGroup where they have one, otherwise
    /// through the alpha of their Image colour. An element with neither makes the test fail with a
    /// null reference.
    /// </summary>
    private static float Alpha(Engine.Core.GameObject element) =>
        element.GetComponent<Engine.UI.CanvasGroup>()?.Alpha ?? element.GetComponent<Engine.UI.Image>()!.Color.A;
}
