using System.Text;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Graphics;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Social;

/// <summary>
/// The photo feed: the player's posts, newest first, one <see cref="TwitterScrollItem"/> each, read from the save
/// file at every opening. Opened with [hub character, photo or none]; with a photo it opens the composer at once
/// and, when that sends, puts the post on top, generates its reviews and likes, lets the cell reveal them and pay
/// the likes, and saves the feed. The opener owns the photo and sets <see cref="onHide"/> after the show call.
/// </summary>
public partial class TwitterUIPanel : UIPanel, IHideNotifier
{
    public const string PanelName = "TwitterUIPanel";
    public const string ComposerName = "SendTwitterPopupPanel";
    public const string MaxCountKey = "TwitterMaxCount";
    public const string RateKey = "RateTwitter";
    public const string SaveEvent = "gt_twitter_save";

    /// <summary>Raised once the screen has hidden.</summary>
    public event ED_Void? onHide;

    public List<TwitterInfo> mTwitterInfoList = [];

    public SendTwitterPopupPanel? mSendTwitterPopupPanel;

    public CharacterUGUI? mCharacterUGUI;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        mTwitterInfoList = [];
        ccClose_CustomButton!.onClick += OnClose;
        Init(args.Length > 0 ? args[0] as CharacterUGUI : null);
        if (args.Length > 1 && args[1] is Texture photo)
        {
            CreateTwitter(photo);
            ccClose!.SetActive(false);
        }
    }

    public override void OnHide() => onHide?.Invoke();

    public void Init(CharacterUGUI? characterUGUI)
    {
        mTwitterInfoList = TwitterFeedFile.Load();
        var list = ccScrollView_Twitter_ScrollView!;
        foreach (var info in mTwitterInfoList)
        {
            if (list.AddScrollItem(CellData(info)) is TwitterScrollItem cell)
                Fill(cell, info).Show(false, null);
        }

        ccReviewItem!.SetActive(false);
        ccTwitterScrollItem!.SetActive(false);
        mCharacterUGUI = characterUGUI;
    }

    public SendTwitterPopupPanel? CreateTwitter(Texture photo)
    {
        mSendTwitterPopupPanel = UIPanelManager.Instance.ShowUIPanel(ComposerName, mCharacterUGUI!, photo) as SendTwitterPopupPanel;
        if (mSendTwitterPopupPanel is { } composer)
        {
            composer.onSend += OnSendTwitter;
            composer.onCancel += OnCancelSend;
        }

        return mSendTwitterPopupPanel;
    }

    public void OnCancelSend() => ccClose!.SetActive(true);

    public void OnSendTwitter(TwitterInfo twitterInfo, Texture? photoTexture2D, int twitterReviewState)
    {
        var list = ccScrollView_Twitter_ScrollView!;
        if (mTwitterInfoList.Count >= GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(MaxCountKey)) && mTwitterInfoList.Count > 0)
        {
            var last = mTwitterInfoList.Count - 1;
            TwitterFeedFile.DeletePhoto(mTwitterInfoList[last]);
            mTwitterInfoList.RemoveAt(last);
            if (last < list.GetScrollItems().Count)
                list.RemoveScrollItem(last);
        }

        TwitterFeedFile.AddPhoto(twitterInfo, photoTexture2D, mTwitterInfoList);
        mTwitterInfoList.Insert(0, twitterInfo);
        var cell = list.InsertScrollItem(CellData(twitterInfo), 0) as TwitterScrollItem;
        if (mSendTwitterPopupPanel.IsAlive())
            UIPanelManager.Instance.HideUIPanel(mSendTwitterPopupPanel!, false);
        TwitterReviewGenerator.Generate(twitterInfo, twitterReviewState);
        if (cell is not null)
            Fill(cell, twitterInfo).Show(true, () => ccClose!.SetActive(true));
        else
            ccClose!.SetActive(true);
        SaveTwitter();
        TrackTwitter();
    }

    /// <summary>
    /// The first close while the feed holds exactly one post offers the rating (once per install) and hides at
    /// once; every other close asks for the closing interstitial and hides when it reports back.
    /// </summary>
    public void OnClose()
    {
        if (Archive.GetInt(RateKey, 0) != 0 || mTwitterInfoList.Count != 1)
        {
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ => UIPanelManager.Instance.HideUIPanel(this, false), PanelName);
            return;
        }

        Archive.SetInt(RateKey, 1);
        Archive.Save();
        GlobalDefinition.ShowRateDialog(null);
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    /// <summary>"gt_twitter_save" with the keys of every worn part, each followed by a comma.</summary>
    public void TrackTwitter()
    {
        var dress = new StringBuilder();
        if (mCharacterUGUI.IsAlive())
        {
            foreach (var part in mCharacterUGUI!.dressUpTemplateMap.Values)
                dress.Append(part.key).Append(',');
        }

        StatisticTrackHelper.Track(SaveEvent, "twitter_dress", dress.ToString());
    }

    public void SaveTwitter() => TwitterFeedFile.Save(mTwitterInfoList);

    public static void SaveTexture(Texture? texture, string name) => GameUtils.SaveTexture(texture, TwitterFeedFile.FolderPath, name);

    public void Serialize(JsonNode json) => mTwitterInfoList = TwitterFeedFile.Serialize(json);

    public JsonObject ToJson() => TwitterFeedFile.ToJson(mTwitterInfoList);

    private static ScrollItemData CellData(TwitterInfo info) => new(UGUIAtlas.GetSprite(AtlasType.Game, info.myHeadIcon), false);

    private TwitterScrollItem Fill(TwitterScrollItem cell, TwitterInfo info)
    {
        cell.dynamicData = info;
        cell.init(info, ccReviewItem!);
        return cell;
    }
}
