using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Shop;

/// <summary>
/// The shipped sets can be built as rows: at most six pieces, one icon per piece that the Game atlas has, a set item
/// on the shop's rewarded placement whose count the pieces exactly fill, and a doll that wears every piece.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class ShippedShopSetsTests
{
    public static TheoryData<string> Sets()
    {
        using var s = Framework.ScreenStage.WithGameContent();
        return [.. ShopTemplate.Dic().Keys];
    }

    [Fact]
    public void The_shop_ships_at_least_eight_sets_each_with_its_own_pieces()
    {
        using var s = Framework.ScreenStage.WithGameContent();
        var sets = ShopTemplate.Dic().Values.ToList();

        Assert.True(sets.Count >= 8, $"{sets.Count} sets");
        var pieces = sets.SelectMany(set => set.DressUpTemplateList.Select(p => p!.key)).ToList();
        Assert.Equal(pieces.Count, pieces.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_set_can_be_built_as_a_row(string key)
    {
        using var s = Framework.ScreenStage.WithGameContent();
        var set = ShopTemplate.Tem(key)!;
        var icons = set.DressUpSprite.Split(',', StringSplitOptions.RemoveEmptyEntries);

        Assert.NotNull(set.Name);
        Assert.InRange(icons.Length, 1, 6);
        Assert.Equal(icons.Length, set.DressUpTemplateList.Count);
        Assert.All(icons, icon => Assert.NotNull(UGUIAtlas.GetSprite(AtlasType.Game, icon)));
        Assert.All(set.DressUpTemplateList, piece => Assert.NotNull(piece?.ItemTemplate));
        Assert.Equal(icons.Select((_, i) => "icon_" + set.DressUpTemplateList[i]!.key), icons);

        var item = set.ItemTemplate!;
        Assert.Equal(ItemLockState.Ads, ItemManager.GetItemLockState(item));
        Assert.Equal("reward_shop", item.AdsTag);
        Assert.True(set.AdsEverytimeCount > 0);
        Assert.Equal((icons.Length + set.AdsEverytimeCount - 1) / set.AdsEverytimeCount, item.AdsTimes);

        var worn = set.CharacterConfig.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(worn, part => Assert.NotNull(DressUpTemplate.Tem(part)));
        Assert.Subset(worn.ToHashSet(), set.DressUpTemplateList.Select(p => p!.key).ToHashSet());
        Assert.InRange(set.SkinColorIndex, 0, 2);
    }
}
