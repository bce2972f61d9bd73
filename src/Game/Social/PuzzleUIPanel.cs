using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Social;

/// <summary>
/// The silhouette jigsaw: one picture drawn from the jigsaw table (never the last one twice running), black
/// silhouettes of its pieces on it and the pieces in a sideways list. A piece dropped close enough to a silhouette
/// of its own sprite flies into place and the silhouette turns white; with none left two sell buttons appear, a
/// plain one and a doubled one behind a rewarded video. The first sale hides both, pays once and finishes the
/// screen 1.5 s later behind an interstitial; that timer belongs to the screen and goes when it hides.
/// </summary>
public partial class PuzzleUIPanel : UIPanel
{
    public const string PanelName = "PuzzleUIPanel";
    public const string SilhouetteTemplatePath = "UI/Prefabs/PuzzlePictureItem";
    public const string RightEffectPath = "Effect/puzzle_right";
    public const string CompleteEffectPath = "Effect/unlockbest";
    public const string FitSoundKey = "2014";
    public const string CompleteSoundKey = "2007";
    public const string CoinReason = "puzzle";
    public const string SmallSellKey = "PuzzleSmallSell";
    public const string BigSellKey = "PuzzleBigSell";
    public const string CompleteState = "Photo";
    public const float SilhouetteScale = 1.6f;
    public const float FinishDelaySeconds = 1.5f;

    public const string ConfirmName = "ConfirmTipDialog";

    /// <summary>Canvas units in one unit of the judge distance, so a drop judges alike at every window size.</summary>
    public const float JudgeDistanceUnit = 100f;

    /// <summary>The table index of the picture shown last this run; -1 before the first.</summary>
    public static int mPuzzleConfigIndex = -1;

    static PuzzleUIPanel() => GameRuntime.OnReset(static () => mPuzzleConfigIndex = -1);

    public PuzzleTemplate? mPuzzleTemplate;

    /// <summary>The silhouettes not matched yet, in creation order.</summary>
    public readonly List<Image> mPictureItemList = [];

    /// <summary>How close a piece must be dropped to its silhouette, in hundreds of the picture's canvas units.</summary>
    public float mPuzzleJudgeDistance;

    public Action? onHide;

    /// <summary>Set by the first sale; later taps on either sell button, or a late video reward, pay nothing.</summary>
    public bool mIsSold;

    /// <summary>The pending finish after a sale; 0 when none.</summary>
    public uint mFinishTimerId;

    private bool mIsFinishing;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        ccClose_CustomButton!.onClick += OnClose;
        ccSmallSell_CustomButton!.onClick += OnClickSmallSell;
        ccBigSell_CustomButton!.onClick += OnClickBigSell;
        ccStart!.SetActive(false);
        ccSmallSell!.SetActive(false);
        ccBigSell!.SetActive(false);
        ccControlPanel_CanvasGroup!.BlocksRaycasts = false;
        ccSmallSellText_Text!.Value = "x" + GlobalDefinition.GetConstantValue(SmallSellKey);
        ccBigSellText_Text!.Value = "x" + GlobalDefinition.GetConstantValue(BigSellKey);
        mPuzzleJudgeDistance = GlobalDefinition.FloatValue(GlobalDefinition.GetConstantValue("PuzzleJudgeDistance")) / 100f;
        Init();
        ccLeftBtn_CustomButton!.onClick += () => ScrollViewMove(0);
        ccRightBtn_CustomButton!.onClick += () => ScrollViewMove(1);
        StatisticTrackHelper.Track("gt_start_puzzle");
        if (GameApplication.Instance.GetRemoteBool("ui_enter_inter", false))
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui_enter, null, PanelName);
    }

    public override void OnShow(object?[] args)
    {
        ccStartBg!.SetActive(false);
        ccStart!.SetActive(false);
        ccControlPanel_CanvasGroup!.BlocksRaycasts = true;
    }

    public override void PreHide()
    {
        Timer.Instance.Del(mFinishTimerId);
        mFinishTimerId = 0;
    }

    public override void OnHide() => onHide?.Invoke();

    /// <summary>Draws the picture, fills the list with its pieces and lays its silhouettes.</summary>
    public void Init()
    {
        var rows = PuzzleTemplate.Lis();
        var index = GameRuntime.Host.Random.Range(0, rows.Count);
        if (index == mPuzzleConfigIndex)
            index = (index + 1) % rows.Count;
        mPuzzleConfigIndex = index;
        var row = mPuzzleTemplate = rows[index];
        ccPictureBg_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Puzzle, row.PictureBg);

        var list = ccScrollViewPuzzle_ScrollView!;
        foreach (var name in row.ScrollItemSprite.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (list.AddScrollItem(new ScrollItemData(UGUIAtlas.GetSprite(AtlasType.Puzzle, name), true)) is { } cell)
                cell.dynamicData = name;
        }

        list.OnItemTouchEnd += OnItemTouchEnd;
        ccPuzzleItem!.SetActive(false);

        var sprites = row.ItemSpriteArray.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var positions = row.ItemPosArray.Split('|');
        mPictureItemList.Clear();
        for (var k = 0; k < sprites.Length; k++)
        {
            var xy = positions[k].Split(',');
            var silhouette = OrbUtils.Instantiate(SilhouetteTemplatePath, ccPictureBg!.Transform)!;
            silhouette.Transform.LocalPosition = new Vector3(Number(xy[0]), Number(xy[1]), 0f);
            var image = silhouette.GetComponent<Image>()!;
            image.Sprite = UGUIAtlas.GetSprite(AtlasType.Puzzle, sprites[k]);
            image.SetNativeSize();
            image.Color = Color.Black;
            silhouette.Transform.LocalScale = new Vector3(SilhouetteScale);
            mPictureItemList.Add(image);
        }
    }

    /// <summary>
    /// The first unmatched silhouette of that sprite lying strictly closer than the judge distance to
    /// <paramref name="pos"/> (world), taken off the list at once; none when there is no such silhouette.
    /// </summary>
    public Image? JudgePuzzle(string puzzleSpriteName, Vector3 pos)
    {
        var picture = ccPictureBg!.Transform;
        var dropped = picture.InverseTransformPoint(pos);
        for (var i = 0; i < mPictureItemList.Count; i++)
        {
            var silhouette = mPictureItemList[i];
            if (silhouette.Sprite?.Name != puzzleSpriteName)
                continue;
            var distance = Vector3.Distance(picture.InverseTransformPoint(silhouette.Transform.Position), dropped) / JudgeDistanceUnit;
            if (distance >= mPuzzleJudgeDistance)
                continue;
            mPictureItemList.RemoveAt(i);
            Host.Log.Info("匹配成功，名字：" + puzzleSpriteName);
            return silhouette;
        }

        return null;
    }

    /// <summary>A piece let go at <paramref name="pos"/>: true when a silhouette took it (it flies into place), false to send it back.</summary>
    public bool OnItemTouchEnd(ScrollItemBase scrollItemBase, Vector3 pos)
    {
        if (scrollItemBase.dynamicData is not string key || scrollItemBase.icon is not { } icon || JudgePuzzle(key, pos) is not { } silhouette)
            return false;

        var flying = OrbUtils.CreateObject("ShowAniObj", ccPictureBg!.Transform);
        RectTransform.EnsureOn(flying);
        flying.Transform.Position = icon.Transform.Position;
        flying.Transform.LocalScale = icon.Transform.LocalScale;
        var image = flying.AddComponent<Image>();
        image.Sprite = icon.Sprite;
        image.SetNativeSize();
        image.RaycastTarget = false;
        flying.Transform.ScaleTo(silhouette.Transform.LocalScale.X, 0.3f);
        flying.Transform.MoveTo(silhouette.Transform.Position, 0.3f).OnComplete(() => OnPieceLanded(flying, silhouette));

        icon.GameObject.Destroy();
        scrollItemBase.GameObject.Destroy();
        if (ccScrollView_ScrollRect is { } scroll)
            scroll.Enabled = true;
        return true;
    }

    /// <summary>With every silhouette matched: the playing controls freeze, the picture shows whole and the sell buttons appear.</summary>
    public void PuzzleShapeFitAll()
    {
        if (mPictureItemList.Count > 0)
            return;
        ccControlPanel_CanvasGroup!.BlocksRaycasts = false;
        ccframe_Animator?.CrossFade(CompleteState, 0f);
        ccSmallSell!.SetActive(true);
        ccBigSell!.SetActive(true);
        ccframeBg!.SetActive(false);
        ccScrollViewPuzzle!.SetActive(false);
        OrbUtils.Instantiate(CompleteEffectPath, ccPictureBg!.Transform);
        SampleSound2D.PlayEffect(CompleteSoundKey);
    }

    public void OnClickSmallSell()
    {
        if (!mIsSold)
            Sell(ccSmallSell!, SmallSellKey);
    }

    public void OnClickBigSell()
    {
        if (mIsSold)
            return;
        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_puzzle_doublesell, rewarded =>
        {
            if (rewarded && !IsDestroyed && !mIsSold)
                Sell(ccBigSell!, BigSellKey);
        }, "");
    }

    /// <summary>The closing interstitial, then the hide, whatever the interstitial did; runs once.</summary>
    public void OnFinish()
    {
        if (mIsFinishing || IsDestroyed)
            return;
        mIsFinishing = true;
        mFinishTimerId = 0;
        AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ => UIPanelManager.Instance.HideUIPanel(this, false), PanelName);
    }

    /// <summary>Asks whether to leave; Ok finishes, Close and Cancel keep the picture as it is.</summary>
    public void OnClose()
    {
        if (UIPanelManager.Instance.ShowUIPanel(ConfirmName, "@3001", "@4023", 1) is ConfirmTipDialog dialog)
            dialog.onOk += OnFinish;
    }

    /// <summary>0 scrolls the pieces to the start of the list, 1 to its end.</summary>
    public void ScrollViewMove(float x) => ScrollViewHelper.ScrollRectMove(ccScrollView_ScrollRect!, new Vector2(x, 0f), 0.3f);

    // The arrows show only the way the list can still go: right at its start, left at its end.
    protected override void Update()
    {
        if (ccContent is not { } content || ccLeftBtn is not { } left || ccRightBtn is not { } right)
            return;
        if (content.ChildCount <= 4)
        {
            left.SetActive(false);
            right.SetActive(false);
            return;
        }

        var p = MathF.Round(ccScrollView_ScrollRect!.HorizontalNormalizedPosition * 100f, MidpointRounding.ToEven) / 100f;
        right.SetActive(p == 0f);
        left.SetActive(p == 1f);
    }

    private void OnPieceLanded(GameObject flying, Image silhouette)
    {
        flying.Destroy();
        if (!silhouette.IsAlive())
            return;
        silhouette.ColorTo(Color.White, 0.5f);
        OrbUtils.Instantiate(RightEffectPath, silhouette.Transform);
        SampleSound2D.PlayEffect(FitSoundKey);
        PuzzleShapeFitAll();
    }

    private void Sell(GameObject button, string priceKey)
    {
        mIsSold = true;
        ccSmallSell!.SetActive(false);
        ccBigSell!.SetActive(false);
        ccframe_CanvasGroup!.BlocksRaycasts = false;
        if (TokenBox.instance is { } counter && counter.IsAlive())
            GlobalDefinition.FlyCoinFromTo(button.Transform.Position, counter.cccoinIconTransform);
        GlobalDefinition.AddCoin(GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(priceKey)), CoinReason);
        mFinishTimerId = Timer.Instance.Add(FinishDelaySeconds, OnFinish, false, 0, this);
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
