/*
 * Runs a duel as a chain of steps, each started by the end of the one before. PreShow reads the
 * arguments and calls Init, which settles the result; OnShow then starts a display that no longer
 * changes it. Each of the three stages goes from ShowStageScoreAni through
 * OnAnimationEvent_ScoreEnd to OnProgressBarAniFinish; then come the sign, a timer, the totals,
 * the character's move and OnAnimationEvent_Finish. The OnAnimationEvent methods are entered from
 * outside the class, and the show waits for them. OnClose can cut in at any step, after which
 * mIsClosing makes the later ones return.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Pk;

/// <summary>
/// The duel of a PK challenge, opened with [the hub doll's worn map, the opponent, the level]. It scores both
/// outfits by the opponent's charm kind in three classes, decides and saves the result while it opens (new place
/// and winning outfit), then plays the show: three stages of points and bars, the sign on the winner's bar, the
/// totals, the result animation and, on a win, the reward of the new place. <see cref="onHide"/> gets the result.
/// </summary>
public partial class PKChallengeUIPanel : UIPanel, IPKDuelScreen
{
    public const string PanelName = "PKChallengeUIPanel";
    public const string SignTemplatePath = "UI/Prefabs/ProgressBarSign";
    public const string SignTextName = "progressBarSignText";
    public const string EndEvent = "gt_end_challenge";
    public const string RewardReason = "pk_challenge";
    /// <summary>
    /// Both pop-up names come from nameof, so renaming either class also changes the panel name
    /// that is asked for.
    /// </summary>
    public const string CoinPopup = nameof(GetCoinTipContainer);
    public const string PartPopup = nameof(GetTipContainer);
    public const string UnlockEvent = "UnlockDressContainerItem";
    public const string PointState = "Point";
    public const string MoveState = "MoveMyCharacter";
    public const string SucceedParameter = "isSucceed";
    /// <summary>
    /// The stages are hair, clothes and decoration, in that order. Init lists three classes and
    /// three titles by hand, so a larger count would index past them unless they grow too.
    /// </summary>
    public const int StageCount = 3;
    public const float BarStepSeconds = 1f;
    public const float SignSeconds = 1f;
    public const float TotalsFadeSeconds = 0.5f;
    public const float TotalsMoveSeconds = 1f;
    /// <summary>
    /// Target heights of the two total boards: the winner's ends 66 units above the loser's.
    /// </summary>
    public const float WinnerBoardY = 148f;
    public const float LoserBoardY = 82f;
    public static readonly Vector3 SignPosition = new(-10f, 461f, 0f);

    public event Action<bool>? onHide;

    public List<DressUpTemplate> mMyDressUpTemplateList = [];
    public PKCharacterTemplate? mPKCharacterTemplate;
    public PKLevelTemplate? mPKLevelTemplate;
    public CharmEnum mCharmEnum = CharmEnum.None;
    public int[] mMyCharmArray = new int[StageCount];
    public int[] mOtherCharmArray = new int[StageCount];
    public int mMyTotalScore;
    public int mOtherTotalScore;
    /// <summary>
    /// The score that fills a whole bar, which is the higher total. With 30, 50 and 20 against 20,
    /// 40 and 20 it is 100, so the player's bar ends at 1 and the opponent's at 0.8.
    /// </summary>
    public int mProgressBarScore;
    public int myRankingNumber;
    public bool isSucceed;
    /// <summary>
    /// Index of the stage on show, 0 to 2; 3 means that all stages are done.
    /// </summary>
    public int mScoreAnimationStage;
    public string[] mScoreStageTypes = new string[StageCount];

    /// <summary>The won reward is owed until its pop-ups open (they pay it) or the duel pays it on an early close.</summary>
    public bool mIsRewardOwed;

    // Only the first close request acts; the pending step timer and the tweens belong to this screen.
    private bool mIsClosing;
    /// <summary>
    /// 0 while no step timer is pending.
    /// </summary>
    private uint mTotalScoreTimer;

    /// <summary>
    /// Init comes last because it scores with the opponent, charm kind and outfit read here. A
    /// missing or wrongly typed argument becomes null or an empty outfit instead of an error; an
    /// absent opponent has no parts and scores 0.
    /// </summary>
    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        mPKCharacterTemplate = args.Length > 1 ? args[1] as PKCharacterTemplate : null;
        mPKLevelTemplate = args.Length > 2 ? args[2] as PKLevelTemplate : null;
        mCharmEnum = CharmOf(mPKCharacterTemplate);
        mMyDressUpTemplateList = args.Length > 0 && args[0] is IEnumerable<KeyValuePair<string, DressUpTemplate>> worn ? WithoutBackground(worn) : [];
        ccMyName_Text!.Value = GlobalDefinition.GetText("@3011");
        ccOtherName_Text!.Value = mPKCharacterTemplate?.CharacterName?.text ?? "";
        ccMyPoints_Text!.Value = "0";
        ccOtherPoints_Text!.Value = "0";
        ccClose_CustomButton!.onClick += OnClose;
        TokenBox.instance?.Hide();
        Init();
    }

    public override void OnShow(object?[] args)
    {
        mScoreAnimationStage = 0;
        ShowStageScoreAni();
    }

    /// <summary>
    /// The panel may be hidden without OnClose, so the show is stopped here too, before the
    /// handlers get the result.
    /// </summary>
    public override void OnHide()
    {
        StopShow();
        onHide?.Invoke(isSucceed);
    }

    public void Init()
    {
        var other = KnownParts(mPKCharacterTemplate?.ShowDressUpList ?? [], "Opponent " + (mPKCharacterTemplate?.key ?? "(none)"));
        ccMyCharacterUGUI_CharacterUGUI!.Serialize(mMyDressUpTemplateList);
        ccOtherCharacterUGUI_CharacterUGUI!.Serialize(other);
        string[][] classes = [ClassOf("DressUp_Hair_Class"), ClassOf("DressUp_Clothes_Class"), ClassOf("DressUp_Decoration_Class")];
        for (var s = 0; s < StageCount; s++)
        {
            // The enum's number is used as the position in a part's charm list; one outside the
            // list adds nothing.
            mMyCharmArray[s] = GetCharmValueClass(mMyDressUpTemplateList, classes[s], (int)mCharmEnum);
            mOtherCharmArray[s] = GetCharmValueClass(other, classes[s], (int)mCharmEnum);
        }

        mMyTotalScore = mMyCharmArray.Sum();
        mOtherTotalScore = mOtherCharmArray.Sum();
        mScoreStageTypes = [GlobalDefinition.GetText("@3039"), GlobalDefinition.GetText("@3040"), GlobalDefinition.GetText("@3041")];
        myRankingNumber = GlobalDefinition.RankingNumber;
        ccPKTotalScore_Text!.Value = Number(mMyTotalScore);

        // Strictly greater, so a draw counts as a loss: 80 against 80 changes no place and earns
        // no reward.
        isSucceed = mMyTotalScore > mOtherTotalScore;
        mProgressBarScore = isSucceed ? mMyTotalScore : mOtherTotalScore;
        ccPKResultTitle_Text!.Value = GlobalDefinition.GetText(isSucceed ? "@5002" : "@5004");
        ccPKResultBg_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, isSucceed ? "frame_win" : "frame_lose");
        if (isSucceed)
        {
            // Place and outfit are saved before the show, so closing early does not lose them. A
            // win from place 4 saves 3. The reward is looked up last because it belongs to the new
            // place.
            myRankingNumber = NewPlace(myRankingNumber);
            ccRankingNumber_Text!.Value = Number(myRankingNumber);
            GlobalDefinition.RankingNumber = myRankingNumber;
            SavePKCharacter(ccMyCharacterUGUI_CharacterUGUI);
            mIsRewardOwed = PKRewardInfo.Entries(PKRewardInfo.CellOf(mPKLevelTemplate, myRankingNumber)).Count > 0;
        }

        // Follows the update of the place, so the event carries the new place on a win and the old
        // one otherwise.
        TrackChallengeEnd();
        mAnimator?.SetBool(SucceedParameter, isSucceed);
        // Both bars must start empty, because ProgressBarAddAni adds to the value it finds.
        ccMyProgressBar_ProgressBar!.SetProgressValue(0f);
        ccOtherProgressBar_ProgressBar!.SetProgressValue(0f);
    }

    /// <summary>
    /// Passes the opponent's theme key along with the doll, or an empty key when the opponent or
    /// its theme is missing.
    /// </summary>
    public void SavePKCharacter(CharacterUGUI character) => PKCharacterFile.Save(character, mPKCharacterTemplate?.Theme?.key ?? "");

    public void TrackChallengeEnd() =>
        StatisticTrackHelper.Track(EndEvent, new TrackParameters { { "rankingNum", myRankingNumber }, { "result", isSucceed ? 1 : 0 } });

    public void ShowStageScoreAni()
    {
        if (mIsClosing)
            return;
        var s = mScoreAnimationStage;
        ccMyScoreText_Text!.Value = Number(mMyCharmArray[s]);
        ccOtherScoreText_Text!.Value = Number(mOtherCharmArray[s]);
        ccMyThemeText_Text!.Value = mScoreStageTypes[s];
        ccOtherThemeText_Text!.Value = mScoreStageTypes[s];
        mAnimator?.Play(PointState, 0, 0f);
        // Taking s + 1 entries includes the present stage, so the points already count what the
        // bars are about to add.
        ccMyPoints_Text!.Value = Number(mMyCharmArray.Take(s + 1).Sum());
        ccOtherPoints_Text!.Value = Number(mOtherCharmArray.Take(s + 1).Sum());
        SampleSound2D.PlayEffect("2002");
    }

    public void OnAnimationEvent_ScoreEnd()
    {
        // The second test protects the arrays: after the last stage the index is 3, one past their
        // end.
        if (mIsClosing || mScoreAnimationStage >= StageCount)
            return;
        var s = mScoreAnimationStage;
        // Both fills last the same time, so one of them carries the callback; on both it would
        // advance the stage twice.
        ProgressBarAddAni(ccMyProgressBar_ProgressBar!, mMyCharmArray[s], mProgressBarScore, OnProgressBarAniFinish);
        ProgressBarAddAni(ccOtherProgressBar_ProgressBar!, mOtherCharmArray[s], mProgressBarScore, null);
    }

    /// <summary>Fills the bar by addScore / totalScore over a second; a total of 0 leaves it where it is.</summary>
    public void ProgressBarAddAni(ProgressBar progressBar, int addScore, int totalScore, Action? action)
    {
        // The fill starts from where the bar stands, so one started over a running tween continues
        // from there once the old tween is killed.
        var start = progressBar.GetProgressValue();
        var tweens = Host.Tweens();
        tweens.Kill(progressBar);
        // Avoids dividing by 0 when the higher total is 0. The tween still runs its second without
        // moving the bar and then completes, so the stages go on.
        var step = totalScore == 0 ? 0f : (float)addScore / totalScore;
        var tween = tweens.To(progressBar.GetProgressValue, progressBar.SetProgressValue, start + step, BarStepSeconds).SetId(progressBar).SetTarget(progressBar);
        if (action is not null)
            tween.OnComplete(action);
    }

    public void OnProgressBarAniFinish()
    {
        if (mIsClosing)
            return;
        mScoreAnimationStage++;
        if (mScoreAnimationStage < StageCount)
            ShowStageScoreAni();
        else
            ShowProgressBarSign();
    }

    public void ShowProgressBarSign()
    {
        var bar = isSucceed ? ccMyProgressBar! : ccOtherProgressBar!;
        // If no sign can be made, only the sign is missing: the sound and the timer below run
        // either way and the show continues.
        if (OrbUtils.Instantiate(SignTemplatePath, bar.Transform) is { } sign)
        {
            sign.Transform.LocalPosition = SignPosition;
            if (OrbUtils.FindComponent<Text>(sign, SignTextName) is { } label)
                label.Value = GlobalDefinition.GetText("@3047");
            sign.GetComponent<Engine.Animation.Animator>()?.Play("Enter", 0, 0f);
        }

        SampleSound2D.PlayEffect("2004");
        // The id is kept so that StopShow can delete the timer when the duel closes within this
        // second.
        mTotalScoreTimer = Timer.Instance.Add(SignSeconds, ShowTotalScoreAni, false, 0);
    }

    public void ShowTotalScoreAni()
    {
        mTotalScoreTimer = 0;
        if (mIsClosing)
            return;
        ccMyTotalScoreText_Text!.Value = Number(mMyTotalScore);
        ccOtherTotalScoreText_Text!.Value = Number(mOtherTotalScore);
        // The fade-in takes half a second and the moves a full one, so the boards are fully
        // visible before ShowMoveMyCharacter fades them out.
        FadeTotals(1f);
        ccMyTotalScoreBg_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, isSucceed ? "frame_scoreboard1" : "frame_scoreboard2");
        ccOtherTotalScoreBg_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, isSucceed ? "frame_scoreboard2" : "frame_scoreboard1");
        // Both moves carry this panel as id, for StopShow. Only the player's has the callback, so
        // the next step starts once.
        MoveBoard(ccOtherTotalScoreContainer_RectTransform!, isSucceed ? LoserBoardY : WinnerBoardY).SetId(this);
        MoveBoard(ccMyTotalScoreContainer_RectTransform!, isSucceed ? WinnerBoardY : LoserBoardY).SetId(this).OnComplete(ShowMoveMyCharacter);
    }

    public void ShowMoveMyCharacter()
    {
        if (mIsClosing)
            return;
        mAnimator?.CrossFade(MoveState, 0f);
        FadeTotals(0f);
    }

    public void OnAnimationEvent_MoveMyCharacterEnd()
    {
        if (!mIsClosing)
            SampleSound2D.PlayEffect(isSucceed ? "2011" : "2021");
    }

    /// <summary>
    /// On a win, opens the pop-ups of the new place's reward, which pay it: the coins' pop-up, then the first part
    /// still locked. Each pop-up closes the duel when it closes. Without a reward to show, the duel closes now.
    /// </summary>
    public void OnAnimationEvent_Finish()
    {
        if (mIsClosing)
            return;
        // Init has already stored the new place, so this reads the same cell that decided
        // mIsRewardOwed.
        var entries = isSucceed ? PKRewardInfo.Entries(PKRewardInfo.CellOf(mPKLevelTemplate, myRankingNumber)) : [];
        if (entries.Count == 0)
        {
            OnClose();
            return;
        }

        // Cleared before any pop-up opens: from here the pop-ups or the fallbacks below pay, and
        // OnClose must not pay a second time.
        mIsRewardOwed = false;
        foreach (var (kind, value, coins) in entries)
        {
            if (kind == PKRewardInfo.CoinKind)
            {
                TokenBox.instance?.Show();
                if (UIPanelManager.Instance.ShowUIPanel(CoinPopup, coins, PKRewardInfo.CoinKind, RewardReason) is GetCoinTipContainer coinPopup)
                    coinPopup.onHide += OnClose;
                else
                    PayCoins(coins);
                continue;
            }

            // Owned and unknown parts are passed over, so the search goes on with the next entry.
            if (LockedPart(value) is not { } part)
                continue;
            if (UIPanelManager.Instance.ShowUIPanel(PartPopup, part, kind, RewardReason) is GetTipContainer popup)
                popup.onHide += OnClose;
            else
                PayPart(part);
            break;
        }
    }

    /// <summary>Asks for the closing interstitial and hides in its callback; later requests do nothing.</summary>
    public void OnClose()
    {
        // With a coin and a part pop-up both open, each calls this when it closes; only the first
        // call acts.
        if (mIsClosing)
            return;
        // Set first, so that a step arriving while the ad is up returns at once. The reward is
        // paid before the ad is requested and so does not depend on its callback.
        mIsClosing = true;
        StopShow();
        if (mIsRewardOwed)
            PayReward();
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ =>
        {
            // The panel may be gone by the time the callback runs. The callback's argument is
            // ignored, so the panel hides whatever the ad's outcome.
            if (this.IsAlive())
                UIPanelManager.Instance.HideUIPanel(this, false);
        }, PanelName);
    }

    // A duel closed before its reward pop-ups opened pays the reward itself, with what the pop-ups would give.
    private void PayReward()
    {
        mIsRewardOwed = false;
        foreach (var (kind, value, coins) in PKRewardInfo.Entries(PKRewardInfo.CellOf(mPKLevelTemplate, myRankingNumber)))
        {
            if (kind == PKRewardInfo.CoinKind)
                PayCoins(coins);
            else if (LockedPart(value) is { } part)
                PayPart(part);
        }
    }

    private static void PayCoins(int coins)
    {
        if (coins != 0)
            GlobalDefinition.AddCoin(coins, RewardReason);
    }

    private static void PayPart(DressUpTemplate part)
    {
        // Unlocking comes first, so handlers of the event run after the change. ItemTemplate is
        // not null here because callers take the part from LockedPart, which rejects a part
        // without an item.
        ItemManager.Unlock(part.ItemTemplate!.key);
        ItemManager.TrackUnlockItem(part.ItemTemplate, RewardReason);
        EventManager.Instance.OnEvent(UnlockEvent, [part, PanelName]);
    }

    // The part of a reward entry while its item is still locked; an owned part or a key without a row gives none.
    private static DressUpTemplate? LockedPart(string key)
    {
        if (DressUpTemplate.Tem(key) is not { } part)
        {
            GameRuntime.Log.Warning($"A PK reward names the part {key}, which the parts table has not; it is skipped.");
            return null;
        }

        return part.ItemTemplate is { } item && ItemManager.GetItemLockState(item) != ItemLockState.Normal ? part : null;
    }

    private void StopShow()
    {
        Timer.Instance.Del(mTotalScoreTimer);
        mTotalScoreTimer = 0;
        var tweens = Host.Tweens();
        // This id covers the fades and the board moves. The fills carry their bar as id and need
        // their own kills.
        tweens.Kill(this);
        if (ccMyProgressBar_ProgressBar is { } mine)
            tweens.Kill(mine);
        if (ccOtherProgressBar_ProgressBar is { } theirs)
            tweens.Kill(theirs);
    }

    private void FadeTotals(float alpha)
    {
        var tweens = Host.Tweens();
        // Each pass has its own group variable, so the lambdas of the two tweens drive different
        // containers.
        foreach (var group in (ReadOnlySpan<CanvasGroup>)[ccMyTotalScoreContainer_CanvasGroup!, ccOtherTotalScoreContainer_CanvasGroup!])
            tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, TotalsFadeSeconds).SetId(this).SetTarget(group);
    }

    /// <summary>
    /// Sets the target but no id; the caller has to add this panel as id, or StopShow will not find
    /// the move.
    /// </summary>
    private ValueTween<float> MoveBoard(RectTransform board, float y) =>
        Host.Tweens().To(() => board.AnchoredPosition.Y, v => board.AnchoredPosition = new Vector2(board.AnchoredPosition.X, v), y, TotalsMoveSeconds).SetTarget(board);

    private static CharmEnum CharmOf(PKCharacterTemplate? opponent)
    {
        var name = opponent?.CharmType ?? "";
        // Enum.TryParse also accepts digits, even for a number without a member. IsDefined rejects
        // undefined values and int.TryParse rejects numeric text such as "1", so only a member's
        // name in its exact case passes.
        if (Enum.TryParse<CharmEnum>(name, false, out var charm) && Enum.IsDefined(charm) && !int.TryParse(name, out _))
            return charm;
        GameRuntime.Log.Warning($"Opponent {opponent?.key ?? "(none)"} has the charm kind '{name}', which is not a charm kind; every part scores 0.");
        return CharmEnum.None;
    }

    /// <summary>
    /// The invariant culture keeps the text independent of the device's language settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
