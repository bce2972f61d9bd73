using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Babies;

/// <summary>
/// The nursery, opened from the hub with [the hub character's worn parts]: six slots that show the born babies,
/// the find button (the father draw for the next locked baby, or the birth dialog of the pending one), the album
/// with its red tip, and the help text. Feeding and talk bubbles run on the born babies (the other partial files).
/// A fresh screen is made for each showing.
/// </summary>
public sealed partial class BabyBirthUIPanel : UIPanel
{
    public const string PanelName = "BabyBirthUIPanel";
    public const string FindEvent = "FindBabyChild";
    public const string WakeUpEvent = "WakeUpBabyChild";
    public const string BirthSoundKey = "2014";

    /// <summary>Raised at the end of <see cref="OnHide"/>.</summary>
    public Action? onHide;

    /// <summary>The pending baby (state 1), recomputed by every <see cref="RefreshPanel"/>.</summary>
    public BabyChildInfo? mBabyChildUnlocking;

    /// <summary>Every baby is born.</summary>
    public bool mIsUnlockAll = true;

    /// <summary>The mother's outfit, handed on to the birth dialog; the hub's own map, only read.</summary>
    public IReadOnlyDictionary<string, DressUpTemplate>? mMyDressUpTemplateMap;

    public override void PreShow(object[] args)
    {
        StatisticTrackHelper.Track("gt_start_baby");
        mMyDressUpTemplateMap = args.Length > 0 ? args[0] as IReadOnlyDictionary<string, DressUpTemplate> : null;
        KeyedTexts.Fill(GameObject);
        ccClose_CustomButton!.onClick += OnClose;
        ccQuestion_CustomButton!.onClick += OnClickQuestion;
        ccBook_CustomButton!.onClick += OnClickBook;
        ccFind_CustomButton!.onClick += OnClickFind;
        ccbg_UGUIEvent!.onClick += OnClickBg;
        var slots = ccBabyChildRoot!;
        for (var i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            var name = slot.Name;
            if (slot.GetComponent<UGUIEvent>() is { } tap)
                tap.onClick += _ => OnClickBabyChild(name);
        }

        LoadBabyChildInfo();
        RefreshPanel(null);
        EventManager.Instance.AddEvent(FindEvent, FindBabyChild);
        EventManager.Instance.AddEvent(WakeUpEvent, WakeUpBabyChild);
        mBabyTalkHoldTime = GlobalDefinition.FloatValue(GlobalDefinition.GetConstantValue("BabyTalkHoldSec"));
        BuildFoodTable();
        GameApplication.Instance.HideBanner();
        if (GameApplication.Instance.GetRemoteBool("ui_enter_inter", false))
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui_enter, null, PanelName);
    }

    public override void OnHide()
    {
        EventManager.Instance.RemoveEvent(FindEvent, FindBabyChild);
        EventManager.Instance.RemoveEvent(WakeUpEvent, WakeUpBabyChild);
        foreach (var id in mBabyTalkHoldTimerIdMap.Values)
            Timer.Instance.Del(id);
        ItemManager.onUnlockItem -= OnUnlockFoodItem;
        Timer.Instance.Del(mEatTimerId);
        foreach (var id in mBabyFaceTimerIdMap.Values)
            Timer.Instance.Del(id);
        AdsManager.ShowBanner();
        onHide?.Invoke();
    }

    /// <summary>
    /// Shows the born babies and hides the others, finds the pending baby, sets the find button and the red tip;
    /// with <paramref name="unlockBabyChildTemplate"/>, plays that baby's birth effect.
    /// </summary>
    public void RefreshPanel(BabyChildTemplate? unlockBabyChildTemplate)
    {
        mIsUnlockAll = true;
        mBabyChildUnlocking = null;
        var redTip = false;
        foreach (var info in mBabyChildInfoMap.Values)
        {
            var slot = info.babyChildObj;
            if (info.state == BabyChildInfo.Found && mBabyChildUnlocking is null)
                mBabyChildUnlocking = info;
            if (info.state != BabyChildInfo.Born)
            {
                mIsUnlockAll = false;
                slot?.SetActive(false);
                continue;
            }

            if (slot is null)
                continue;
            slot.SetActive(true);
            if (OrbUtils.FindObjectByName(slot, "ParticleRoot") is { } particles)
            {
                for (var i = 0; i < particles.ChildCount; i++)
                {
                    if (particles.GetChild(i).GetComponent<ParticleSystem>() is { IsPlaying: false } system)
                        system.Play();
                }
            }

            if (unlockBabyChildTemplate is not null && unlockBabyChildTemplate.key == info.babyChildTemplate.key)
            {
                OrbUtils.Instantiate(info.babyChildTemplate.UnlockEffect, OrbUtils.FindObjectByName(slot, "Child")?.Transform);
                SampleSound2D.PlayEffect(BirthSoundKey);
            }

            if (!info.check)
                redTip = true;
        }

        var find = ccFind!;
        if (mIsUnlockAll)
        {
            ActionHelper.StopIntenseBreathAction(find);
            find.SetActive(false);
            ccUnlockTip!.SetActive(true);
        }
        else
        {
            ActionHelper.PlayIntenseBreathAction(find);
            find.SetActive(true);
            ccUnlockTip!.SetActive(false);
        }

        RedTip(ccredTip_Animator, redTip);
    }

    public static void RedTip(Animator? animator, bool enabled) => animator?.CrossFade(enabled ? "Enter" : "Init", 0f);

    /// <summary>Hides the controls while a dialog of the nursery is up; the frame stops catching touches too.</summary>
    public void HideControlGroup() => SetControlGroup(false);

    public void ShowControlGroup() => SetControlGroup(true);

    public void OnClickFind()
    {
        if (mIsUnlockAll)
        {
            Tips.Show(GlobalDefinition.GetText("@4007"), 500, 32, 2);
            return;
        }

        if (mBabyChildUnlocking is null)
        {
            UIPanelManager.Instance.ShowUIPanel(FindBabyChildDialog.PanelName, mBabyChildInfoMap);
            HideControlGroup();
            TrackBabyChildProcess("none", "begin");
            return;
        }

        ShowBornDialog(mBabyChildUnlocking.babyChildTemplate, false);
    }

    /// <summary>The father draw closed: [close state, the drawn row or none].</summary>
    public void FindBabyChild(object[]? args)
    {
        if (args is not [int closeState, BabyChildTemplate row, ..] || closeState == 0)
        {
            mBabyChildUnlocking = null;
            ShowControlGroup();
            return;
        }

        mBabyChildUnlocking = FirstRecordOf(row);
        if (mBabyChildUnlocking is not null)
            mBabyChildUnlocking.state = BabyChildInfo.Found;
        SaveBabyChildInfo();
        GlobalDefinition.babyBornTime = DateTimeManager.nowTime + ParseWakeUpSeconds(row);
        ShowBornDialog(row, true);
        TrackBabyChildProcess(row.key, "find");
    }

    /// <summary>The birth dialog closed: [1, row] after the reveal, [0, none] otherwise.</summary>
    public void WakeUpBabyChild(object[]? args)
    {
        if (args is [1, BabyChildTemplate row, ..] && mBabyChildUnlocking is { } pending && pending.babyChildTemplate.key == row.key)
        {
            pending.state = BabyChildInfo.Born;
            SaveBabyChildInfo();
            RefreshPanel(row);
            mBabyChildUnlocking = null;
            RedTip(ccredTip_Animator, true);
            TrackBabyChildProcess(row.key, "get_unlok");
        }

        ShowControlGroup();
    }

    public void OnClickBook()
    {
        var book = UIPanelManager.Instance.ShowUIPanel(BabyChildrenBookDialog.PanelName, mBabyChildInfoMap) as BabyChildrenBookDialog;
        if (book is null)
            return;
        book.onHide = () =>
        {
            SaveBabyChildInfo();
            RedTip(ccredTip_Animator, false);
        };
    }

    public void OnClickQuestion()
    {
        if (UIPanelManager.Instance.ShowUIPanel(nameof(ConfirmTipDialog), "@3001", "@4010", 0) is ConfirmTipDialog help)
        {
            help.mCanvas.OverrideSorting = true;
            help.mCanvas.SortingOrder = 200;
            help.onOk += ShowControlGroup;
            help.onCancel += ShowControlGroup;
        }

        HideControlGroup();
    }

    public void OnClickBabyChild(string elementName)
    {
        if (!mBabyChildInfoMap.TryGetValue(elementName, out var info))
            return;
        if (info.state < BabyChildInfo.Born)
        {
            Tips.Show(GlobalDefinition.GetText("@4013"), 500, 32, 2);
            return;
        }

        if (info.babyChildObj is { } slot)
            PlayTalkBubbleAnimation(slot);
        StatisticTrackHelper.Track("gt_click_unlocbaby", "babyKey", info.babyChildTemplate.key);
        ShowFoodTable();
    }

    public void OnClose() =>
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ => UIPanelManager.Instance.HideUIPanel(this, false), PanelName);

    public static void TrackBabyChildProcess(string key, string stateStr) =>
        StatisticTrackHelper.Track("gt_baby_process", new TrackParameters { { "babyKey", key }, { "state", stateStr } });

    /// <summary>Whole seconds from the find to the birth; a cell that is not a whole number counts as 0 (born at once).</summary>
    public static long ParseWakeUpSeconds(BabyChildTemplate row) => long.TryParse(row.WakeUpTime, out var seconds) ? seconds : 0;

    private void ShowBornDialog(BabyChildTemplate row, bool beginBorn)
    {
        UIPanelManager.Instance.ShowUIPanel(BabyBornDialog.PanelName, row, mMyDressUpTemplateMap!, beginBorn);
        HideControlGroup();
    }

    private BabyChildInfo? FirstRecordOf(BabyChildTemplate row)
    {
        foreach (var info in mBabyChildInfoMap.Values)
        {
            if (info.babyChildTemplate.key == row.key)
                return info;
        }

        return null;
    }

    private void SetControlGroup(bool shown)
    {
        var group = ccControlGroup_CanvasGroup!;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
        ccframe_CanvasGroup!.BlocksRaycasts = shown;
    }
}
