/*
 * Draws one row from the locked fairies after a short run of changing flowers. PreShow collects
 * the locked rows and resets the buttons; OnClickStart then calls RandomFlowerIcon, which sets
 * three timers owned by the dialog: one changes the flower, one stops that, and one calls
 * ShowResult. ShowResult stores the drawn row and brings up OK. OK and Close leave different close
 * states, and OnHide reports the state together with the row.
 */
using Game.Data;
using Game.Framework;

namespace Game.Fairies;

/// <summary>
/// The draw of a new fairy, opened with [the garden's record map]: Start runs a three-second roulette of every
/// fairy's flower, then one of the locked fairies is drawn; OK takes her. Reports [close state, drawn row or none]
/// by "FindFlowerFairy" when it hides. Changes no record.
/// </summary>
public partial class FindFlowerFairyDialog : UIPanel
{
    public const string PanelName = "FindFlowerFairyDialog";
    public const float TickSeconds = 0.2f;
    public const float StopSeconds = 2.8f;
    public const float ResultSeconds = 3f;

    public List<FlowerFairyTemplate> mFlowerFairyLockList = [];
    public List<FlowerFairyTemplate>? mRandomFlowerFairyList;
    public int mRandomIndex;
    public uint mRandomTimerId;
    public uint mFindFlowerFairyTimerId;
    public uint mResultTimerId;
    public FlowerFairyTemplate? mResultFlowerFairyTemplate;
    /// <summary>
    /// Becomes 1 only through OK. If the dialog is hidden some other way after a draw, a row is
    /// reported with state 0, so a receiver has to check the state too.
    /// </summary>
    public int mCloseState;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        ccClose_CustomButton!.onClick += OnClickClose;
        ccStart_CustomButton!.onClick += OnClickStart;
        ccStartAgain_CustomButton!.onClick += OnClickStartAgain;
        ccOK_CustomButton!.onClick += OnClickOk;
        ccStart!.SetActive(true);
        ccOK!.SetActive(false);
        ccStartAgain!.SetActive(false);
        ccIconName!.SetActive(false);
        mFlowerFairyLockList = [];
        // Without a record map, or with no fairy locked, the list stays empty: the roulette still
        // runs, but ShowResult draws nothing and OK stays hidden.
        if (args.Length > 0 && args[0] is OrderedDictionary<string, FlowerFairyInfo> map)
        {
            foreach (var info in map.Values)
            {
                if (info.IsLocked)
                    mFlowerFairyLockList.Add(info.flowerFairyTemplate);
            }
        }

        ActionHelper.PlayIntenseBreathAction(ccStart);
        ActionHelper.PlayIntenseBreathAction(ccStartAgain);
        ActionHelper.PlayIntenseBreathAction(ccOK);
        mResultFlowerFairyTemplate = null;
        mCloseState = 0;
    }

    public override void OnHide()
    {
        CancelTimers();
        EventManager.Instance.OnEvent(FlowerFairyUIPanel.FindEvent, [mCloseState, mResultFlowerFairyTemplate!]);
    }

    // The roulette's timers must not outlive the dialog, however it goes.
    protected override void OnDestroy()
    {
        CancelTimers();
        base.OnDestroy();
    }

    public void OnClickStart()
    {
        ccStart!.SetActive(false);
        ccIcon_Image!.Material = null;
        RandomFlowerIcon();
    }

    public void OnClickStartAgain()
    {
        ccOK!.SetActive(false);
        ccStartAgain!.SetActive(false);
        RandomFlowerIcon();
    }

    public void OnClickOk()
    {
        mCloseState = 1;
        UIPanelManager.Instance.HideUIPanel(PanelName);
    }

    public void OnClickClose()
    {
        // The timers go first, so a waiting ShowResult cannot store a row after it is cleared
        // here.
        CancelTimers();
        mResultFlowerFairyTemplate = null;
        mCloseState = 0;
        UIPanelManager.Instance.HideUIPanel(PanelName);
    }

    public void RandomFlowerIcon()
    {
        var timers = Timer.Instance;
        mRandomTimerId = timers.Add(TickSeconds, RefreshFlowerIcon, true, 0, this);
        // Stops the ticks at 2.8 s, ahead of the result at 3 s, so that no later tick paints over
        // the drawn flower.
        mFindFlowerFairyTimerId = timers.Add(StopSeconds, () => Timer.Instance.Del(mRandomTimerId), false, 0, this);
        mResultTimerId = timers.Add(ResultSeconds, ShowResult, false, 0, this);
    }

    /// <summary>One roulette step through every fairy's flower, locked or not, reshuffled each time the list runs out.</summary>
    public void RefreshFlowerIcon()
    {
        // Raised before use: the first call finds no list, shuffles a new one and starts at 0. A
        // second roulette goes on from where the last one stopped.
        mRandomIndex++;
        if (mRandomFlowerFairyList is null || mRandomIndex >= mRandomFlowerFairyList.Count)
        {
            mRandomFlowerFairyList = [.. GlobalDefinition.flowerFairyTemplateList];
            MathHelper.RandomSort(mRandomFlowerFairyList);
            mRandomIndex = 0;
        }

        if (mRandomFlowerFairyList.Count > 0)
            ShowFlower(mRandomFlowerFairyList[mRandomIndex]);
    }

    private void ShowResult()
    {
        mResultTimerId = 0;
        if (mFlowerFairyLockList.Count == 0)
            return;
        // Drawn from the locked rows alone, whatever flower the roulette showed last.
        mResultFlowerFairyTemplate = mFlowerFairyLockList[Host.Random.Range(0, mFlowerFairyLockList.Count)];
        ShowFlower(mResultFlowerFairyTemplate);
        ccOK!.SetActive(true);
    }

    /// <summary>
    /// Shared by the ticks and the result. PreShow hides the name label, so the first flower shown
    /// is what brings it up.
    /// </summary>
    private void ShowFlower(FlowerFairyTemplate row)
    {
        ccIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.FlowerSprite);
        ccIconName_Text!.Value = row.FlowerName?.text ?? "";
        ccIconName!.SetActive(true);
    }

    private void CancelTimers()
    {
        Timer.Instance.ClearOwnerTimers(this);
        mRandomTimerId = mFindFlowerFairyTimerId = mResultTimerId = 0;
    }
}
