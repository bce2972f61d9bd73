using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Rewards;

/// <summary>
/// The character's prize wheel, opened with [wheel tag, comma list of slot row keys]. Each spin costs one rewarded
/// video and pays the slot it stops on; a slot can be the sure prize of one spin number. The fairy's wheel reuses
/// this screen's rules through the protected members.
/// </summary>
public partial class TurnTableUIPanel : UIPanel
{
    public const string PanelName = "TurnTableUIPanel";
    public const string CollectCountKeyPrefix = "TurnTableInfo:";
    public const string RoundKeyPrefix = "TurnTableRound_";
    public const string UnlockEvent = "UnlockDressContainerItem";
    public const string UnlockBestEffectPath = "Effect/unlockbest";
    public const string WonSoundKey = "2004";
    public const string AllWonSoundKey = "2007";
    public const string SpinSoundKey = "2015";

    public string mTurnTableTag = "";
    public List<TurnTableTemplate> mTurnTableTemplateList = [];
    public List<GameObject> mItemList = [];
    public List<TurnTableInfo> mTurnTableInfoList = [];

    /// <summary>
    /// From the video request until the spin it pays for has paid, the spin button and the close controls ignore
    /// taps: a second video would pay nothing, and closing would throw away a spin the player watched an ad for.
    /// </summary>
    public bool mIsSpinBusy;

    protected virtual eAdsTag WatchAdsTag => eAdsTag.reward_turntable;

    protected virtual string WatchAdsExtraInfo => "";

    /// <summary>The unlock type tracked for a won part.</summary>
    protected virtual string UnlockSource => "turntable";

    protected virtual object[] UnlockEventArgs(DressUpTemplate part) => [part];

    /// <summary>Reads [tag, comma list of row keys]; a tag that is not a string counts as none.</summary>
    public override void PreShow(object[] args)
    {
        mTurnTableTag = args.Length > 0 && args[0] is string tag ? tag : "";
        mTurnTableTemplateList = [];
        if (args.Length > 1 && args[1] is string keys)
        {
            foreach (var key in keys.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (TurnTableTemplate.Tem(key) is { } row)
                    mTurnTableTemplateList.Add(row);
            }
        }

        KeyedTexts.Fill(GameObject);
        BindControls();
        if (ccCharacterUGUI_CharacterUGUI is { } doll)
        {
            doll.Serialize(GlobalDefinition.GetConstantValue("TurnTableCharacterConfig"));
            doll.SetSkinColor(GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("TurnTableCharacterColorIndex")));
        }

        BuildSlots();
    }

    public override void OnHide() => ccTurnTable_TurnTableAction?.StopAction();

    /// <summary>Closes the wheel (<see cref="Close"/>), unless a spin is being paid for; nothing starts while it closes.</summary>
    public void OnClose()
    {
        if (mIsSpinBusy)
            return;
        mIsSpinBusy = true;
        Close();
    }

    /// <summary>Asks for the closing interstitial and hides in its callback, whatever it answers.</summary>
    protected virtual void Close() =>
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ => UIPanelManager.Instance.HideUIPanel(this, false), PanelName);

    public void OnClickWatchAds()
    {
        if (mIsSpinBusy)
            return;
        mIsSpinBusy = true;
        AdsManager.PlayRewardsVideoAds(WatchAdsTag, OnWatchAdsResult, WatchAdsExtraInfo);
    }

    public void OnClickTip() => Tips.Show(GlobalDefinition.GetText("@4007"), 500, 32, 2);

    public void OnCloseGetTipContainer() => ccGetTipContainer_Animator?.CrossFade("Init", 0f);

    public void OnRotateFinish(int resultIndex)
    {
        AddTurnTableRound();
        var info = mTurnTableInfoList[resultIndex];
        info.collectCount++;
        RefreshTurnTableInfo(info, true);
        if (!RefreshPanel())
        {
            SampleSound2D.PlayEffect(AllWonSoundKey);
            OrbUtils.Instantiate(UnlockBestEffectPath, ccframeTransform);
        }

        mIsSpinBusy = false;
    }

    public static int GetCollectCountByTurnTable(string rowKey) => Archive.GetInt(CollectCountKeyPrefix + rowKey, 0);

    public static void SetCollectCountByTurnTable(string rowKey, int count)
    {
        Archive.SetInt(CollectCountKeyPrefix + rowKey, count);
        Archive.Save();
    }

    public int GetTurnTableRound() => Archive.GetInt(RoundKeyPrefix + mTurnTableTag, 1);

    public void AddTurnTableRound()
    {
        Archive.SetInt(RoundKeyPrefix + mTurnTableTag, GetTurnTableRound() + 1);
        Archive.Save();
    }

    /// <summary>The slot of the sure prize of this spin number, or -1. A slot won to its limit still counts.</summary>
    public int BirthRound()
    {
        var round = GetTurnTableRound();
        var row = mTurnTableTemplateList.Find(r => r.BirthRound == round);
        return row is null ? -1 : mTurnTableInfoList.FindIndex(info => info.turnTableTemplate.key == row.key);
    }

    /// <summary>Redraws one slot and saves its count; with <paramref name="unLockEffect"/> also pays its prize.</summary>
    public void RefreshTurnTableInfo(TurnTableInfo info, bool unLockEffect)
    {
        var row = info.turnTableTemplate;
        if (info.slotObject.GetComponent<Image>() is { } icon)
            icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.Icon);
        info.canCollect = info.collectCount < row.GetCount;
        SetCollectCountByTurnTable(row.key, info.collectCount);
        OrbUtils.FindObjectByName(info.slotObject, "get")?.SetActive(!info.canCollect);
        if (!unLockEffect)
            return;

        switch (row.TurnTablePropType)
        {
            case TurnTablePropType.Coin:
                if (TokenBox.instance is { } counter)
                    GlobalDefinition.FlyCoinFromTo(info.slotObject.Transform.Position, counter.cccoinIconTransform!);
                GlobalDefinition.AddCoin(row.Number, "turntable");
                break;
            case TurnTablePropType.DressUp when row.DressUpTemplate is { ItemTemplate: { } item } part:
                ItemManager.Unlock(item.key);
                ItemManager.TrackUnlockItem(item, UnlockSource);
                EventManager.Instance.OnEvent(UnlockEvent, UnlockEventArgs(part));
                if (ccGetIcon_Image is { } won)
                    won.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.Icon);
                ccGetTipContainer_Animator?.CrossFade("Enter", 0f);
                SampleSound2D.PlayEffect(WonSoundKey);
                break;
        }
    }

    /// <summary>Sets the spin button and the tip; answers whether any slot can still be collected.</summary>
    public bool RefreshPanel()
    {
        var spinnable = mTurnTableInfoList.Exists(info => info.canCollect);
        var button = ccwatchAds!;
        ccwatchAds_Image!.Material = spinnable ? null : UGUIAtlas.UGUIMaterial.Gray;
        ccwatchAds_CustomButton!.onClick = spinnable ? OnClickWatchAds : OnClickTip;
        if (spinnable)
            ActionHelper.PlayIntenseBreathAction(button);
        else
            ActionHelper.StopIntenseBreathAction(button);

        if (ccTurnTip_Text is { } tip && mTurnTableTemplateList.Count > 0)
            tip.Value = GlobalDefinition.GetText("@4006", Math.Max(mTurnTableTemplateList[0].BirthRound - GetTurnTableRound() + 1, 0));
        return spinnable;
    }

    /// <summary>Highest <c>Sort</c> first.</summary>
    public static int TurnTableComparison(TurnTableTemplate x, TurnTableTemplate y) => y.Sort.CompareTo(x.Sort);

    /// <summary>Builds the slots from the saved counts in key order, then sorts the rows for the tip and the sure prize.</summary>
    protected void BuildSlots()
    {
        mItemList = [];
        var content = ccContent!;
        for (var i = 0; i < content.ChildCount; i++)
            mItemList.Add(content.GetChild(i));
        mTurnTableInfoList = [];
        for (var i = 0; i < mItemList.Count && i < mTurnTableTemplateList.Count; i++)
        {
            var row = mTurnTableTemplateList[i];
            var info = new TurnTableInfo(mItemList[i], row, GetCollectCountByTurnTable(row.key));
            RefreshTurnTableInfo(info, false);
            mTurnTableInfoList.Add(info);
        }

        mTurnTableTemplateList.Sort(TurnTableComparison);
        ccTurnTable_TurnTableAction!.onRotateFinish = OnRotateFinish;
        RefreshPanel();
    }

    protected void BindControls()
    {
        ccclose_CustomButton!.onClick += OnClose;
        ccbg_UGUIEvent!.onClick += _ => OnClose();
        ccGetTipContainer_CustomButton!.onClick += OnCloseGetTipContainer;
    }

    private void OnWatchAdsResult(bool rewarded)
    {
        if (!rewarded)
        {
            mIsSpinBusy = false;
            return;
        }

        SampleSound2D.PlayEffect(SpinSoundKey);
        ccTurnTable_TurnTableAction!.PlayAction(BirthRound());
        ActionHelper.StopIntenseBreathAction(ccwatchAds!);
    }
}
