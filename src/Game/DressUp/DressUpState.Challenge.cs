using System.Text.Json.Nodes;
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.DressUp;

// The PK dressing room: between a paid challenge on the ladder and the duel, the player dresses for the
// opponent's theme from a fixed start outfit, with a recommended part marked in each list and the parts that need
// a jump to another screen hidden. The player's own outfit is saved and kept aside, and comes back exactly when the
// duel closes, on Home and on leaving the hub.
public sealed partial class DressUpState
{
    public const string ChallengeTipScreen = "PKChallengeTipDialog";
    public const string DuelScreen = "PKChallengeUIPanel";
    public const string ThemeTitleKey = "@3037";

    // Wardrobe list, then the opponent's list of recommended parts for it, in the order the marks are made.
    private static readonly (string Category, Func<PKCharacterTemplate, List<DressUpTemplate?>> List)[] RecommendLists =
    [
        ("Bracelet", static o => o.RecommendBraceletList),
        ("Dress", static o => o.RecommendDressList),
        ("Ear", static o => o.RecommendEarList),
        ("Face", static o => o.RecommendFaceList),
        ("Hair", static o => o.RecommendHairList),
        ("Hat", static o => o.RecommendHatList),
        ("Jacket", static o => o.RecommendJacketList),
        ("Neck", static o => o.RecommendNeckList),
        ("Pants", static o => o.RecommendPantsList),
        ("Shoes", static o => o.RecommendShoesList),
        ("Wing", static o => o.RecommendWingList),
    ];

    public bool mIsChallenge { get; private set; }

    public PKLevelTemplate? mPKLevelTemplate { get; private set; }

    public int mChallengeRankingNumber { get; private set; }

    /// <summary>The recommended part of each wardrobe list during a challenge, none for an empty recommendation.</summary>
    public Dictionary<string, DressUpTemplate?> mRecommendDressUpMap { get; private set; } = new(StringComparer.Ordinal);

    private readonly List<DressUpScrollItem> mFilterDressUpList = [];

    // The player's own outfit while the doll wears the challenge's; null outside a challenge.
    private JsonObject? mNormalCharacterJsonData;

    private void OnClickPK()
    {
        if (Math.Max(0, GlobalDefinition.NextRankingTime - DateTimeManager.nowTime) == 0)
        {
            GlobalDefinition.PKLevel++;
            GlobalDefinition.RankingNumber = 0;
        }

        if (FeatureScreens.Show("PKUIPanel") is IPKLadderScreen ladder)
            ladder.onHide += OnLadderHide;
    }

    // The ladder closed: only a paid challenge starts the dressing room; the player's outfit goes to disk first.
    private void OnLadderHide(bool isChallenge, PKLevelTemplate? level, int challengeRank)
    {
        if (!isChallenge || Character is not { } character || Owner is not { } owner)
            return;
        mIsChallenge = true;
        mPKLevelTemplate = level;
        mChallengeRankingNumber = challengeRank;
        mNormalCharacterJsonData = owner.SaveCharacter(character);
        owner.playerOutfitAside = mNormalCharacterJsonData;
        ChallengeFunc();
    }

    /// <summary>Turns the hub into the dressing room for the opponent at the challenged place.</summary>
    public void ChallengeFunc()
    {
        if (mDressUpContainer is not { } wardrobe || Owner is not { } owner || Character is not { } character)
            return;
        owner.HideMoreGame();
        if (Opponent() is not { } opponent)
        {
            owner.Host.Log.Error($"PK level '{mPKLevelTemplate?.key}' has no opponent at place {mChallengeRankingNumber}; the challenge is dropped.");
            DressUpNormalFunc();
            return;
        }

        mRecommendDressUpMap = new(StringComparer.Ordinal);
        foreach (var (category, list) in RecommendLists)
            mRecommendDressUpMap[category] = RecommendDressUp(list(opponent));
        SetChallengeLook(wardrobe, owner, true);
        if (owner.ccThemeTitle_Text is { } title)
            title.Value = GlobalDefinition.GetText(ThemeTitleKey);
        if (owner.ccThemeName_Text is { } name)
            name.Value = opponent.Theme?.text ?? "";
        if (owner.ccThemeContent_Text is { } content)
            content.Value = opponent.Description?.text ?? "";
        DressUpScrollViewMoveToRecommend(wardrobe.LastDressupScrollType);
        SetMutexTabsShown(wardrobe, false);
        FilterAndRefreshDressUpItem();
        WearChallengeStart(character);
        if (FeatureScreens.Show(ChallengeTipScreen, ThemeTitleKey, opponent.Theme?.key ?? "") is IHideNotifier tip)
            tip.onHide += () => SetRecommendDressUpEffect(true);
        wardrobe.SetSelectd(character.dressUpTemplateMap);
        SelectFirstTab(wardrobe);
        if (wardrobe.ccTypeScrollRect_ScrollRect is { } tabs)
            tabs.NormalizedPosition = System.Numerics.Vector2.Zero;
    }

    private PKCharacterTemplate? Opponent()
    {
        var opponents = mPKLevelTemplate?.PKCharacterTemplateList;
        var index = mChallengeRankingNumber - 1;
        return opponents is not null && index >= 0 && index < opponents.Count ? opponents[index] : null;
    }

    /// <summary>The first part of the list still locked by coins or videos, so the mark points at something to unlock; else the list's first part; none for an empty list.</summary>
    public static DressUpTemplate? RecommendDressUp(List<DressUpTemplate?>? list)
    {
        DressUpTemplate? first = null;
        foreach (var part in list ?? [])
        {
            if (part is null)
                continue;
            first ??= part;
            if (part.ItemTemplate is { } item && ItemManager.GetItemLockState(item) is ItemLockState.Coin or ItemLockState.Ads)
                return part;
        }

        return first;
    }

    /// <summary>During a challenge hides every cell that unlocks only through another screen; after it brings them back.</summary>
    public void FilterAndRefreshDressUpItem()
    {
        if (!mIsChallenge)
        {
            foreach (var cell in mFilterDressUpList)
            {
                if (cell.IsAlive())
                    cell.GameObject.SetActive(true);
            }

            mFilterDressUpList.Clear();
            return;
        }

        mFilterDressUpList.Clear();
        if (mDressUpContainer is not { } wardrobe)
            return;
        for (var type = DressUpScrollViewType.Bg; type <= DressUpScrollViewType.Wing; type++)
        {
            if (wardrobe.GetScrollView(type.ToString()) is not { } list)
                continue;
            foreach (var item in list.GetScrollItems())
            {
                if (item is DressUpScrollItem cell && cell.GetState() == DressUpScrollItemState.TriggerEvent)
                {
                    cell.GameObject.SetActive(false);
                    mFilterDressUpList.Add(cell);
                }
            }
        }
    }

    /// <summary>Switches the mark of every recommended part's cell.</summary>
    public void SetRecommendDressUpEffect(bool isEnable)
    {
        foreach (var (category, part) in mRecommendDressUpMap)
            FindDressUpScrollItem(category, part)?.SetRecommendEffect(isEnable);
    }

    /// <summary>The first cell of the list <paramref name="category"/> that shows <paramref name="part"/>, or none.</summary>
    public DressUpScrollItem? FindDressUpScrollItem(string category, DressUpTemplate? part)
    {
        if (part is null || mDressUpContainer?.GetScrollView(category) is not { } list)
            return null;
        foreach (var item in list.GetScrollItems())
        {
            if (item is DressUpScrollItem { Part: { } shown } cell && shown.key == part.key)
                return cell;
        }

        return null;
    }

    /// <summary>During a challenge, centres the list <paramref name="category"/> on its recommended cell two frames from now (once its layout has run).</summary>
    public void DressUpScrollViewMoveToRecommend(string category)
    {
        if (!mIsChallenge || !mRecommendDressUpMap.TryGetValue(category, out var part) || FindDressUpScrollItem(category, part) is not { } cell)
            return;
        if (mDressUpContainer?.GetScrollView(category)?.GameObject.GetComponentInChildren<ScrollRect>() is not { } scroll)
            return;
        Timer.Instance.DelayFrame(2, () =>
        {
            if (scroll.IsAlive() && cell.IsAlive())
                ScrollViewHelper.ScrollRectCenterOnItem(scroll, (RectTransform)cell.Transform);
        });
    }

    private void OnClickChallengeOK()
    {
        if (!mIsChallenge || mDressUpContainer is not { } wardrobe || Character is not { } character)
            return;
        wardrobe.ccParticleMask?.SetActive(false);
        if (FeatureScreens.Show(DuelScreen, character.dressUpTemplateMap, Opponent()!, mPKLevelTemplate!) is IPKDuelScreen duel)
            duel.onHide += OnDuelHide;
    }

    // Won or lost, the duel screen has saved and paid what it should; the hub only comes back to normal.
    private void OnDuelHide(bool isSucceed)
    {
        TokenBox.instance?.Show();
        DressUpNormalFunc();
    }

    // Gives the paid challenge up; an interstitial may show.
    private void OnClickHome()
    {
        if (!mIsChallenge)
            return;
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, null, "PKState");
        DressUpNormalFunc();
    }

    private void WearChallengeStart(CharacterUGUI character)
    {
        character.ClearDressUp(false);
        character.Serialize(GlobalDefinition.GetConstantValue("PKChallengeDefaultCharacter"));
        var skin = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("PKChallengeDefaultSkinColorIndex"));
        character.SetSkinColor(skin);
        SwitchSkinToggleOn(skin);
    }

    // The listener of a toggle that was off plays the tone's sound and records it.
    private void SwitchSkinToggleOn(int skin)
    {
        if (skin >= 0 && skin < mSkinToggleList.Count)
            mSkinToggleList[skin].IsOn = true;
    }

    // Normal mode's half of the dressing room: marks off, tabs and hidden cells back, and the player's own outfit on.
    private void LeaveChallenge(DressUpContainer wardrobe, GameScene owner)
    {
        mIsChallenge = false;
        mPKLevelTemplate = null;
        mChallengeRankingNumber = 0;
        SetRecommendDressUpEffect(false);
        mRecommendDressUpMap = new(StringComparer.Ordinal);
        SetChallengeLook(wardrobe, owner, false);
        SetMutexTabsShown(wardrobe, true);
        FilterAndRefreshDressUpItem();
        RestorePlayerOutfit();
    }

    private void RestorePlayerOutfit()
    {
        if (mNormalCharacterJsonData is { } kept && Character is { } character)
        {
            character.ClearDressUp(false);
            character.Serialize(kept);
            SwitchSkinToggleOn(character.GetSkinColorIndex());
        }

        mNormalCharacterJsonData = null;
        if (Owner.IsAlive())
            Owner!.playerOutfitAside = null;
    }

    // The buttons that save the outfit all sit in "ControlPanel", which the dressing room hides.
    private static void SetChallengeLook(DressUpContainer wardrobe, GameScene owner, bool isChallenge)
    {
        wardrobe.ccChallengeOK?.SetActive(isChallenge);
        wardrobe.ccParticleMask?.SetActive(isChallenge);
        wardrobe.ccControlPanel?.SetActive(!isChallenge);
        owner.ccHome?.SetActive(isChallenge);
        owner.ccThemeFrame?.SetActive(isChallenge);
        owner.ccSetting?.SetActive(!isChallenge);
    }

    private static void SetMutexTabsShown(DressUpContainer wardrobe, bool isShown)
    {
        foreach (var name in CharacterTables.SplitList(GlobalDefinition.GetConstantValue("PKChallengeMutexScrollType"), ','))
            OrbUtils.FindObjectByName(wardrobe.ccTypeContent, name)?.SetActive(isShown);
    }
}
