/*
 * Exercises the template chooser of the DIY workshop through WorkshopStage, which enters the scene
 * and offers taps, video endings and recorded tracking events. A tap on a cell leads to one of
 * several outcomes: paying coins, watching videos, choosing between wearing and making, or going
 * straight to the paint panel. GlobalDefinition.needWearDiyTemplate carries the chosen template to
 * the next screen. Transitions take several frames, so tests step until the paint panel or the hub
 * appears.
 */
using Engine.Graphics;
using Engine.Graphics.Png;
using Game.Data;
using Game.Diy;
using Game.Framework;
using Game.Tests.Data;
using Xunit;

namespace Game.Tests.Diy;

public sealed class ChooseDiyTemplateDialogTests
{
    /// <summary>
    /// Page counts round up: 9 templates need 3 pages, the last holding one, and no templates give
    /// no pages.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    public void Templates_fill_pages_of_four(int templates, int pages) => Assert.Equal(pages, ChooseDiyTemplateDialog.PageCount(templates, 4));

    /// <summary>
    /// The positions are the normalised scroll offsets of the pages, page / (pages - 1): three
    /// pages stop at 0, 0.5 and 1, and a single page stays at 0.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0f })]
    [InlineData(8, new[] { 0f, 1f })]
    [InlineData(9, new[] { 0f, 0.5f, 1f })]
    public void Templates_page_four_at_a_time_with_arrows_only_where_there_is_a_page(int templates, float[] positions)
    {
        var fixture = Directory.CreateTempSubdirectory("diy-templates-");
        var rows = Enumerable.Range(0, templates)
            .Select(i => new[] { "t" + i, "Diy/Templates/diy_dress_a", "0.4", "1.5", "1", "diy_dress_a" }).ToArray();
        Directory.CreateDirectory(Path.Combine(fixture.FullName, "Tables"));
        // The chooser reads its templates from this generated table, so the number of rows alone
        // decides the number of pages.
        File.WriteAllText(Path.Combine(fixture.FullName, "Tables", "DiyTemplate.txt"), FixtureTables.Text(rows));
        using var w = new WorkshopStage(fixture.FullName);
        var chooser = w.Chooser!;

        Assert.Equal(positions.Length, chooser.mPageCount);
        for (var page = 0; page < positions.Length; page++)
        {
            Assert.Equal(page, chooser.mCurPageIndex);
            Assert.Equal(page > 0, chooser.ccLeftBtn!.ActiveSelf);
            Assert.Equal(page < positions.Length - 1, chooser.ccRightBtn!.ActiveSelf);
            Assert.Equal(positions[page], chooser.ccScrollView_ScrollRect!.NormalizedPosition.X, 2);
            if (page < positions.Length - 1)
            {
                w.Tap(chooser.ccRightBtn);
                // The scroll moves over several frames; it has to settle before the next pass
                // compares the position.
                w.Test.Step(30);
            }
        }

        if (positions.Length <= 1)
            Assert.False(chooser.ccLeftBtn!.ActiveSelf || chooser.ccRightBtn!.ActiveSelf);
        fixture.Delete(recursive: true);
    }

    [Fact]
    public void A_coin_template_takes_its_price_once_blocks_touches_for_the_flight_then_opens_for_making()
    {
        using var w = new WorkshopStage(coins: 500);
        w.Tap(w.Cell("diy_dress_b"));

        // The price is 200, so 500 coins become 300 at the tap itself, before the flight has
        // ended.
        Assert.Equal(300, GlobalDefinition.Coin);
        Assert.False(w.Chooser!.ccframe_CanvasGroup!.BlocksRaycasts);
        w.Test.Step(60);
        // Touches are still blocked 60 steps later, so a second tap during the flight cannot buy
        // again.
        Assert.False(w.Chooser!.ccframe_CanvasGroup!.BlocksRaycasts);

        w.Test.StepUntil(() => w.Scene.ccPaintArea is { ActiveSelf: true }, "the paint panel");
        // The balance is checked again after the panel opens, to catch a second charge at the end
        // of the flight.
        Assert.Equal(300, GlobalDefinition.Coin);
        Assert.Equal("diy_dress_b", GlobalDefinition.needWearDiyTemplate?.key);
        Assert.Contains(w.State.Tracked("gt_unlock_item"), e => e.StartsWith("unlock_type=coin, item_id=item_diy_dress_b", StringComparison.Ordinal));
    }

    [Fact]
    public void A_three_video_template_stays_locked_for_two_videos_and_is_chosen_after_the_third()
    {
        using var w = new WorkshopStage();
        // The video template's cell is looked up after paging right and letting the scroll settle.
        w.Tap(w.Chooser!.ccRightBtn!);
        w.Test.Step(30);
        var cell = w.Cell("diy_dress_c");
        for (var video = 1; video <= 2; video++)
        {
            w.Tap(cell);
            w.State.EndVideo(rewarded: true);
            w.Test.Step();
            // Each rewarded video counts, but the cell must keep its Ads state after the first and
            // the second.
            Assert.Equal(DiyScrollItemState.Ads, cell.GetState());
        }

        w.Tap(cell);
        w.State.EndVideo(rewarded: true);

        w.Test.StepUntil(() => w.Scene.ccPaintArea is { ActiveSelf: true }, "the paint panel");
        Assert.Equal("diy_dress_c", GlobalDefinition.needWearDiyTemplate?.key);
    }

    [Fact]
    public void A_saved_design_is_shown_and_offered_for_wearing()
    {
        // The design is written before the scene is entered, so the chooser finds it while
        // building its cells. The odd 3 x 5 size tells the saved picture apart from the template's
        // own.
        using var w = new WorkshopStage(beforeEntry: _ => SaveDesign("diy_top_a", PngEncoder.Encode(new PixelImage(3, 5))));
        var cell = w.Cell("diy_top_a");
        Assert.Equal((3, 5), (cell.ccIcon_Image!.Sprite!.Texture.Width, cell.ccIcon_Image.Sprite.Texture.Height));

        w.Tap(cell);
        Assert.True(w.Chooser!.ccWearBtn!.ActiveSelf);
        // Tapping a cell with a saved design offers both buttons and waits for a choice, instead
        // of opening the paint panel.
        Assert.True(w.Chooser.ccMakeBtn!.ActiveSelf);
        w.Tap(w.Chooser.ccWearBtn);

        w.Test.StepUntil(() => GameMain.Instance.GetCurGameState().Equals(GameStateName.DressUp), "the hub");
        Assert.Equal("diy_top_a", GlobalDefinition.needWearDiyTemplate?.key);
        Assert.Contains(w.Process, p => p.StartsWith("state=wear, dresskey=diy_top_a", StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_design_that_does_not_decode_is_no_design_with_one_warning()
    {
        // Four bytes are too short even for the PNG signature, so decoding fails although the file
        // exists.
        using var w = new WorkshopStage(beforeEntry: _ => SaveDesign("diy_top_a", [1, 2, 3, 4]));
        // The count is taken before the tap, so the warning must come from entering the chooser.
        var warnings = w.Test.Warnings.Count(e => e.Message.Contains("diy_top_a", StringComparison.Ordinal));

        w.Tap(w.Cell("diy_top_a"));

        Assert.Equal(1, warnings);
        Assert.False(ChooseDiyTemplateDialog.HasSavedDesign(DiyTemplate.Tem("diy_top_a")!));
        // With no usable design there is nothing to wear, and the tap goes directly to painting.
        w.Test.StepUntil(() => w.Scene.ccPaintArea is { ActiveSelf: true }, "the paint panel");
    }

    [Fact]
    public void The_first_use_of_a_template_is_saved_at_once_and_reported_once()
    {
        using var w = new WorkshopStage();
        w.Tap(w.Cell("diy_dress_a"));

        // The stored value is read right after the tap, without waiting for the paint panel.
        Assert.Equal(1, w.State.Saved(store => store.GetInt("DiyTemplate_diy_dress_a", 0)));
        Assert.Single(w.State.Tracked("gt_diy_unlockdress"));
    }

    [Fact]
    public void Closing_the_chooser_goes_back_to_the_hub_with_nothing_to_wear()
    {
        using var w = new WorkshopStage();
        w.Tap(w.Chooser!.ccClose!);

        w.Test.StepUntil(() => GameMain.Instance.GetCurGameState().Equals(GameStateName.DressUp), "the hub");
        Assert.Null(GlobalDefinition.needWearDiyTemplate);
        Assert.Empty(w.State.Tracked("gt_diy_unlockdress"));
    }

    /// <summary>
    /// Writes raw bytes where the chooser looks for a saved design. The path comes from the
    /// template's row, so the key must already be known to DiyTemplate; the tests therefore call
    /// this from beforeEntry.
    /// </summary>
    private static void SaveDesign(string key, byte[] png)
    {
        var path = ChooseDiyTemplateDialog.SavedDesignPath(DiyTemplate.Tem(key)!);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
    }
}
