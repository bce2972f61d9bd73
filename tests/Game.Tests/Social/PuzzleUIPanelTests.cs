/*
 * Checks the jigsaw screen from its shipped tables through to the sale of a finished picture. Most
 * tests replace the table with UseRows, open the panel and then either call JudgePuzzle with a
 * computed world point or drag real cells with Drop. Both ways work on mPictureItemList, which
 * holds the silhouettes still unmatched: a match removes its entry, and an empty list means the
 * picture is complete and its sell buttons appear. Tests therefore copy silhouettes out of that
 * list before matching any.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Social;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Social;

[Collection(TablesCollection.Name)]
public sealed class PuzzleUIPanelTests
{
    private const string Cup = "puzzle_0_cup";
    private const string Teapot = "puzzle_0_teapot";

    // Two cups and a teapot; the list offers a cup, the teapot and the other cup.
    private static readonly PuzzleTemplate TwoCups = Row("two_cups", $"{Cup},{Teapot},{Cup}", $"{Cup},{Cup},{Teapot}", "-150,0|150,0|0,150");

    [Fact]
    public void Every_shipped_picture_can_be_completed_and_has_its_art()
    {
        using var s = new SocialStage();
        var rows = PuzzleTemplate.Lis();

        Assert.True(rows.Count >= 6);
        Assert.All(rows, row =>
        {
            // Both lists are sorted before comparing, so their order may differ but duplicates
            // count: cup, teapot, cup equals cup, cup, teapot, while a missing second cup would
            // leave a silhouette nobody can fill.
            var pieces = row.ScrollItemSprite.Split(',', StringSplitOptions.RemoveEmptyEntries);
            var silhouettes = row.ItemSpriteArray.Split(',', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(pieces.Order(StringComparer.Ordinal), silhouettes.Order(StringComparer.Ordinal));
            // Empty entries are not dropped here, so a stray '|' at the end counts as one position
            // too many and fails.
            Assert.Equal(silhouettes.Length, row.ItemPosArray.Split('|').Length);
            Assert.All(pieces.Append(row.PictureBg), name => Assert.NotNull(UGUIAtlas.GetSprite(AtlasType.Puzzle, name)));
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_picture_is_never_the_last_one_twice_running_unless_the_table_has_one(int rows)
    {
        using var s = new SocialStage();
        UseRows([.. Enumerable.Range(0, rows).Select(i => Row("p" + i, Cup, Cup, "0,0"))]);
        var shown = new List<string>();

        for (var i = 0; i < 6; i++)
        {
            var panel = Open(s);
            shown.Add(panel.mPuzzleTemplate!.key);
            Assert.Equal(panel.mPuzzleTemplate.PictureBg, panel.ccPictureBg_Image!.Sprite?.Name);
            s.State.Manager.HideUIPanel(panel, true);
            // Waits until the old panel is gone, so the next Open shows a fresh one that picks its
            // picture anew.
            s.Test.StepUntil(() => !panel.IsAlive(), "the jigsaw to close");
        }

        // With one row each neighbouring pair must be equal; with two rows each pair must differ,
        // so the pictures strictly alternate.
        for (var i = 1; i < shown.Count; i++)
            Assert.Equal(rows == 1, shown[i] == shown[i - 1]);
    }

    // Where the cup is dropped from the first cup's silhouette, in canvas units; the judge distance is 60.
    [Theory]
    [InlineData(59, 0, true)]
    [InlineData(60, 0, false)]
    [InlineData(0, -60, false)]
    [InlineData(36, 48, false)]
    [InlineData(35, 48, true)]
    public void A_piece_matches_only_strictly_inside_the_judge_distance(float dx, float dy, bool matches)
    {
        using var s = new SocialStage();
        UseRows(TwoCups);
        var panel = Open(s);
        var first = panel.mPictureItemList[0];

        // The distance is measured in a straight line: (36, 48) is exactly 60 away and refused,
        // while (35, 48) is about 59.4 and accepted. The other cup lies 300 units off, so it
        // cannot take the piece instead.
        var found = panel.JudgePuzzle(Cup, PictureWorld(panel, first, new Vector3(dx, dy, 0)));

        Assert.Equal(matches ? first : null, found);
        Assert.Equal(matches ? 2 : 3, panel.mPictureItemList.Count);
    }

    [Fact]
    public void The_first_unmatched_silhouette_of_the_same_sprite_takes_a_piece_and_another_sprite_never_does()
    {
        using var s = new SocialStage();
        // The two cups are 30 units apart, so a drop on either centre is within 60 of both; the
        // teapot is 200 away from the first.
        UseRows(Row("near", $"{Cup},{Cup},{Teapot}", $"{Cup},{Cup},{Teapot}", "0,0|30,0|0,200"));
        var panel = Open(s);
        // Taken out before judging, because each match shortens the list and shifts the indexes.
        var (a, b, teapot) = (panel.mPictureItemList[0], panel.mPictureItemList[1], panel.mPictureItemList[2]);

        Assert.Null(panel.JudgePuzzle(Teapot, PictureWorld(panel, a, Vector3.Zero)));
        // The point is the centre of b, yet a wins: list order decides, not nearness. The next cup
        // gets b, and a third finds nothing left.
        Assert.Same(a, panel.JudgePuzzle(Cup, PictureWorld(panel, b, Vector3.Zero)));
        Assert.Same(b, panel.JudgePuzzle(Cup, PictureWorld(panel, b, Vector3.Zero)));
        Assert.Null(panel.JudgePuzzle(Cup, PictureWorld(panel, b, Vector3.Zero)));
        Assert.Same(teapot, panel.JudgePuzzle(Teapot, PictureWorld(panel, teapot, Vector3.Zero)));
    }

    [Fact]
    public void Pieces_dragged_onto_their_silhouettes_complete_the_picture_and_a_wrong_drop_goes_back()
    {
        using var s = new SocialStage();
        UseRows(TwoCups);
        var panel = Open(s);
        // A copy, since the panel's own list shrinks with each match and is empty by the end.
        var silhouettes = panel.mPictureItemList.ToList();

        // A teapot on a cup's silhouette must be refused: the silhouette stays black and the piece
        // is back among the three cells.
        Drop(s, panel, Cell(panel, Teapot), silhouettes[0]);
        Assert.Equal(3, panel.mPictureItemList.Count);
        Assert.Equal(3, LiveCells(panel).Count);
        Assert.Equal(Color.Black, silhouettes[0].Color);

        Drop(s, panel, Cell(panel, Cup), silhouettes[1]);
        Drop(s, panel, Cell(panel, Cup), silhouettes[0]);
        // Two of three pieces fit by now, and an unfinished picture must not be for sale.
        Assert.False(panel.ccSmallSell!.ActiveSelf);
        Drop(s, panel, Cell(panel, Teapot), silhouettes[2]);
        s.Test.Step(60);

        Assert.Empty(panel.mPictureItemList);
        Assert.All(silhouettes, im => Assert.Equal(Color.White, im.Color));
        Assert.True(panel.ccSmallSell.ActiveSelf);
        Assert.True(panel.ccBigSell!.ActiveSelf);
        Assert.False(panel.ccframeBg!.ActiveSelf);
        Assert.False(panel.ccScrollViewPuzzle!.ActiveSelf);
        Assert.False(panel.ccControlPanel_CanvasGroup!.BlocksRaycasts);
        Assert.Equal(3, s.State.Sounds.Count(k => k == PuzzleUIPanel.FitSoundKey));
        // Sounds with key 2001 are passed over, so one played after the completion sound does not
        // hide it.
        Assert.Equal(PuzzleUIPanel.CompleteSoundKey, s.State.Sounds.Last(k => k != "2001"));
        Assert.NotNull(OrbUtils.FindObjectByName(panel.ccPictureBg!, "unlockbest"));
    }

    // Which sell button is tapped first, and whether the screen is hidden before its finish is due. Either way the
    // sale pays once, whatever else is tapped, and a hide before the finish leaves no finish to run.
    [Theory]
    [InlineData("small", false)]
    [InlineData("big", false)]
    [InlineData("small", true)]
    [InlineData("big", true)]
    public void A_sale_pays_once_hides_both_buttons_and_finishes_behind_an_interstitial(string first, bool hideEarly)
    {
        using var s = new SocialStage();
        UseRows(Row("one", Cup, Cup, "0,0"));
        var panel = Open(s);
        Drop(s, panel, Cell(panel, Cup), panel.mPictureItemList[0]);
        s.Test.Step(60);
        // Read after the picture is complete, so the differences below come from the sale alone.
        var coins = GlobalDefinition.Coin;
        var (button, key) = first == "small" ? (panel.ccSmallSell!, PuzzleUIPanel.SmallSellKey) : (panel.ccBigSell!, PuzzleUIPanel.BigSellKey);

        s.State.Screens.Tap(button);
        if (first == "big")
        {
            // The big sale depends on its video: a refused one pays nothing and leaves the button
            // up for the second try.
            s.State.EndVideo(rewarded: false);
            Assert.Equal(coins, GlobalDefinition.Coin);
            Assert.True(panel.ccBigSell!.ActiveSelf);
            s.State.Screens.Tap(button);
            s.State.EndVideo(rewarded: true);
        }

        var price = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(key));
        Assert.Equal(coins + price, GlobalDefinition.Coin);
        Assert.False(panel.ccSmallSell!.ActiveSelf);
        Assert.False(panel.ccBigSell!.ActiveSelf);
        // The buttons are hidden now, so the handlers are called directly; a second sale must
        // neither pay nor start a video.
        panel.OnClickSmallSell();
        panel.OnClickBigSell();
        Assert.False(s.State.IsVideoPlaying);
        if (hideEarly)
        {
            // Thirty frames fall before the finish is due, so this hide comes between the payment
            // and the finish.
            s.Test.Step(30);
            s.State.Manager.HideUIPanel(panel, false);
        }

        s.Test.StepUntil(() => !panel.IsAlive(), "the jigsaw to close", maxFrames: 200);
        // Runs on well after the panel is gone, giving a leftover finish the time to show itself
        // as a second payment or an interstitial.
        s.Test.Step(120);

        Assert.Equal(coins + price, GlobalDefinition.Coin);
        Assert.Equal([$"coin_type=coin, method=puzzle, coin_num={price}, coin_left={coins + price}, {s.State.Common}"], s.State.Tracked("gt_get_coins"));
        // The comma in the search text ends the position name, so a longer one such as
        // inter_ui_enter is not counted.
        Assert.Equal(hideEarly ? 0 : 1, s.State.Tracked("gt_ad_show_end").Count(t => t.Contains("ad_position=inter_ui,", StringComparison.Ordinal)));
    }

    // Pieces in the list, the list's position, then which arrows show.
    [Theory]
    [InlineData(3, 0f, false, false)]
    [InlineData(8, 0f, false, true)]
    [InlineData(8, 1f, true, false)]
    [InlineData(8, 0.5f, false, false)]
    public void The_arrows_show_the_way_the_list_can_still_go(int pieces, float position, bool left, bool right)
    {
        using var s = new SocialStage();
        var names = string.Join(",", Enumerable.Repeat(Cup, pieces));
        UseRows(Row("many", names, names, string.Join("|", Enumerable.Repeat("0,0", pieces))));
        var panel = Open(s);

        // Each arrow belongs to one end of the list: at 0 only the right one shows, at 1 only the
        // left, and halfway neither. Three pieces show none.
        panel.ccScrollView_ScrollRect!.HorizontalNormalizedPosition = position;
        s.Test.Step(2);

        Assert.Equal((left, right), (panel.ccLeftBtn!.ActiveSelf, panel.ccRightBtn!.ActiveSelf));
    }

    [Fact]
    public void Closing_asks_first_and_only_ok_finishes()
    {
        using var s = new SocialStage();
        UseRows(TwoCups);
        var panel = Open(s);

        s.State.Screens.Tap(panel.ccClose!);
        var dialog = (ConfirmTipDialog)s.State.Manager.GetLoadedUI(PuzzleUIPanel.ConfirmName)!;
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the question to open");
        s.State.Screens.Tap(dialog.ccCancel!);
        s.Test.StepUntil(() => !dialog.IsAlive(), "the question to close");
        Assert.True(panel.IsAlive());
        Assert.Equal(3, panel.mPictureItemList.Count);

        s.State.Screens.Tap(panel.ccClose!);
        // Fetched again because the first dialog was destroyed when it closed.
        dialog = (ConfirmTipDialog)s.State.Manager.GetLoadedUI(PuzzleUIPanel.ConfirmName)!;
        s.Test.StepUntil(() => dialog.Phase == UIPanelPhase.Shown, "the question to open");
        s.State.Screens.Tap(dialog.ccOk!);
        s.Test.StepUntil(() => !panel.IsAlive(), "the jigsaw to close");
    }

    /// <summary>
    /// Sprites are separated by commas and positions by '|', each position being "x,y"; the
    /// position at an index belongs to the silhouette at the same index.
    /// </summary>
    private static PuzzleTemplate Row(string key, string pieces, string silhouettes, string positions) =>
        new() { key = key, ScrollItemSprite = pieces, PictureBg = "puzzle_bg_0", ItemSpriteArray = silhouettes, ItemPosArray = positions };

    /// <summary>
    /// Calls Lis before clearing, so that the table's own loading is over and only the test's rows
    /// remain. Rows are stored by key, so two with the same key would collapse into the later one.
    /// </summary>
    private static void UseRows(params PuzzleTemplate[] rows)
    {
        _ = PuzzleTemplate.Lis();
        PuzzleTemplate.msData.Clear();
        foreach (var row in rows)
            PuzzleTemplate.msData[row.key] = row;
    }

    private static PuzzleUIPanel Open(SocialStage s)
    {
        var panel = (PuzzleUIPanel)s.State.Manager.ShowUIPanel(PuzzleUIPanel.PanelName)!;
        s.Test.StepUntil(() => panel.Phase == UIPanelPhase.Shown, "the jigsaw to open");
        s.Test.Step();
        return panel;
    }

    // A point offset from a silhouette's centre, in the picture's canvas units, as a world point.
    private static Vector3 PictureWorld(PuzzleUIPanel panel, Image silhouette, Vector3 offset) =>
        panel.ccPictureBg!.Transform.TransformPoint(silhouette.Transform.LocalPosition + offset);

    private static List<ScrollItemBase> LiveCells(PuzzleUIPanel panel) => [.. panel.ccScrollViewPuzzle_ScrollView!.GetScrollItems().Where(c => c.IsAlive())];

    /// <summary>
    /// Takes the first live cell in list order, so of two equal cups the earlier one is dragged; it
    /// throws if no such piece is left.
    /// </summary>
    private static ScrollItemBase Cell(PuzzleUIPanel panel, string sprite) => LiveCells(panel).First(c => (string)c.dynamicData! == sprite);

    // Pulls the piece up out of the list, carries it to the silhouette's centre, holds it there and lets go.
    private static void Drop(SocialStage s, PuzzleUIPanel panel, ScrollItemBase cell, Image silhouette)
    {
        // Scrolls back to the start and steps a frame, so the cell's position is read after the
        // list has moved.
        panel.ccScrollView_ScrollRect!.HorizontalNormalizedPosition = 0f;
        s.Test.Step();
        var start = PointerScript.CentreOf(cell.icon!.GameObject);
        var target = silhouette.Transform.Position;
        var end = new Vector2(target.X, target.Y);
        // The first moves go straight up, by 20 and then 60, which lifts the piece out instead of
        // scrolling the horizontal list; ten even moves then carry it to the target.
        var points = new List<Vector2> { start, start + new Vector2(0, 20), start + new Vector2(0, 60) };
        for (var i = 1; i <= 10; i++)
            points.Add(Vector2.Lerp(start + new Vector2(0, 60), end, i / 10f));
        points.AddRange(Enumerable.Repeat(end, 15));
        s.Test.Pointer.Gesture([.. points]);
        // Gives the piece time to settle or return to the list before the caller checks the
        // result.
        s.Test.Step(40);
    }
}
