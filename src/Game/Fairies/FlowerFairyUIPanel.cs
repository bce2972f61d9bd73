/*
 * Opens, redraws and shuts down the garden screen. PreShow wires the buttons, loads the records,
 * draws them through RefreshPanel and then subscribes to the dialog events; OnHide and OnDestroy
 * both end in StopEverything, which undoes the subscriptions and timers. The records in
 * mFlowerFairyInfoMap are the source of truth, and RefreshPanel derives the fairy in progress, the
 * all-awake flag and the list of talkers from them. Code that changes a record must therefore save
 * it and refresh whatever display depends on it.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Fairies;

/// <summary>
/// The fairy garden: four fairy spots, the find button, the book with its red tip, help and close. It drives a
/// fairy's life (drawn, given a constellation, waiting, awake and paying props on her wheel), owns the records and
/// their file, and hears its dialogs through named events. Rebuilt from the table and the file at every opening.
/// </summary>
public partial class FlowerFairyUIPanel : UIPanel
{
    public const string PanelName = "FlowerFairyUIPanel";
    public const string FindEvent = "FindFlowerFairy";
    public const string ChooseConstellationEvent = "ChooseConstellation";
    public const string WakeUpEvent = "WakeUpFlowerFairy";
    public const string UnlockDressEvent = "UnlockDressContainerItem";
    public const string WheelSource = "TurnTableFairy";
    public const string GiftSource = "GetTipContainer";
    public const string WakeGiftReason = "unlcok_fairydress";
    public const string RateFirstKey = "RateFirstFlowerFairy";
    public const string RateAllKey = "RateAllFlowerFairy";
    public const string ForestBg = "UI/Sprites/Bg/item_bgforest01";
    public const string AwakeForestBg = "UI/Sprites/Bg/item_bgforest02";
    public const string AllAwakeEffect = "Effect/unlockfairy";
    public const string RainbowEffect = "Effect/Rainbow";
    public const string AllAwakeSound = "2018";
    public const string BookPath = "UI/Prefabs/BookContainer";

    public Action? onHide;
    /// <summary>
    /// The fairy between draw and wake: FindFlowerFairy puts the drawn one here, and RefreshPanel
    /// restores the first waiting one from the records. Null means that the find button offers a
    /// new draw.
    /// </summary>
    public FlowerFairyInfo? mFlowerFairyUnlocking;
    /// <summary>
    /// Recomputed by RefreshPanel, where one fairy who is not awake is enough to make it false.
    /// </summary>
    public bool mIsUnlockAll = true;
    /// <summary>
    /// Keyed by spot object name with ordinal comparison; its order decides which waiting fairy is
    /// picked first.
    /// </summary>
    public OrderedDictionary<string, FlowerFairyInfo> mFlowerFairyInfoMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Receiver of the parts reported to FairyTurnTable. Set by a wake or by opening a wheel, and
    /// cleared when the wheel closes; while it is null, reported parts are ignored.
    /// </summary>
    public FlowerFairyInfo? mCurTurnTableFairyInfo;

    /// <summary>The open book, while it is open.</summary>
    public BookContainer? mBookContainer;

    /// <summary>
    /// 0 means that no gift timer is pending.
    /// </summary>
    private uint mWakeGiftTimerId;

    // The wake gift granted with the wake but not shown yet: shown by the pop-up, or reported when the garden
    // hides before the pop-up's second is up.
    private DressUpTemplate? mPendingWakeGift;
    /// <summary>
    /// Lets StopEverything run twice, from OnHide and again from OnDestroy, while removing the
    /// handlers once.
    /// </summary>
    private bool mHandlersAdded;

    public override void PreShow(object[] args)
    {
        StatisticTrackHelper.Track("gt_start_fairy", "getinWay", args.Length > 0 ? args[0] as string : null);
        KeyedTexts.Fill(GameObject);
        ccClose_CustomButton!.onClick += OnClose;
        ccQuestion_CustomButton!.onClick += OnClickQuestion;
        ccBook_CustomButton!.onClick += OnClickBook;
        ccFind_CustomButton!.onClick += OnClickFind;
        foreach (var spot in FairySpots)
        {
            // A local inside the loop gives each click handler its own spot name.
            var name = spot.Name;
            spot.GetComponent<CustomButton>()!.onClick += () => OnClickFlowerFairy(name);
        }

        // Loading comes first because RefreshPanel draws from the map, and the handlers come after
        // both because they look up and change its records.
        LoadFlowerFairyInfo();
        RefreshPanel(null);
        AddHandlers();
        TokenBox.instance?.Hide();
        // These ranges are read after RefreshPanel has already called BeginTalk, so on a fresh
        // panel the first talk draws its pause from (0, 0) and gets 0; later talks use the table's
        // values.
        mFairyTalkIntervalSec = Range("FairyTalkIntervalSec");
        mFairyAnswerBeginSec = Range("FairyAnswerBeginSec");
        mFairyTalkHoldSec = Range("FairyTalkHoldSec");
        if (GameApplication.Instance.GetRemoteBool("ui_enter_inter", false))
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui_enter, null, PanelName);
    }

    public override void OnHide()
    {
        // Runs before onHide, so the listener is called with the garden's handlers and timers
        // already gone.
        StopEverything();
        onHide?.Invoke();
    }

    // A scene change destroys the screen without its hide step; the static handlers and timers must go all the same.
    protected override void OnDestroy()
    {
        StopEverything();
        base.OnDestroy();
    }

    public void LoadFlowerFairyInfo()
    {
        // Build makes a new map from the spots and the table, and Load then works on that map.
        // Unsaved changes in the old records are lost, and references to them no longer point into
        // the map.
        mFlowerFairyInfoMap = FlowerFairyFile.Build(ccFlowerFairyRoot, GlobalDefinition.flowerFairyTemplateList);
        FlowerFairyFile.Load(mFlowerFairyInfoMap);
    }

    public void SaveFlowerFairyInfo() => FlowerFairyFile.Save(mFlowerFairyInfoMap);

    /// <summary>Redraws every spot, the find button, the background and the red tip; <paramref name="unlockFlowerFairy"/> is a fairy that has just woken.</summary>
    public void RefreshPanel(FlowerFairyTemplate? unlockFlowerFairy)
    {
        // Everything derived starts afresh, since the loop only ever adds to the list, sets the
        // first waiting fairy and turns the flag off.
        mFlowerFairyUnlocking = null;
        mIsUnlockAll = true;
        mUnlockFairyObjList = [];
        var redTip = false;
        foreach (var info in mFlowerFairyInfoMap.Values)
        {
            if (info.IsWaiting && mFlowerFairyUnlocking is null)
                mFlowerFairyUnlocking = info;
            var obj = info.flowerFairyObj;
            var child = OrbUtils.FindComponent<Image>(obj, "Child");
            if (info.IsAwake)
            {
                if (child is not null)
                    child.Material = null;
                OrbUtils.FindObjectByName(obj, "Lock")?.SetActive(false);
                StartParticles(OrbUtils.FindObjectByName(obj, "ParticleRoot"));
                // Only the fairy passed in gets the unlock effect; a refresh with null, as at
                // opening, shows awake fairies without it.
                if (unlockFlowerFairy is not null && unlockFlowerFairy.key == info.flowerFairyTemplate.key && child is not null)
                    OrbUtils.Instantiate(info.flowerFairyTemplate.UnlockEffect, child.Transform);
                mUnlockFairyObjList.Add(obj);
                redTip |= info.NeedsRedTip;
            }
            else
            {
                mIsUnlockAll = false;
                if (child is not null)
                    child.Material = UGUIAtlas.UGUIMaterial.LockGray;
                OrbUtils.FindObjectByName(obj, "Lock")?.SetActive(true);
            }

            var constellationBg = OrbUtils.FindObjectByNameInAllChildren(obj, "ConstellationBg");
            // An empty constellation and a key with no row in the table both hide the badge.
            if (info.constellation != "" && ConstellationTemplate.Tem(info.constellation) is { } constellation)
            {
                if (OrbUtils.FindComponent<Image>(constellationBg, "Constellation") is { } icon)
                    icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, constellation.Icon);
                constellationBg?.SetActive(true);
            }
            else
            {
                constellationBg?.SetActive(false);
            }
        }

        var find = ccFind!;
        if (mIsUnlockAll)
        {
            ccFind_Image!.Material = UGUIAtlas.UGUIMaterial.LockGray;
            ActionHelper.StopIntenseBreathAction(find);
            find.SetActive(false);
            ccbgImage_Image!.Sprite = Host.Resources.Load<Sprite>(AwakeForestBg);
            ccUnlockTip!.SetActive(true);
            // The burst and its sound belong to the wake that completes the garden. Opening a
            // garden that is already complete passes null and shows only the rainbow.
            if (unlockFlowerFairy is not null)
            {
                OrbUtils.Instantiate(AllAwakeEffect, ccframeTransform);
                SampleSound2D.PlayEffect(AllAwakeSound);
            }

            OrbUtils.Instantiate(RainbowEffect, ccframeTransform);
        }
        else
        {
            // Undoes the gray material and the hidden state of the other branch, so a redraw does
            // not depend on what was shown before.
            ccFind_Image!.Material = null;
            find.SetActive(true);
            ActionHelper.PlayIntenseBreathAction(find);
            ccbgImage_Image!.Sprite = Host.Resources.Load<Sprite>(ForestBg);
            ccUnlockTip!.SetActive(false);
        }

        SetRedTip(redTip);
        // Does nothing when no fairy is awake or a talk is already under way.
        BeginTalk();
    }

    /// <summary>
    /// "Init" is the tip's off state; the call only changes the animation and stores nothing.
    /// </summary>
    public void SetRedTip(bool on) => ccredTip_Animator?.CrossFade(on ? "Enter" : "Init", 0f);

    /// <summary>The red tip by the refresh's rule: on while some awake fairy has something the book has not shown.</summary>
    public void RefreshRedTip()
    {
        var on = false;
        foreach (var info in mFlowerFairyInfoMap.Values)
            on |= info.NeedsRedTip;
        SetRedTip(on);
    }

    /// <summary>
    /// Alpha 0 only makes the group invisible, so clicks are blocked separately on the whole frame.
    /// The talk ends without a restart; ShowControlGroup starts it again.
    /// </summary>
    public void HideControlGroup()
    {
        ccControlGroup_CanvasGroup!.Alpha = 0f;
        ccframe_CanvasGroup!.BlocksRaycasts = false;
        EndTalk(false);
    }

    public void ShowControlGroup()
    {
        ccControlGroup_CanvasGroup!.Alpha = 1f;
        ccframe_CanvasGroup!.BlocksRaycasts = true;
        BeginTalk();
    }

    private IEnumerable<GameObject> FairySpots
    {
        get
        {
            // The bound of 4 matches the length of mFairySpots. A missing spot is skipped, so
            // callers may get fewer than four.
            for (var i = 0; i < 4; i++)
            {
                if (OrbUtils.CachedChild(ref mFairySpots[i], GameObject, "FlowerFairy_" + i) is { } spot)
                    yield return spot;
            }
        }
    }

    private static void StartParticles(GameObject? root)
    {
        if (root is null)
            return;
        for (var i = 0; i < root.ChildCount; i++)
        {
            // Looks at direct children only, and leaves a system that is already playing alone so
            // that a redraw does not restart it.
            if (root.GetChild(i).GetComponent<Engine.Particles.ParticleSystem>() is { IsPlaying: false } particles)
                particles.Play();
        }
    }

    private static System.Numerics.Vector2 Range(string constant)
    {
        var parts = GlobalDefinition.GetConstantValue(constant).Split(',', StringSplitOptions.RemoveEmptyEntries);
        // "3,8" becomes (3, 8). Fewer than two parts, such as "5" or an empty text, give (0, 0),
        // which RandomIn turns into 0 seconds.
        return parts.Length < 2 ? default : new(GlobalDefinition.FloatValue(parts[0]), GlobalDefinition.FloatValue(parts[1]));
    }

    private void AddHandlers()
    {
        var events = EventManager.Instance;
        // Every event added here needs its match in StopEverything, with the same method, or the
        // event manager would keep calling a closed garden.
        events.AddEvent(FindEvent, FindFlowerFairy);
        events.AddEvent(ChooseConstellationEvent, ChooseConstellation);
        events.AddEvent(WakeUpEvent, WakeUpFlowerFairy);
        events.AddEvent(UnlockDressEvent, FairyTurnTable);
        mHandlersAdded = true;
    }

    private void StopEverything()
    {
        // Handlers go first, so the event raised by ReportWakeGift at the end no longer reaches
        // this screen's FairyTurnTable.
        if (mHandlersAdded)
        {
            var events = EventManager.Instance;
            events.RemoveEvent(FindEvent, FindFlowerFairy);
            events.RemoveEvent(ChooseConstellationEvent, ChooseConstellation);
            events.RemoveEvent(WakeUpEvent, WakeUpFlowerFairy);
            events.RemoveEvent(UnlockDressEvent, FairyTurnTable);
            mHandlersAdded = false;
        }

        // Every talk timer (the hold timers of earlier bubbles too) and the wake gift's carry this screen as owner.
        Timer.Instance.ClearOwnerTimers(this);
        mQuestionTimerId = mAnswerTimerId = mTalkHoldTimerId = mWakeGiftTimerId = 0;
        // Non-null only when the garden shuts between the wake and its gift pop-up. The prop is
        // already saved by then, so only the report is left, and clearing the field first keeps a
        // second pass from repeating it.
        if (mPendingWakeGift is { } gift)
        {
            mPendingWakeGift = null;
            ReportWakeGift(gift);
        }
    }
}
