/*
 * Carries a fairy from the find button to her first gift and on to her wheel. The find dialog, the
 * constellation panel and the wake-up dialog report back through events, and each accepted report
 * opens the next step while a refused one gives the controls back. mFlowerFairyUnlocking holds the
 * fairy between those steps, mCurTurnTableFairyInfo names the one who receives reported parts, and
 * mPendingWakeGift bridges the delay before the gift pop-up. Steps that open a dialog hide the
 * control group, so whatever closes that dialog has to restore it.
 */
using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Fairies;

// The garden's buttons and the reports of the dialogs it opens.
public partial class FlowerFairyUIPanel
{
    public const string FindDialogName = "FindFlowerFairyDialog";
    public const string ConstellationPanelName = "ConstellationUIPanel";
    public const string WakeUpDialogName = "WakeUpFlowerFairyDialog";
    public const string WheelPanelName = "TurnTableFairy";
    public const string GiftPanelName = "GetTipContainer";
    public const float WakeGiftDelaySeconds = 1f;

    public void OnClickFind()
    {
        // The order matters: with all fairies awake there is nothing to draw, and a fairy already
        // in progress must be finished before a new draw is offered.
        if (mIsUnlockAll)
        {
            Tips.Show(GlobalDefinition.GetText("@4007"), 500, 32, 2);
            return;
        }

        if (mFlowerFairyUnlocking is { } waiting)
        {
            UIPanelManager.Instance.ShowUIPanel(WakeUpDialogName, waiting.flowerFairyTemplate);
            HideControlGroup();
            return;
        }

        UIPanelManager.Instance.ShowUIPanel(FindDialogName, mFlowerFairyInfoMap);
        HideControlGroup();
        TrackProcess("none", "begin");
    }

    /// <summary>[close state, drawn row or none]; a taken draw goes on to the constellation wheel.</summary>
    public void FindFlowerFairy(object[]? args)
    {
        // Event arguments are untyped, so the shape is checked first: null, an empty array, a
        // non-int first item or 0 all count as not taken, while [1, row] counts as taken.
        var taken = args is { Length: > 0 } && args[0] is int state && state != 0;
        var drawn = args is { Length: > 1 } ? args[1] as FlowerFairyTemplate : null;
        var record = drawn is null ? null : RecordOf(drawn.key);
        if (!taken || record is null)
        {
            // A draw of a fairy this garden does not hold is treated as no draw: nothing could be woken.
            mFlowerFairyUnlocking = null;
            ShowControlGroup();
            return;
        }

        // Only memory changes here. The record's state stays as it was and nothing is saved until
        // a constellation is chosen.
        mFlowerFairyUnlocking = record;
        UIPanelManager.Instance.ShowUIPanel(ConstellationPanelName);
        HideControlGroup();
        TrackProcess(drawn!.key, "find");
    }

    /// <summary>[constellation row or none]: the drawn fairy starts waiting, saved, and the wake-up dialog opens.</summary>
    public void ChooseConstellation(object[]? args)
    {
        if (args is not { Length: > 0 } || args[0] is not ConstellationTemplate constellation || mFlowerFairyUnlocking is not { } fairy)
        {
            ShowControlGroup();
            return;
        }

        TrackProcess(fairy.flowerFairyTemplate.key, "constellation");
        // State and constellation are both set before the save, so the file gets them together.
        fairy.state = FlowerFairyInfo.WaitingState;
        fairy.constellation = constellation.key;
        SaveFlowerFairyInfo();
        // A wait time that does not parse leaves waitSeconds at 0, which makes the wake-up time
        // now; "60" makes it nowTime + 60.
        long.TryParse(fairy.flowerFairyTemplate.WakeUpTime, out var waitSeconds);
        GlobalDefinition.flowerFairyWakeUpTime = DateTimeManager.nowTime + waitSeconds;
        UIPanelManager.Instance.ShowUIPanel(WakeUpDialogName, fairy.flowerFairyTemplate);
        HideControlGroup();
    }

    /// <summary>
    /// [1, her row] when the waiting fairy woke: she is saved awake together with her first prop, so closing the
    /// garden in the gift's second loses nothing; the pop-up a second later only shows the gift.
    /// </summary>
    public void WakeUpFlowerFairy(object[]? args)
    {
        // The row's key must match the fairy in progress, so a report about another fairy changes
        // nothing.
        var woke = args is { Length: > 1 } && args[0] is 1 && args[1] is FlowerFairyTemplate row && mFlowerFairyUnlocking is { } fairy
            && fairy.flowerFairyTemplate.key == row.key;
        if (!woke)
        {
            ShowControlGroup();
            return;
        }

        // Kept in a local because RefreshPanel below resets mFlowerFairyUnlocking.
        var info = mFlowerFairyUnlocking!;
        var template = info.flowerFairyTemplate;
        // Must come before RefreshPanel, which reads the state to lift the lock, play the unlock
        // effect and decide whether all are awake.
        info.state = FlowerFairyInfo.AwakeState;
        var gift = template.PropsList.Count > 0 ? template.PropsList[0] : null;
        if (gift is not null)
        {
            if (gift.ItemTemplate is { } item)
                ItemManager.Unlock(item.key);
            if (!info.unLockPropList.Contains(gift.key))
                info.unLockPropList.Add(gift.key);
        }

        SaveFlowerFairyInfo();
        // Makes her the current fairy, so that the gift pop-up's report finds a record in
        // FairyTurnTable.
        mCurTurnTableFairyInfo = info;
        RefreshPanel(template);
        mFlowerFairyUnlocking = null;
        SetRedTip(true);
        // Set before the timer starts: if the garden hides within the delay, StopEverything finds
        // the gift here and reports it instead.
        mPendingWakeGift = gift;
        mWakeGiftTimerId = Timer.Instance.Add(WakeGiftDelaySeconds, () => ShowWakeGift(info), false, 0, this);
        TrackProcess(template.key, "get_unlok ");
    }

    /// <summary>
    /// A part won for the current fairy: [part, "TurnTableFairy"] from her wheel, appended as won (repeats too), or
    /// [part, "GetTipContainer"] from the wake gift's pop-up, which the wake has already recorded.
    /// </summary>
    public void FairyTurnTable(object[]? args)
    {
        // The exact length of 2 also filters out ReportWakeGift's own event, which carries the
        // gift alone under the same event name.
        if (args is not { Length: 2 } || args[0] is not DressUpTemplate part || args[1] is not string source || mCurTurnTableFairyInfo is not { } fairy)
            return;
        if (source == GiftSource)
        {
            // The wake normally recorded this part already, so it is not added twice. A wheel part
            // skips this test: winning "a" twice stores "a", "a", which DistinctProps counts as
            // one.
            if (fairy.unLockPropList.Contains(part.key))
                return;
        }
        else if (source != WheelSource)
        {
            return;
        }

        fairy.unLockPropList.Add(part.key);
        SetRedTip(true);
        SaveFlowerFairyInfo();
    }

    public void OnClickFlowerFairy(string elementName)
    {
        // The map is keyed by the spot's object name, not by the fairy's key.
        if (!mFlowerFairyInfoMap.TryGetValue(elementName, out var info))
            return;
        if (!info.IsAwake)
        {
            Tips.Show(GlobalDefinition.GetText("@4013"), 500, 32, 2);
            return;
        }

        mCurTurnTableFairyInfo = info;
        if (UIPanelManager.Instance.ShowUIPanel(WheelPanelName, info.flowerFairyTemplate) is TurnTableFairy wheel)
        {
            // Clearing the current fairy when the wheel closes makes FairyTurnTable ignore parts
            // reported afterwards.
            wheel.onHide = () =>
            {
                mCurTurnTableFairyInfo = null;
                ShowControlGroup();
            };
        }

        HideControlGroup();
        StatisticTrackHelper.Track("gt_click_unlocfairy", "fairyKey", info.flowerFairyTemplate.key);
    }

    public void OnClickBook()
    {
        // A book that is already open blocks a second one; OnBookClosed clears the field and so
        // allows the next.
        if (mBookContainer is not null || OrbUtils.Instantiate(BookPath, Transform) is not { } obj || obj.GetComponent<BookContainer>() is not { } book)
            return;
        mBookContainer = book;
        obj.Transform.LocalPosition = new System.Numerics.Vector3(-381f, 0f, 0f);
        // The book receives the live records, so what it marks as shown is what OnBookClosed
        // saves.
        book.Init(mFlowerFairyInfoMap);
        book.onHide = OnBookClosed;
        book.ShowPaper(0);
        ActionHelper.PlayPopupPanelShow(obj);
    }

    public void OnClickQuestion()
    {
        if (UIPanelManager.Instance.ShowUIPanel("ConfirmTipDialog", "@3001", "@4010", 0) is ConfirmTipDialog dialog)
        {
            dialog.mCanvas.OverrideSorting = true;
            dialog.mCanvas.SortingOrder = GlobalDefinition.RateDialogSortingOrder;
            dialog.onOk += ShowControlGroup;
            dialog.onCancel += ShowControlGroup;
        }

        HideControlGroup();
    }

    /// <summary>
    /// Hiding happens in the ad call's callback, not on the click itself.
    /// </summary>
    public void OnClose() =>
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ =>
        {
            UIPanelManager.Instance.HideUIPanel(this, false);
            TokenBox.instance?.Show();
        }, PanelName);

    private void OnBookClosed()
    {
        mBookContainer = null;
        SaveFlowerFairyInfo();
        RefreshRedTip();
    }

    private void ShowWakeGift(FlowerFairyInfo fairy)
    {
        // The id and the pending gift are cleared before anything is shown, so a later
        // StopEverything cannot report the same gift again.
        mWakeGiftTimerId = 0;
        var gift = mPendingWakeGift;
        mPendingWakeGift = null;
        // Only the first sprite name is used, to go with the first prop: "a,b" gives "a", and an
        // empty list gives "".
        var sprites = fairy.flowerFairyTemplate.PropSprites.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var manager = UIPanelManager.Instance;
        if (gift is not null && manager.ShowUIPanel(GiftPanelName, gift, sprites.Length > 0 ? sprites[0] : "", WakeGiftReason) is GetTipContainer popup)
        {
            // The pop-up tracks the gift and tells the wardrobe itself; its closing hands the garden back.
            popup.onHide += () =>
            {
                // The pop-up can close after the garden is gone, and OnWakeGiftClosed touches the
                // garden's objects.
                if (this.IsAlive())
                    OnWakeGiftClosed(fairy);
            };
            return;
        }

        // Reached when there is no gift or the pop-up did not open; the gift is then reported here
        // and the garden resumes at once.
        if (gift is not null)
            ReportWakeGift(gift);
        OnWakeGiftClosed(fairy);
    }

    /// <summary>
    /// Restores the controls without calling BeginTalk, unlike ShowControlGroup: the thanks bubble
    /// ends in EndTalk(true), which starts the next talk.
    /// </summary>
    private void OnWakeGiftClosed(FlowerFairyInfo fairy)
    {
        ccControlGroup_CanvasGroup!.Alpha = 1f;
        ccframe_CanvasGroup!.BlocksRaycasts = true;
        UnlockTalk(fairy.flowerFairyObj);
        // Each flag is stored before its dialog opens, so each prompt comes once per archive. The
        // "else" keeps both from appearing after one wake: the first wake uses the first flag, and
        // a later one with all awake uses the second.
        if (Archive.GetInt(RateFirstKey, 0) == 0)
        {
            Archive.SetInt(RateFirstKey, 1);
            Archive.Save();
            GlobalDefinition.ShowRateDialog(null);
        }
        else if (Archive.GetInt(RateAllKey, 0) == 0 && mIsUnlockAll)
        {
            Archive.SetInt(RateAllKey, 1);
            Archive.Save();
            GlobalDefinition.ShowRateDialog(null);
        }
    }

    // What the gift's pop-up would have done for the record: the analytics and the wardrobe's refresh.
    private static void ReportWakeGift(DressUpTemplate gift)
    {
        // A gift without an item row skips the analytics but still raises the wardrobe event.
        if (gift.ItemTemplate is { } item)
            ItemManager.TrackUnlockItem(item, WakeGiftReason);
        EventManager.Instance.OnEvent(UnlockDressEvent, [gift]);
    }

    /// <summary>
    /// Scans the values because the map's keys are spot names; returns null when no spot holds that
    /// fairy.
    /// </summary>
    private FlowerFairyInfo? RecordOf(string key)
    {
        foreach (var info in mFlowerFairyInfoMap.Values)
        {
            if (info.flowerFairyTemplate.key == key)
                return info;
        }

        return null;
    }

    private static void TrackProcess(string fairyKey, string state) =>
        StatisticTrackHelper.Track("gt_findfairy_process", new TrackParameters { { "fairyKey", fairyKey }, { "state", state } });
}
