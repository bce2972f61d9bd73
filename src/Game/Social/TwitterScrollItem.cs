using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Social;

/// <summary>
/// One post of the feed: head icon and name, caption, the photo read back from disk, the likes badge, a share
/// button and one row per review. <see cref="Show"/> without animation shows it complete; with animation it plays
/// the reveal of a new post (a row every 0.6 s, then the badge, then the coins) and pays the likes once. A cell
/// destroyed before the payout pays nothing.
/// </summary>
public partial class TwitterScrollItem : ScrollItem
{
    public const string TemplatePath = "UI/Prefabs/TwitterScrollItem";
    public const string ReviewSoundKey = "2002";
    public const string CoinReason = "twitter";
    public const string ShareEvent = "gt_share_click";

    /// <summary>Seconds between two review rows popping in; the first pops one step after the start.</summary>
    public const float ReviewStepSeconds = 0.6f;

    public float mReviewHeight;

    public readonly List<GameObject> mReviewObjList = [];

    public RectTransform? mRectTransform;

    public Vector2 mOriginSize;

    public uint mTimerId;

    private TwitterInfo? mTwitterInfo;

    public void init(TwitterInfo twitterInfo, GameObject reviewObj)
    {
        mTwitterInfo = twitterInfo;
        ccHead_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, twitterInfo.myHeadIcon);
        ccName_Text!.Value = GlobalDefinition.GetText(twitterInfo.myName);
        ccMessage_LinkImageText!.Value = GlobalDefinition.GetText(twitterInfo.myContentKey);
        ccPhoto_RawImage!.Texture = TwitterFeedFile.PhotoPath(twitterInfo) is { } path ? GameUtils.LoadTexture(path) : null;
        ShowShare();
        mRectTransform = GameObject.GetComponent<RectTransform>();
        mReviewHeight = reviewObj.GetComponent<RectTransform>()?.Rect.Height ?? 0f;
        ccLikeCount_Text!.Value = twitterInfo.likesCount.ToString(CultureInfo.InvariantCulture);
        ccLike_CanvasGroup!.Alpha = 0f;

        mReviewObjList.Clear();
        foreach (var review in twitterInfo.twitterReviews)
        {
            var row = ObjectCloner.Clone(reviewObj, ccReview);
            if (OrbUtils.FindComponent<Image>(row, "HeadIcon") is { } face)
                face.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, review.headIcon);
            if (OrbUtils.FindComponent<LinkImageText>(row, "ReviewContent") is { } content)
                content.Value = GlobalDefinition.GetText(review.stringKey);
            mReviewObjList.Add(row);
            row.Transform.LocalScale = Vector3.Zero;
            row.SetActive(true);
        }

        mOriginSize = mRectTransform?.SizeDelta ?? Vector2.Zero;
    }

    /// <summary>
    /// False: shows the post complete at once, pays nothing. True: the reveal; <paramref name="callBack"/> runs once,
    /// right after the likes have been added as coins.
    /// </summary>
    public void Show(bool needAction, Action? callBack)
    {
        var count = mReviewObjList.Count;
        if (!needAction)
        {
            ccLike_CanvasGroup!.Alpha = 1f;
            foreach (var row in mReviewObjList)
                row.Transform.LocalScale = Vector3.One;
            RefreshSize(count);
            return;
        }

        RefreshSize(1);
        for (var i = 0; i < count; i++)
        {
            var delay = (i + 1) * ReviewStepSeconds;
            var next = i + 2;
            SampleSound2D.PlayEffect(ReviewSoundKey, false, delay, 1f);
            mReviewObjList[i].Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(delay).SetUnscaled()
                .OnComplete(() => RefreshSize(next));
        }

        ccLike_CanvasGroup!.FadeTo(1f, 0.2f).SetDelay(count * ReviewStepSeconds + 0.5f);
        Timer.Instance.Del(mTimerId);
        mTimerId = Timer.Instance.Add(count * ReviewStepSeconds + 0.7f, () => PayLikes(callBack), false, 0);
    }

    /// <summary>Room for <paramref name="reviewCount"/> rows below the post; nothing when it has fewer rows.</summary>
    public void RefreshSize(int reviewCount)
    {
        if (mReviewObjList.Count < reviewCount || mRectTransform is null)
            return;
        mRectTransform.SizeDelta = mOriginSize + new Vector2(0f, mReviewHeight * reviewCount);
    }

    public void OnShareClick()
    {
        StatisticTrackHelper.Track(ShareEvent, "share_position", "page_twitter");
        if (dynamicData is TwitterInfo info && TwitterFeedFile.PhotoPath(info) is { } path)
            GameApplication.Instance.Share("", path);
    }

    protected override void OnDestroy()
    {
        Timer.Instance.Del(mTimerId);
        mTimerId = 0;
        base.OnDestroy();
    }

    // The likes paid are the post's own number, which the badge shows; the badge text is never read back.
    private void PayLikes(Action? callBack)
    {
        mTimerId = 0;
        if (TokenBox.instance is { } counter && counter.IsAlive())
            GlobalDefinition.FlyCoinFromTo(ccLike!.Transform.Position, counter.cccoinIconTransform);
        GlobalDefinition.AddCoin(mTwitterInfo?.likesCount ?? 0, CoinReason);
        callBack?.Invoke();
    }

    private void ShowShare()
    {
        var share = ccShare!;
        var edition = GlobalDefinition.difference;
        var shown = edition is { canShare: true } && GameApplication.Instance.GetRemoteBool("canShare", true);
        share.SetActive(shown);
        if (edition is not null)
            ccShare_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, edition.shareIconName);
        ccShare_CustomButton!.onClick = OnShareClick;
    }
}
