using Engine.Graphics;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Social;

/// <summary>
/// The composer: a preview of the post (the player's head icon and name, the photo, the caption), three captions
/// whose kinds come from the outfit's charm, the chosen caption typed out, and Send. The first
/// "FreeTwitterCount" + 1 posts of an install are free; every later one costs a rewarded video. On send it hands
/// the feed the new record, the photo and the review state (-1 no new dress, jacket or pants; 1 the best kind's
/// caption; else 0); the feed hides it.
/// </summary>
public partial class SendTwitterPopupPanel : UIPanel
{
    public const string PanelName = "SendTwitterPopupPanel";
    public const string SentCountKey = "FreeTwitterCount";
    public const string NameKey = "@3011";
    public const string PickedSoundKey = "2016";
    public const string ShareEvent = "gt_share_click";

    /// <summary>Seconds after opening before the caption chooser opens by itself.</summary>
    public const float ChooserDelaySeconds = 0.5f;

    public event Action<TwitterInfo, Texture?, int>? onSend;

    public event Action? onCancel;

    public List<CharmInfo> mCharmInfoList = [];

    public string firstType = "";
    public string lastOneType = "";
    public string lastButOneType = "";

    public List<ChooseMessageInfo> mChooseMessageInfoList = [];

    public ChooseMessageInfo mCurChooseInfo = ChooseMessageInfo.Placeholder();

    public Texture? mPhotoTexture2d;

    public uint mTipChooseDialogTimer;

    public int mTwitterReviewState;

    public int mCurTwitterSendCount;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        ccClose_CustomButton!.onClick += OnClose;
        ccSend_CustomButton!.onClick += OnSendClick;
        ccShare_CustomButton!.onClick += OnShareClick;
        ccMessageChooseBtn_CustomButton!.onClick += OnMessageChoose;
        ccName_Text!.Value = GlobalDefinition.GetText(NameKey);
        ActionHelper.PlayUIPanelAnimator(ccChooseDialog, UIAnimationState.Init);
        mCurChooseInfo = ChooseMessageInfo.Placeholder();
        ccMessage_LinkImageText!.Value = GlobalDefinition.GetText(ChooseMessageInfo.PlaceholderKey);
        mCurTwitterSendCount = Archive.GetInt(SentCountKey, 0);
        ccVideo!.SetActive(mCurTwitterSendCount > GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(SentCountKey)));
        Init(args.Length > 0 ? args[0] as CharacterUGUI : null);
        mPhotoTexture2d = args.Length > 1 ? args[1] as Texture : null;
        ccPhoto_RawImage!.Texture = mPhotoTexture2d;
        ccHead_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, GlobalDefinition.GetConstantValue("MyHeadIcon"));
        mTipChooseDialogTimer = Timer.Instance.Add(ChooserDelaySeconds, OnMessageChoose, false, 0, this);
        ShowShare();
    }

    // The chooser's delayed steps belong to this dialog; none may run once it is gone.
    public override void OnUnload() => Timer.Instance.ClearOwnerTimers(this);

    public void Init(CharacterUGUI? characterUGUI)
    {
        mCharmInfoList = CaptionKinds.Ranked(characterUGUI);
        firstType = mCharmInfoList[0].charmType.ToString();
        lastOneType = mCharmInfoList[^1].charmType.ToString();
        lastButOneType = mCharmInfoList[^2].charmType.ToString();
        var options = CaptionKinds.Options(mCharmInfoList, GameRuntime.Host.Random.Range(0, 2) == 0);
        mChooseMessageInfoList = [.. options.Select(type => new ChooseMessageInfo(type))];
        mTwitterReviewState = IsDressUpUseful(characterUGUI, "Dress") || IsDressUpUseful(characterUGUI, "Jacket") || IsDressUpUseful(characterUGUI, "Pants") ? 0 : -1;
    }

    /// <summary>Draws three new captions, shows them in a new shuffled order and opens the chooser.</summary>
    public void OnMessageChoose()
    {
        StopChooserTimer();
        var message = ccMessage_LinkImageText!;
        ActionHelper.StopTyperAction(message, message.Value);
        foreach (var option in mChooseMessageInfoList)
        {
            GlobalDefinition.GetRandomTextClassifyText(option.type, out var key, out var content);
            (option.stringKey, option.content) = (key, content);
        }

        MathHelper.RandomSort(mChooseMessageInfoList);
        var texts = ChooseTexts;
        var buttons = ChooseBtns;
        for (var i = 0; i < texts.Length; i++)
        {
            var option = mChooseMessageInfoList[i];
            texts[i]!.Value = option.content;
            buttons[i]!.onClick = () => OnChooseBtnClick(option);
        }

        ActionHelper.PlayUIPanelAnimator(ccChooseDialog, UIAnimationState.Enter);
        ActionHelper.StopIntenseBreathAction(ccSend!);
        ActionHelper.StopIntenseBreathAction(ccShare!);
    }

    /// <summary>Closes the chooser and, once it has gone, types the picked caption.</summary>
    public void OnChooseBtnClick(ChooseMessageInfo chooseMessageInfo)
    {
        mCurChooseInfo = chooseMessageInfo;
        ccMessage_LinkImageText!.Value = "";
        var exitSeconds = ActionHelper.PlayUIPanelAnimator(ccChooseDialog, UIAnimationState.Exit);
        Timer.Instance.Add(exitSeconds, TypeCaption, false, 0, this);
    }

    public void OnSendClick()
    {
        FinishCaption();
        if (!ccVideo!.ActiveSelf)
        {
            OnSendCallBack();
            return;
        }

        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_send_twitter, rewarded =>
        {
            if (rewarded && !IsDestroyed)
                OnSendCallBack();
        }, "");
    }

    public void OnSendCallBack()
    {
        if (onSend is null)
            return;
        mCurTwitterSendCount++;
        Archive.SetInt(SentCountKey, mCurTwitterSendCount);
        Archive.Save();
        var head = (ccHead_Image!.Sprite?.Name ?? "").Replace("(Clone)", "", StringComparison.Ordinal);
        var info = new TwitterInfo(head, mCurChooseInfo.stringKey, 0, TwitterFeedFile.PhotoPrefix, NameKey);
        if (mTwitterReviewState >= 0)
            mTwitterReviewState = mCurChooseInfo.type == firstType ? 1 : 0;
        onSend(info, mPhotoTexture2d, mTwitterReviewState);
    }

    public void OnShareClick()
    {
        StatisticTrackHelper.Track(ShareEvent, "share_position", "send_twitter");
        if (mPhotoTexture2d is not null)
            GameApplication.Instance.Share("", mPhotoTexture2d);
    }

    public void OnClose()
    {
        FinishCaption();
        onCancel?.Invoke();
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    /// <summary>
    /// Whether a part of that clothing type is worn that the default outfit does not name (a plain substring test
    /// on the constant's whole text, as the outfit list is written there).
    /// </summary>
    public static bool IsDressUpUseful(CharacterUGUI? characterUGUI, string type) =>
        characterUGUI is not null && characterUGUI.dressUpTemplateMap.TryGetValue(type, out var part)
        && !GlobalDefinition.GetConstantValue("DefaultCharacter").Contains(part.key, StringComparison.Ordinal);

    private void TypeCaption()
    {
        var interval = GlobalDefinition.FloatValue(GlobalDefinition.GetMultilingualValue("TyperInterval"));
        var speed = GlobalDefinition.IntValue(GlobalDefinition.GetMultilingualValue("TyperSpeed"));
        ActionHelper.PlayTyperAction(ccMessage_LinkImageText!, mCurChooseInfo.content, interval, speed);
        SampleSound2D.PlayEffect(PickedSoundKey);
        ActionHelper.PlayIntenseBreathAction(ccSend!);
        ActionHelper.PlayIntenseBreathAction(ccShare!);
    }

    // Send and close both end the chooser's wait and show the whole caption at once (none for the placeholder).
    private void FinishCaption()
    {
        StopChooserTimer();
        ActionHelper.StopTyperAction(ccMessage_LinkImageText!, mCurChooseInfo.content);
    }

    private void StopChooserTimer()
    {
        Timer.Instance.Del(mTipChooseDialogTimer);
        mTipChooseDialogTimer = 0;
    }

    // Without sharing the frame loses the share row's height, so the panel closes up under the buttons.
    private void ShowShare()
    {
        var edition = GlobalDefinition.difference;
        var shown = edition is { canShare: true } && GameApplication.Instance.GetRemoteBool("canShare", true);
        ccShare!.SetActive(shown);
        if (shown)
            ccShareIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, edition!.shareIconName);
        else if (ccframe_RectTransform is { } frame && ccShare_RectTransform is { } share)
            frame.SizeDelta = frame.SizeDelta with { Y = frame.SizeDelta.Y - share.Rect.Height };
    }
}
