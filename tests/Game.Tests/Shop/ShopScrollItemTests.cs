using Game.Data;
using Game.Framework;
using Game.Shop;
using Game.Tests.Data;
using static Game.Tests.Shop.ShopStage;

namespace Game.Tests.Shop;

[Collection(TablesCollection.Name)]
public sealed class ShopScrollItemTests
{
    // Pieces per video, videos needed, pieces owned before opening, the set's saved count before opening; then the
    // masks, the count after opening, the row's state and whether the set item is now owned.
    [Theory]
    [InlineData(2, 3, "000000", 0, "000000", 0, ShopScrollItemState.Ads, false)]      // nothing owned
    [InlineData(2, 3, "101010", 0, "101010", 1, ShopScrollItemState.Ads, false)]      // three owned earn one video
    [InlineData(2, 3, "110000", 2, "110000", 2, ShopScrollItemState.Ads, false)]      // the saved count never drops
    [InlineData(2, 3, "111111", 0, "111111", 3, ShopScrollItemState.Get, true)]       // all owned complete the set
    [InlineData(0, 3, "111111", 0, "111111", 0, ShopScrollItemState.Ads, false)]      // with 0 per video owned pieces earn nothing
    [InlineData(2, 4, "111111", 0, "111111", 3, ShopScrollItemState.Ads, false)]      // earned but still short of the need
    public void Opening_masks_owned_pieces_and_raises_the_count_to_what_they_earn(
        int perVideo, int videos, string owned, int savedBefore, string masks, int count, ShopScrollItemState state, bool setOwned)
    {
        var set = Set("s", 6, perVideo, videos);
        using var s = new ShopStage(set);
        Own(set, owned);
        ItemManager.SetWatchAdsTimes(set.ItemTemplate!.key, savedBefore);

        s.Open();
        var row = s.Row("s");

        Assert.Equal(masks, Masks(row));
        Assert.Equal((count, count), (row.hasWatchAdsTime, Saved(set.ItemTemplate.key)));
        Assert.Equal(state, row.mCurState);
        Assert.Equal(setOwned, !ItemManager.IsLocked(set.ItemTemplate.key));
        Assert.Equal($"{count}/{videos}", row.ccWatchCount_Text!.Value);
        Assert.False(row.ccWatchCount!.ActiveSelf);
        // Only the set completed by owned pieces plays its fanfare with its own effect, and tracks it once.
        Assert.Equal(setOwned, s.State.Sounds.Contains(ShopScrollItem.SetSoundKey));
        Assert.Equal(setOwned, OrbUtils.FindObjectByName(row.GameObject, "unlockall") is not null);
        Assert.Equal(setOwned ? [$"unlock_type=shop, item_id=item_s, {s.State.Common}"] : [], s.State.Tracked("gt_unlock_item"));
    }

    // Pieces per video, pieces owned before; then the owned pieces after one counted video.
    [Theory]
    [InlineData(2, "000000", "110000")]
    [InlineData(2, "010000", "111000")]   // owned pieces are skipped and not counted
    [InlineData(3, "101010", "111111")]
    [InlineData(1, "000001", "100001")]
    [InlineData(0, "000000", "100000")]   // 0 or less per video still unlocks one
    [InlineData(-2, "100000", "110000")]
    public void One_counted_video_unlocks_the_next_locked_pieces_in_grid_order(int perVideo, string owned, string after)
    {
        var set = Set("s", 6, perVideo, 6);
        using var s = new ShopStage(set);
        Own(set, owned);
        s.Open();
        var row = s.Row("s");
        s.State.Sounds.Clear();

        s.WatchOneVideo(row);

        Assert.Equal(after, Masks(row));
        var unlocked = Enumerable.Range(0, 6).Where(i => owned[i] == '0' && after[i] == '1').Select(i => $"s_p{i}").ToList();
        Assert.Equal(unlocked, s.Granted);
        Assert.Equal(unlocked.Select(k => $"unlock_type=shop, item_id={k}, {s.State.Common}"), s.State.Tracked("gt_unlock_item"));
        Assert.Equal(unlocked.Count, s.State.Sounds.Count(k => k == ShopScrollItem.PieceSoundKey));
        // A piece locked by videos of its own keeps its full count, so the wardrobe shows it as earned.
        Assert.All(unlocked, k => Assert.Equal(ItemTemplateOf(set, k).AdsTimes, ItemManager.GetWatchAdsTimes(k)));
        Assert.Equal(unlocked.Count, row.mChildItemList.Count(e => OrbUtils.FindObjectByName(e, "unlock") is not null));
        Assert.Same(row, s.Panel.mLastUnlockShopScrollItem);
    }

    [Fact]
    public void Three_videos_of_two_pieces_complete_a_set_of_six_with_its_fanfare()
    {
        var set = Set("s", 6, 2, 3);
        using var s = new ShopStage(set);
        s.Open();
        var row = s.Row("s");
        var counts = new List<string>();

        for (var video = 0; video < 3; video++)
        {
            s.WatchOneVideo(row);
            counts.Add($"{row.hasWatchAdsTime}:{Masks(row)}:{row.mCurState}");
        }

        Assert.Equal(["1:110000:Ads", "2:111100:Ads", "3:111111:Get"], counts);
        Assert.False(ItemManager.IsLocked("item_s"));
        var setTracks = s.State.Tracked("gt_unlock_item").Where(t => t.Contains("item_id=item_s")).ToList();
        Assert.Equal([$"unlock_type=ads, item_id=item_s, {s.State.Common}", $"unlock_type=shop, item_id=item_s, {s.State.Common}"], setTracks);
        Assert.Equal(1, s.State.Sounds.Count(k => k == ShopScrollItem.SetSoundKey));
        Assert.NotNull(OrbUtils.FindObjectByName(row.GameObject, "unlockbest"));
        Assert.Same(UGUIAtlas.UGUIMaterial.Gray, row.ccWatch_Image!.Material);
        Assert.Null(s.Panel.mLastUnlockShopScrollItem);

        // Nothing is left to watch: the pill says so and plays no video.
        s.TapWatch(row);
        Assert.False(s.State.IsVideoPlaying);
        Assert.Equal(GlobalDefinition.GetText(ShopScrollItem.NothingLeftKey), s.State.Host.FindObjectOfType<Tips>()?.ccText_Text?.Value);
    }

    [Fact]
    public void A_set_of_three_icons_fills_three_tiles_and_leaves_its_further_pieces_alone()
    {
        var set = Set("s", 5, 1, 3);
        set.DressUpSprite = "icon_dress_0,,icon_dress_1,icon_dress_2";
        using var s = new ShopStage(set);
        s.Open();
        var row = s.Row("s");
        for (var video = 0; video < 3; video++)
            s.WatchOneVideo(row);

        var tiles = row.ccGridContent!;
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(i => tiles.GetChild(i).ActiveSelf));
        Assert.Equal(["s_p0", "s_p1", "s_p2"], s.Granted);
        Assert.True(ItemManager.IsLocked("s_p3"));
        Assert.Equal(ShopScrollItemState.Get, row.mCurState);
    }

    [Fact]
    public void A_fresh_row_shows_its_name_label_and_dressed_doll()
    {
        var set = Set("s", 3, 1, 3);
        set.SkinColorIndex = 1;
        using var s = new ShopStage(set);
        s.Open();
        var row = s.Row("s");

        Assert.Equal("Set s", row.ccName_Text!.Value);
        Assert.Equal(GlobalDefinition.GetText(ShopScrollItem.WatchLabelKey), row.ccWatchText_Text!.Value);
        Assert.Equal("0/3", row.ccWatchCount_Text!.Value);
        Assert.Equal(1, row.ccCharacterUGUI_CharacterUGUI!.mSkinColorIndex);
        Assert.Contains("dress_2", row.ccCharacterUGUI_CharacterUGUI.dressUpTemplateMap.Values.Select(p => p.key));
        Assert.Null(row.ccWatch_Image!.Material);
    }

    private static ItemTemplate ItemTemplateOf(ShopTemplate set, string key) => set.DressUpTemplateList.Single(p => p!.key == key)!.ItemTemplate!;
}
