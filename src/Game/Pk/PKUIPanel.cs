using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Pk;

/// <summary>
/// The PK ladder of the current level: ten ranks (the player's own row at their place), the reward of the nearest
/// better rank, and the paid challenge of the rank above the player. Opened by name with no arguments; it reports
/// only through <see cref="onHide"/> (challenged, level, rank to challenge) and writes no saved state itself.
/// </summary>
public partial class PKUIPanel : UIPanel, IPKLadderScreen
{
    public const string PanelName = "PKUIPanel";
    public const int RankCount = 10;
    public const int UnplacedRankingNumber = RankCount + 1;
    public const float CloseAfterPaymentSeconds = 1.5f;
    public const string CoinReason = "pk_challenge";
    public const string StartEvent = "gt_start_challenge";
    public const string MissingCoinsDialog = "NotEnoughTipDialog";
    public const string CoinGiftIcon = "icon_money";

    public event ED_PKLadderHide? onHide;

    public PKLevelTemplate? mPKLevelTemplate;
    public int myRankingNumber;
    public int mChallengeRankingNumber;
    public JsonObject? mMyJsonData;
    public string mMyTheme = "";
    public List<PKRewardInfo> mPKRewardInfoList = [];
    public PKScrollItem? mLastPKScrollItem;
    public bool mIsChallenge;

    /// <summary>The price shown on the button, kept as read so the price charged is the price shown.</summary>
    public int mChallengePrice;

    /// <summary>The rank whose reward the gift shows: the best rank above the player that has a reward, else 1.</summary>
    public int mPreviewRankingNumber = 1;

    // The timed close after a payment, cancelled on hide; and the flag that lets only the first close through.
    private uint mCloseTimer;
    private bool mIsClosing;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        ccClose_CustomButton!.onClick += OnClickClose;
        Init();
    }

    public override void OnHide()
    {
        Timer.Instance.Del(mCloseTimer);
        mCloseTimer = 0;
        onHide?.Invoke(mIsChallenge, mPKLevelTemplate, mChallengeRankingNumber);
    }

    public void OnScrollItemClick(ScrollItemBase item)
    {
        if (item is not PKScrollItem row)
            return;
        mLastPKScrollItem?.SetSelected(false);
        row.SetSelected(true);
        ccCrown?.SetActive(row.rankingNumber == 1);
        var doll = ccCharacterUGUI_CharacterUGUI!;
        doll.ClearDressUp(false);
        if (row.rankingNumber == myRankingNumber)
            DressMyCharacter(doll);
        else if (OpponentOf(row.rankingNumber) is { } opponent)
            doll.Serialize(PKChallengeUIPanel.KnownParts(opponent.ShowDressUpList, "Opponent " + opponent.key));
        mLastPKScrollItem = row;
    }

    public void OnClickChallenge()
    {
        if (myRankingNumber == 1)
        {
            Tips.Show(GlobalDefinition.GetText("@4025"), 500, 32, 2);
            return;
        }

        if (mIsChallenge)
            return;
        if (GlobalDefinition.Coin < mChallengePrice)
        {
            UIPanelManager.Instance.ShowUIPanel(MissingCoinsDialog, "@3001", "@4022", 0, GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("NotEnoughCoin")));
            return;
        }

        mIsChallenge = true;
        ccframe_CanvasGroup!.BlocksRaycasts = false;
        if (TokenBox.instance is { } counter)
            GlobalDefinition.FlyCoinFromTo(counter.cccoinIconTransform.Position, ccChallengeBtn!.Transform);
        GlobalDefinition.ReduceCoin(mChallengePrice, CoinReason);
        TrackChallengeBegin();
        mCloseTimer = Timer.Instance.Add(CloseAfterPaymentSeconds, OnClose, false, 0);
    }

    /// <summary>The close button; once a challenge is paid the screen closes by itself, so a tap then does nothing.</summary>
    public void OnClickClose()
    {
        if (!mIsChallenge)
            OnClose();
    }

    /// <summary>Closes once; after a payment it asks for the closing interstitial first.</summary>
    public void OnClose()
    {
        if (mIsClosing)
            return;
        mIsClosing = true;
        Timer.Instance.Del(mCloseTimer);
        mCloseTimer = 0;
        if (mIsChallenge)
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, null, PanelName);
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    public void LoadMyCharacter()
    {
        if (PKCharacterFile.Load() is not { } saved)
        {
            GameRuntime.Log.Warning($"The player is placed but {PKCharacterFile.FileName} could not be read; their row wears the hub's outfit.");
            return;
        }

        mMyJsonData = saved;
        mMyTheme = GlobalDefinition.GetText(PKCharacterFile.ThemeKeyOf(saved));
    }

    public void TrackChallengeBegin() => StatisticTrackHelper.Track(StartEvent, "rankingNum", myRankingNumber);

    /// <summary>Sorts the highest charm first.</summary>
    public static int CharmInfoComparison(CharmInfo x, CharmInfo y) => y.charmValue.CompareTo(x.charmValue);

    /// <summary>The level row of the saved level counter: the counter modulo the row count, so the levels repeat.</summary>
    public static PKLevelTemplate? LevelOf(int pkLevel)
    {
        var levels = PKLevelTemplate.Lis();
        if (levels.Count == 0)
            return null;
        return levels[Math.Abs(pkLevel % levels.Count)];
    }

    /// <summary>The largest rank above <paramref name="myRank"/> whose reward is not none; 1 when there is none.</summary>
    public static int PreviewRank(IReadOnlyList<PKRewardInfo> rewards, int myRank)
    {
        var preview = 1;
        for (var k = 1; k < myRank && k <= rewards.Count; k++)
        {
            if (!rewards[k - 1].IsNone())
                preview = k;
        }

        return preview;
    }

    private void Init()
    {
        mPKLevelTemplate = LevelOf(GlobalDefinition.PKLevel);
        mPKRewardInfoList = [];
        for (var k = 1; k <= RankCount; k++)
            mPKRewardInfoList.Add(PKRewardInfo.Parse(PKRewardInfo.CellOf(mPKLevelTemplate, k)));

        var r = GlobalDefinition.RankingNumber;
        if (r != 0)
        {
            ccMyRankingNumText_Text!.Value = GlobalDefinition.GetText("@3033", r);
            myRankingNumber = r;
            mChallengeRankingNumber = r - 1;
            LoadMyCharacter();
        }
        else
        {
            ccMyRankingNumText_Text!.Value = GlobalDefinition.GetText("@3034");
            myRankingNumber = UnplacedRankingNumber;
            mChallengeRankingNumber = RankCount;
        }

        BuildRows();
        mPreviewRankingNumber = PreviewRank(mPKRewardInfoList, myRankingNumber);
        ShowGift();
        ShowChallengeButton();
        mIsChallenge = false;
    }

    private void BuildRows()
    {
        var list = ccScrollView_PK_ScrollView!;
        var opponents = mPKLevelTemplate?.PKCharacterTemplateList ?? [];
        for (var i = 0; i < opponents.Count; i++)
        {
            var k = i + 1;
            if (list.AddScrollItem(new ScrollItemData(null, false)) is not PKScrollItem row)
                continue;
            if (k == myRankingNumber)
                row.init(k, GlobalDefinition.GetText("@3011"), mMyTheme, true, GlobalDefinition.GetConstantValue("MyHeadIcon"));
            else if (opponents[i] is { } opponent)
                row.init(k, opponent.CharacterName?.text ?? "", opponent.Theme?.text ?? "", false, opponent.HeadIcon);
            else
            {
                GameRuntime.Log.Warning($"Level {mPKLevelTemplate!.key} lists no known opponent at rank {k}; the row stays empty.");
                row.init(k, "", "", false, "");
            }
        }

        ccPKScrollItem?.SetActive(false);
        list.OnItemClick += OnScrollItemClick;
        var rows = list.GetScrollItems();
        var first = Math.Max(0, mChallengeRankingNumber - 1);
        if (first < rows.Count)
            OnScrollItemClick(rows[first]);
    }

    private void ShowGift()
    {
        var reward = mPKRewardInfoList[mPreviewRankingNumber - 1];
        ccGiftIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, reward.dressUpKey != "" ? reward.dressUpIcon : CoinGiftIcon);
        ccGiftRankingText_Text!.Value = GlobalDefinition.GetText("@3036", mPreviewRankingNumber);
    }

    private void ShowChallengeButton()
    {
        var button = ccChallengeBtn!;
        if (myRankingNumber == 1)
        {
            ccChallengeBtn_Image!.Material = UGUIAtlas.UGUIMaterial.Gray;
            ActionHelper.StopIntenseBreathAction(button);
        }
        else
            ActionHelper.PlayIntenseBreathAction(button);

        ccChallengeBtn_CustomButton!.onClick += OnClickChallenge;
        mChallengePrice = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue("ChallengeCoin"));
        ccChallengeCost_Text!.Value = mChallengePrice.ToString(CultureInfo.InvariantCulture);
    }

    // The saved winning outfit; without one (missing or unreadable file) the hub's outfit, so the row is never bare.
    private void DressMyCharacter(CharacterUGUI doll)
    {
        if (mMyJsonData is { } saved)
        {
            doll.Serialize(saved);
            return;
        }

        CharacterOutfitFile.Load(doll);
    }

    private PKCharacterTemplate? OpponentOf(int rank)
    {
        var opponents = mPKLevelTemplate?.PKCharacterTemplateList;
        return opponents is not null && rank >= 1 && rank <= opponents.Count ? opponents[rank - 1] : null;
    }

}
