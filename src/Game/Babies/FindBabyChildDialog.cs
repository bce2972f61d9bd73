/*
 * Runs the father draw from opening to its answer event. PreShow collects the locked babies and
 * the saved position, and OnClickStart fixes the result before the first question, so neither the
 * answers nor the roulette influence it. Each answer goes through HideQuestion, which shows the
 * next question or calls RandomIcon, whose three timers spin the pictures, stop them and show the
 * result. A rewarded re-draw moves one position on and enters RandomIcon again. OnHide saves the
 * next position if a draw was started, then removes the timers and raises the event.
 */
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Babies;

/// <summary>
/// The father draw, opened with [the nursery's record map]: two questions, a three-second roulette of fathers, the
/// drawn father, a paid re-draw and OK. The drawn baby is the locked baby at the saved position of the locked list
/// (table order), not a random one; the roulette only shows pictures. Answers with "FindBabyChild" [close state,
/// drawn row or none] when it closes.
/// </summary>
public sealed partial class FindBabyChildDialog : UIPanel
{
    public const string PanelName = "FindBabyChildDialog";
    public const string LockIndexKey = "CurBabyLockIndex";
    public const string QuestionSoundKey = "2002";
    public const float RouletteStepSeconds = 0.2f;
    /// <summary>
    /// Must stay below ResultSeconds, so the roulette has stopped before the result is shown and
    /// cannot paint over it.
    /// </summary>
    public const float RouletteStopSeconds = 2.8f;
    public const float ResultSeconds = 3.0f;
    /// <summary>
    /// ShowQuestion reads one question and two answers per round, so two rounds use questions 0 to
    /// 1 and answers 0 to 3.
    /// </summary>
    public const int QuestionCount = 2;

    /// <summary>
    /// Not changed after PreShow, so mCurBabyLockIndex keeps pointing at the same baby while the
    /// dialog is open.
    /// </summary>
    public List<BabyChildTemplate> mBabyLockList = [];
    public List<BabyChildTemplate>? mRandomBabyList;
    public int mRandomIndex;
    public uint mRandomTimerId;
    public uint mFindBabyChildTimerId;
    public uint mResultTimerId;
    /// <summary>
    /// Null until Start is pressed; OnHide takes a non-null value as the sign that a draw took
    /// place.
    /// </summary>
    public BabyChildTemplate? mResultBabyChildTemplate;

    /// <summary>1 closed by OK, 0 otherwise.</summary>
    public int mCloseState;

    public int mCurBabyLockIndex;

    /// <summary>Questions shown so far, 0 to 2.</summary>
    public int mQuestionIndex;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        ccClose_CustomButton!.onClick += OnClickClose;
        ccStart_CustomButton!.onClick += OnClickStart;
        ccStartAgain_CustomButton!.onClick += OnClickStartAgain;
        ccOK_CustomButton!.onClick += OnClickOk;
        ccYes_CustomButton!.onClick += OnClickYes;
        ccNo_CustomButton!.onClick += OnClickNo;
        ccStart!.SetActive(true);
        // The loop accepts null, so a template lacking one of these children passes this step.
        foreach (var hidden in (ReadOnlySpan<GameObject?>)[ccOK, ccStartAgain, ccIconName, ccNameBg, ccYes, ccNo])
            hidden?.SetActive(false);
        mBabyLockList = [];
        if (args.Length > 0 && args[0] is Dictionary<string, BabyChildInfo> map)
        {
            // The map's own order is kept, because the saved position only has meaning against the
            // same order.
            foreach (var info in map.Values)
            {
                if (info.state <= BabyChildInfo.Locked)
                    mBabyLockList.Add(info.babyChildTemplate);
            }
        }

        // Needs the finished list, since the position is brought within its count.
        mCurBabyLockIndex = ReadLockIndex(mBabyLockList.Count);
        ActionHelper.PlayIntenseBreathAction(ccStart);
        ActionHelper.PlayIntenseBreathAction(ccStartAgain!);
        ActionHelper.PlayIntenseBreathAction(ccOK!);
        mResultBabyChildTemplate = null;
        mCloseState = 0;
    }

    public override void OnHide()
    {
        if (mResultBabyChildTemplate is not null)
        {
            var count = mBabyLockList.Count;
            // The divisor is one less than the count because the list is expected to lose the
            // drawn baby, whose successor then takes its position. With 5 locked, position 2 stays
            // 2 and position 4 becomes 4 % 4 = 0. Fewer than 2 gives 0, which also avoids dividing
            // by zero.
            Archive.SetInt(LockIndexKey, count < 2 ? 0 : mCurBabyLockIndex % (count - 1));
            Archive.Save();
        }

        DeleteTimers();
        // Raised last, after the position is saved. The row can be present with close state 0,
        // when the player closes after starting, so the row alone does not mean the draw was
        // accepted.
        EventManager.Instance.OnEvent(BabyBirthUIPanel.FindEvent, [mCloseState, mResultBabyChildTemplate!]);
    }

    /// <summary>
    /// The saved start of the next draw, brought inside the locked list: a table that lost rows since it was saved
    /// would otherwise point past the end.
    /// </summary>
    public static int ReadLockIndex(int lockedCount)
    {
        var stored = Archive.GetInt(LockIndexKey, 0);
        // Adding the count before the second remainder lifts negative values: with 5 locked, 7
        // gives 2 and -1 gives 4. An empty list gives 0 without dividing.
        return lockedCount <= 0 ? 0 : ((stored % lockedCount) + lockedCount) % lockedCount;
    }

    public void OnClickStart()
    {
        if (mBabyLockList.Count == 0)
            return;
        // Set before ShowQuestion, which reads the texts from this row.
        mResultBabyChildTemplate = mBabyLockList[mCurBabyLockIndex];
        ccStart!.SetActive(false);
        ccYes!.SetActive(true);
        ccNo!.SetActive(true);
        ccQuestion!.SetActive(true);
        mQuestionIndex = 0;
        ShowQuestion();
        ccframe_Animator?.CrossFade("Enter", 0f);
    }

    public void ShowQuestion()
    {
        var q = mQuestionIndex;
        var row = mResultBabyChildTemplate!;
        SampleSound2D.PlayEffect(QuestionSoundKey);
        ccQuestionTitle_Text!.Value = GlobalDefinition.GetText("@3049", q + 1);
        // Answers are stored in pairs: question 0 uses entries 0 and 1, question 1 uses 2 and 3.
        ccYesText_Text!.Value = TextAt(row.AnswerList, 2 * q);
        ccNoText_Text!.Value = TextAt(row.AnswerList, 2 * q + 1);
        ccQuestionText_Text!.Value = TextAt(row.QuestionList, q);
        SetAnswersTakeTouches(true);
        // Counted up here, so HideQuestion sees 1 after the first question and goes on, and 2
        // after the second and starts the roulette.
        mQuestionIndex++;
    }

    public void OnClickYes() => HideQuestion();

    public void OnClickNo() => HideQuestion();

    /// <summary>Either answer leads on: the next question, or the roulette after the second.</summary>
    public void HideQuestion()
    {
        SetAnswersTakeTouches(false);
        var frame = ccframe_Animator;
        frame?.CrossFade("Exit", 0f);
        if (mQuestionIndex < QuestionCount)
        {
            frame?.SetBool("repeat", true);
            // Turns touches back on for the new answers; after the last question they stay off.
            ShowQuestion();
            return;
        }

        frame?.SetBool("repeat", false);
        RandomIcon();
    }

    public void RandomIcon()
    {
        ccClose!.SetActive(true);
        mRandomTimerId = Timer.Instance.Add(RouletteStepSeconds, RefreshIcon, true, 0);
        // Reads mRandomTimerId when it fires, so it deletes the roulette timer started just above.
        mFindBabyChildTimerId = Timer.Instance.Add(RouletteStopSeconds, () => Timer.Instance.Del(mRandomTimerId), false, 0);
        mResultTimerId = Timer.Instance.Add(ResultSeconds, ShowResult, false, 0);
    }

    /// <summary>One roulette step: the next father of a shuffled copy of every row, reshuffled when used up.</summary>
    public void RefreshIcon()
    {
        // Stepping comes before the check, so a list of 3 shows 0, 1 and 2, and reaching 3
        // reshuffles and restarts at 0. A re-draw carries on from where the list stood.
        mRandomIndex++;
        if (mRandomBabyList is null || mRandomIndex == mRandomBabyList.Count)
        {
            mRandomBabyList = BabyChildTemplate.Lis();
            MathHelper.RandomSort(mRandomBabyList);
            mRandomIndex = 0;
        }

        if (mRandomBabyList.Count == 0)
            return;
        ShowFather(mRandomBabyList[mRandomIndex]);
        ccIconName!.SetActive(true);
        ccNameBg!.SetActive(true);
    }

    public void OnClickStartAgain() =>
        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_baby_rechooseman, OnStartAgainResult, mResultBabyChildTemplate?.key ?? "");

    public void OnClickOk()
    {
        mCloseState = 1;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    public void OnClickClose()
    {
        DeleteTimers();
        mCloseState = 0;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    /// <summary>
    /// Replaces the last roulette picture with the drawn father. Close is hidden here, leaving OK
    /// and the re-draw.
    /// </summary>
    private void ShowResult()
    {
        if (mResultBabyChildTemplate is { } row)
            ShowFather(row);
        ccOK!.SetActive(true);
        ccStartAgain!.SetActive(true);
        ccClose!.SetActive(false);
    }

    private void OnStartAgainResult(bool rewarded)
    {
        if (!rewarded || mBabyLockList.Count == 0)
            return;
        ccOK!.SetActive(false);
        ccStartAgain!.SetActive(false);
        // Wraps at the end: with 5 locked, 4 is followed by 0. With a single locked baby the
        // re-draw gives the same one.
        mCurBabyLockIndex = (mCurBabyLockIndex + 1) % mBabyLockList.Count;
        mResultBabyChildTemplate = mBabyLockList[mCurBabyLockIndex];
        RandomIcon();
    }

    private void ShowFather(BabyChildTemplate row)
    {
        ccIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.DadSprite);
        ccIconName_Text!.Value = row.DadName?.text ?? "";
    }

    private void SetAnswersTakeTouches(bool on)
    {
        ccYes_CanvasGroup!.BlocksRaycasts = on;
        ccNo_CanvasGroup!.BlocksRaycasts = on;
    }

    /// <summary>
    /// Runs in both OnClickClose and OnHide, so it relies on Del accepting ids that are 0, finished
    /// or already deleted.
    /// </summary>
    private void DeleteTimers()
    {
        Timer.Instance.Del(mRandomTimerId);
        Timer.Instance.Del(mFindBabyChildTimerId);
        Timer.Instance.Del(mResultTimerId);
    }

    /// <summary>
    /// Gives an empty text for an index past the end, a null entry or a null text, so a row with
    /// too few questions or answers still displays.
    /// </summary>
    private static string TextAt(List<StringTemplate?> rows, int index) => index < rows.Count ? rows[index]?.text ?? "" : "";
}
