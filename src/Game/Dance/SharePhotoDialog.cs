using System.Numerics;
using Engine.Graphics;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Dance;

/// <summary>
/// The end-of-dance photo with the show's coins: one tap on the collect button reports them to the opener (who pays
/// and leaves); the share button, where the edition and the remote switch allow it, hands the photo to the share sheet.
/// Opened with [hot show, photo].
/// </summary>
public partial class SharePhotoDialog : UIPanel
{
    public const string OpenSoundKey = "2002";

    public DanceCoinReport? onClose;
    public Texture? mPhotoTexture2D;
    public string mGetCoinStr = "";

    public override void PreShow(object[] args)
    {
        SampleSound2D.PlayEffect(OpenSoundKey);
        KeyedTexts.Fill(GameObject);
        var isHot = args.Length > 0 && args[0] is true;
        mPhotoTexture2D = args.Length > 1 ? args[1] as Texture : null;
        if (ccPhoto_RectTransform is { } frame && mPhotoTexture2D is { Height: > 0 } photo)
            frame.SizeDelta = new Vector2(frame.SizeDelta.Y / photo.Height * photo.Width, frame.SizeDelta.Y);
        if (ccPhoto_RawImage is { } image)
            image.Texture = mPhotoTexture2D;
        mGetCoinStr = GlobalDefinition.GetConstantValue(isHot ? "SingleDanceHotCoin" : "SingleDanceNormalCoin");
        if (ccGetSingleText_Text is { } amount)
            amount.Value = "x" + mGetCoinStr;
        if (ccShare_CustomButton is { } share)
            share.onClick = OnClickShare;
        if (GlobalDefinition.difference?.shareIconName is { Length: > 0 } iconName && ccShareIcon_Image is { } icon)
            icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, iconName) ?? icon.Sprite;
        ccShare?.SetActive(CanShare());
        if (ccGetSingle_CustomButton is { } collect)
            collect.onClick = OnClickGetSingle;
    }

    /// <summary>The edition's switch, then the remote one (on until the server says otherwise).</summary>
    public static bool CanShare() => GlobalDefinition.difference?.canShare == true && GameApplication.Instance.GetRemoteBool("canShare", true);

    public void OnClickShare()
    {
        StatisticTrackHelper.Track("gt_share_click", "share_position", "dance");
        if (mPhotoTexture2D is { } photo)
            GameApplication.Instance.Share("", photo);
    }

    public void OnClickClose() => UIPanelManager.Instance.HideUIPanel(this, false);

    // Works once: the button stops catching touches before the report.
    private void OnClickGetSingle()
    {
        if (ccGetSingle_Image is { } image)
            image.RaycastTarget = false;
        var origin = ccGetSingle?.Transform.Position ?? Vector3.Zero;
        onClose?.Invoke(GlobalDefinition.IntValue(mGetCoinStr), false, origin);
    }
}
