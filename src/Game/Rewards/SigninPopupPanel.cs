using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Rewards;

/// <summary>
/// The seven-day sign-in calendar. Once per calendar day the next gift is free ("get"); after that every rewarded
/// video ("watchAds") claims the next one at once. When every gift is claimed the calendar stays full.
/// </summary>
public partial class SigninPopupPanel : UIPanel
{
    public const string PanelName = "SigninPopupPanel";
    public const int CellCount = 7;
    public const string UnlockEvent = "UnlockDressContainerItem";
    public const string UnlockEffectPath = "Effect/unlock";
    public const string UnlockBestEffectPath = "Effect/unlockbest";
    public const string ClaimSoundKey = "2004";
    public const string AllClaimedSoundKey = "2007";

    /// <summary>How often, in real seconds, the open calendar checks whether a free gift has come due (midnight).</summary>
    public const float RefreshSeconds = 1f;

    private static readonly Color CountColor = new Color32(67, 77, 118, 255).ToColor();
    private static readonly Color CellColor = new Color32(234, 234, 242, 255).ToColor();
    private static readonly Color NextCellColor = new Color32(120, 233, 101, 255).ToColor();

    public GameObject[] mItems = [];

    private uint mRefreshTimerId;
    private bool mShownCanSignin;

    private static int SigninTimes => GlobalDefinition.signinTimes;

    private static int RowCount => GlobalDefinition.signinTemplateList.Count;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        mItems = new GameObject[CellCount];
        for (var b = 0; b < CellCount; b++)
            mItems[b] = OrbUtils.FindObjectByNameInAllChildren(GameObject, "item_" + b)!;
        ResetItems();
        ResetPanel();
        if (ccCharacterUGUI_CharacterUGUI is { } doll)
        {
            doll.Serialize(GlobalDefinition.GetConstantValue("SigninCharacterConfig"));
            doll.SetSkinColor(GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("SigninCharacterColorIndex")));
        }

        ccclose_CustomButton!.onClick += OnClose;
        ccbg_UGUIEvent!.onClick += _ => OnClose();
        ccget_CustomButton!.onClick += OnClickGet;
        ccwatchAds_CustomButton!.onClick += OnClickWatchAds;
        LabelWithOwnKey(ccget!);
        LabelWithOwnKey(ccwatchAds!);

        // Left open over midnight, the calendar offers the new day's free gift instead of a video.
        mRefreshTimerId = Timer.Instance.Add(RefreshSeconds, RefreshWhenDue, true, 0, this);
    }

    public override void OnUnload() => Timer.Instance.Del(mRefreshTimerId);

    /// <summary>Shows each cell as claimed, next or to come, with its day and gift.</summary>
    public void ResetItems()
    {
        var claimed = SigninTimes;
        for (var b = 0; b < mItems.Length; b++)
        {
            var cell = mItems[b];
            var bg = OrbUtils.FindComponent<Image>(cell, "bg");
            var icon = OrbUtils.FindComponent<Image>(cell, "icon");
            var title = OrbUtils.FindComponent<Text>(cell, "title");
            var count = OrbUtils.FindComponent<Text>(cell, "count");
            var getted = OrbUtils.FindObjectByName(cell, "getted");
            count!.Value = "";
            count.Color = CountColor;
            bg!.Color = CellColor;
            if (b == claimed)
            {
                count.Color = Color.White;
                bg.Color = NextCellColor;
                getted!.SetActive(false);
            }
            else
            {
                getted!.SetActive(b < claimed);
            }

            title!.Value = GlobalDefinition.GetText("@3005", b + 1);
            icon!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, GlobalDefinition.signinTemplateList[b].Icon);
        }
    }

    /// <summary>Shows "get" while a free gift is due, else "watchAds"; both pulse while gifts remain and turn grey once none do.</summary>
    public void ResetPanel()
    {
        mShownCanSignin = GlobalDefinition.canSignin;
        ccget!.SetActive(mShownCanSignin);
        ccwatchAds!.SetActive(!mShownCanSignin);
        var giftsLeft = SigninTimes < RowCount;
        foreach (var (button, image) in new[] { (ccget!, ccget_Image!), (ccwatchAds!, ccwatchAds_Image!) })
        {
            image.Material = giftsLeft ? null : UGUIAtlas.UGUIMaterial.Gray;
            if (giftsLeft)
                ActionHelper.PlayIntenseBreathAction(button);
            else
                ActionHelper.StopIntenseBreathAction(button);
        }
    }

    /// <summary>Takes the free gift; when it is no longer due (the clock went back), shows the video button instead.</summary>
    public void OnClickGet()
    {
        if (SigninTimes >= RowCount)
            ShowNothingLeft();
        else if (GlobalDefinition.canSignin)
            GetRewards();
        else
            ResetPanel();
    }

    /// <summary>Takes the free gift when one has come due since the buttons were drawn, so no video spends it.</summary>
    public void OnClickWatchAds()
    {
        if (SigninTimes >= RowCount)
            ShowNothingLeft();
        else if (GlobalDefinition.canSignin)
            GetRewards();
        else
            PlayVideoForGift();
    }

    /// <summary>One claim: unlocks the next gift's part, then counts it (which moves the free gift to the coming midnight).</summary>
    public void GetRewards()
    {
        var i = SigninTimes;
        var row = GlobalDefinition.signinTemplateList[i];
        if (row.DressUpTemplate is { ItemTemplate: { } item } part)
        {
            ItemManager.Unlock(item.key);
            ItemManager.TrackUnlockItem(item, "signin");
            EventManager.Instance.OnEvent(UnlockEvent, [part]);
        }

        if (i < mItems.Length)
        {
            SampleSound2D.PlayEffect(ClaimSoundKey);
            OrbUtils.Instantiate(UnlockEffectPath, mItems[i].Transform);
        }

        GlobalDefinition.signinTimes = i + 1;
        ResetPanel();
        ResetItems();
        if (i + 1 >= RowCount)
        {
            SampleSound2D.PlayEffect(AllClaimedSoundKey);
            OrbUtils.Instantiate(UnlockBestEffectPath, ccframeTransform);
        }
    }

    public void OnClose() => UIPanelManager.Instance.HideUIPanel(this, false);

    private void PlayVideoForGift() => AdsManager.PlayRewardsVideoAds(eAdsTag.reward_signin, OnVideoResult, "");

    private void OnVideoResult(bool rewarded)
    {
        // A claim made meanwhile (the free gift) may have used up the last gift.
        if (rewarded && SigninTimes < RowCount && !IsDestroyed)
            GetRewards();
    }

    private void RefreshWhenDue()
    {
        if (GlobalDefinition.canSignin != mShownCanSignin)
            ResetPanel();
    }

    private static void ShowNothingLeft() => Tips.Show(GlobalDefinition.GetText("@4007"), 500, 32, 2);

    private static void LabelWithOwnKey(GameObject button)
    {
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Value = GlobalDefinition.GetText(label.GameObject.Name);
    }
}
