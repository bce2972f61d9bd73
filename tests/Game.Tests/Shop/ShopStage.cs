using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shop;
using Game.Tests.Data;
using Game.Tests.DressUp;
using TestSupport;

namespace Game.Tests.Shop;

/// <summary>
/// The shipped shop screen over a small fixture table of sets (rows made here, so each case names its own pieces,
/// pieces per video and videos needed), on the state stage: shipped tables for the ad policy, the recording facade
/// holding each rewarded video until the test ends it, and the sound keys written down. Pieces are keyed
/// "{set}_p{i}" with items of the same key; <see cref="Own"/> marks pieces owned before the shop opens.
/// </summary>
internal sealed class ShopStage : IDisposable
{
    public ShopStage(params ShopTemplate[] sets)
    {
        State = new StateStage();
        DollStage.CacheTables();
        _ = GameMain.Instance;
        ShopTemplate.Serialize();
        ShopTemplate.msData.Clear();
        foreach (var set in sets)
            ShopTemplate.msData[set.key] = set;
        EventManager.Instance.AddEvent(ShopPopupPanel.UnlockDressEvent, args => Granted.Add(((DressUpTemplate)args![0]).key));
    }

    public StateStage State { get; }

    public TestHost Test => State.Test;

    public ShopPopupPanel Panel { get; private set; } = null!;

    /// <summary>Pieces reported to the wardrobe through "UnlockDressContainerItem", in order.</summary>
    public List<string> Granted { get; } = [];

    /// <summary>
    /// A set of <paramref name="pieces"/> pieces whose set item needs <paramref name="videos"/> rewarded videos on
    /// the shop's placement. The pieces' own locks take turns: coins, two videos of the wardrobe, a jump to the shop
    /// (a shop video unlocks any of them).
    /// </summary>
    public static ShopTemplate Set(string key, int pieces, int perVideo, int videos)
    {
        var parts = Enumerable.Range(0, pieces).Select(i => new DressUpTemplate { key = $"{key}_p{i}", ItemTemplate = PieceItem($"{key}_p{i}", i) })
            .ToList<DressUpTemplate?>();
        return new ShopTemplate
        {
            key = key,
            Name = new StringTemplate { key = "@7061", text = "Set " + key },
            ItemTemplate = new ItemTemplate { key = "item_" + key, AdsTag = "reward_shop", AdsTimes = videos },
            CharacterConfig = "bg_0,body_0,head_0,hair_2,dress_2",
            DressUpTemplateList = parts,
            DressUpSprite = string.Join(",", Enumerable.Range(0, pieces).Select(i => "icon_dress_" + i)),
            AdsEverytimeCount = perVideo,
        };
    }

    private static ItemTemplate PieceItem(string key, int index) => (index % 3) switch
    {
        0 => new ItemTemplate { key = key, Coin = 100 },
        1 => new ItemTemplate { key = key, AdsTag = "reward_dressup", AdsTimes = 2 },
        _ => new ItemTemplate { key = key, TriggerEvent = "SkipTo:shop" },
    };

    /// <summary>Marks the pieces whose letter in <paramref name="mask"/> is '1' as owned ("1010" owns pieces 0 and 2).</summary>
    public static void Own(ShopTemplate set, string mask)
    {
        for (var i = 0; i < mask.Length; i++)
        {
            if (mask[i] == '1')
                ItemManager.Unlock(set.DressUpTemplateList[i]!.ItemTemplate!.key);
        }
    }

    public ShopPopupPanel Open()
    {
        Panel = (ShopPopupPanel)State.Manager.ShowUIPanel(ShopPopupPanel.PanelName)!;
        Test.StepUntil(() => Panel.Phase == UIPanelPhase.Shown, "the shop to open");
        return Panel;
    }

    public List<ShopScrollItem> Rows() => [.. Panel.ccShopScrollView_ScrollView!.GetScrollItems().Cast<ShopScrollItem>()];

    public ShopScrollItem Row(string key) => Rows().Single(r => r.shopTemplate!.key == key);

    /// <summary>The row's masks as '1' (shown) and '0' (hidden), one letter per piece shown.</summary>
    public static string Masks(ShopScrollItem row) =>
        string.Concat(row.mChildItemList.Select(e => OrbUtils.FindObjectByNameInAllChildren(e, ShopScrollItem.ItemMaskName)!.ActiveSelf ? '1' : '0'));

    /// <summary>Taps the row's Watch pill through the pointer, scrolling the row into view first.</summary>
    public void TapWatch(ShopScrollItem row)
    {
        var rows = Rows();
        Panel.ccShopScrollView!.GetComponent<Engine.UI.ScrollRect>()!.NormalizedPosition =
            new System.Numerics.Vector2(0f, rows.Count < 2 ? 1f : 1f - rows.IndexOf(row) / (float)(rows.Count - 1));
        Test.Step();
        State.Screens.Tap(row.ccWatch!);
    }

    /// <summary>Taps Watch and lets the video end with its reward.</summary>
    public void WatchOneVideo(ShopScrollItem row)
    {
        TapWatch(row);
        Assert.True(State.IsVideoPlaying, "the Watch pill started no video");
        State.EndVideo(rewarded: true);
        Test.Step();
    }

    public static int Saved(string key) => ItemManager.GetWatchAdsTimes(key);

    public void Dispose() => State.Dispose();
}
