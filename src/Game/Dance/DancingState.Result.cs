using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Routines;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Dance;

// The end of the show: the result title and photo, then the coins dialog, the payout and the way back to the hub.
public sealed partial class DancingState
{
    public const string TitlePath = "UI/Prefabs/Title";
    public const string RateDancingKey = "RateDancing";
    public const string CoinReason = "dancing";
    public const float SecondHalfSeconds = 0.6f;
    public const float DoubledFinishSeconds = 2f;
    public const float SingleFinishSeconds = 1.2f;

    // Coins of a doubled payout still to come; paid on the way out if the player leaves before its timer.
    private int mPendingHalf;
    private Vector3 mPendingOrigin;

    public void ShowResultTitle(string content)
    {
        if (OrbUtils.Instantiate(TitlePath, Owner?.ccUI_TopTransform) is not { } title)
            return;
        title.Name = "Title";
        if (OrbUtils.FindComponent<Text>(title, "TitleResult") is { } text)
            text.Value = content;
    }

    public void HideResultTitle() => OrbUtils.FindObjectByNameInAllChildren(Owner?.ccUI_Top, "Title")?.SetActive(false);

    /// <summary>
    /// The duel still split in two is photographed whole (both halves, the divider and the interface) at the end of
    /// this frame; otherwise the photo is what the main camera sees at screen size. Either way with the watermark in
    /// the lower right corner at its own pixel size.
    /// </summary>
    public void TakePhoto()
    {
        ReleasePhoto();
        var window = GameRuntime.Host.Backend.Window;
        var waterMark = GameRuntime.Host.Resources.Load<Texture>(StringTemplate.Tem("@10000")?.text ?? "");
        var waterMarkRect = waterMark is null ? default : new RectF(window.Width - waterMark.Width, window.Height - waterMark.Height, waterMark.Width, waterMark.Height);
        if (IsPK && Owner?.ccPK_Root is { ActiveInHierarchy: true })
        {
            GameMain.Instance.StartRoutine(CaptureScreenshot(new RectF(0f, 0f, window.Width, window.Height), waterMark, waterMarkRect));
            return;
        }

        if (Owner?.ccMainCamera_Camera is not { } camera)
            return;
        mPhotoTexture2D = waterMark is null
            ? CameraHelper.Snapshoot(camera, window.Width, window.Height, false)
            : CameraHelper.Snapshoot(camera, window.Width, window.Height, waterMark, waterMarkRect, false);
    }

    public IEnumerator CaptureScreenshot(RectF rect, Texture? waterMark, RectF waterMarkRect)
    {
        yield return WaitEndOfFrame.Instance;
        var host = GameRuntime.Host;
        var screen = new Texture(host.Backend.Renderer.CaptureScreen(), "DancePhoto");
        var (width, height) = ((int)rect.Width, (int)rect.Height);
        var shot = new Texture(width, height, TextureFormat.Rgb24, "DancePhoto");
        for (var y = 0; y < height && y < screen.Height; y++)
        {
            for (var x = 0; x < width && x < screen.Width; x++)
                shot.Pixels.SetPixel(x, y, screen.GetPixel((int)rect.X + x, (int)rect.Y + y));
        }

        shot.Apply();
        ReleasePhoto();
        mPhotoTexture2D = waterMark is null ? shot : CameraHelper.AddWaterMark(shot, waterMark, waterMarkRect);
    }

    // The dialog plays the opening sound itself, so it is heard once.
    private void ShowResult()
    {
        HideResultTitle();
        if (Owner?.ccUI_TopTransform is { } top)
            TokenBox.Create(top);
        if (UIPanelManager.Instance.ShowUIPanel("SharePhotoDialog", [mIsHot, mPhotoTexture2D!]) is SharePhotoDialog dialog)
            dialog.onClose = OnResultDialogClose;
    }

    public void OnResultDialogClose(int moneyCount, bool isDouble, Vector3 originPos)
    {
        UIPanelManager.Instance.HideUIPanel("SharePhotoDialog");
        Pay(moneyCount, originPos);
        if (isDouble)
        {
            (mPendingHalf, mPendingOrigin) = (moneyCount, originPos);
            Add(SecondHalfSeconds, PayPendingHalf);
            Add(DoubledFinishSeconds, FinishDancing);
        }
        else
        {
            Add(SingleFinishSeconds, FinishDancing);
        }

        Owner?.TrackDancingEnd(mIsHot, isDouble, moneyCount);
    }

    public void FinishDancing()
    {
        ReleasePhoto();
        if (Archive.GetInt(RateDancingKey, 0) != 0)
        {
            AdsManager.PlayInterstitialAd(eAdsTag.inter_ui, _ => GameMain.Instance.Translate(GameStateName.DressUp, false), "DanceScene");
            return;
        }

        // Saved at once, so a game killed at the prompt does not ask again.
        Archive.SetInt(RateDancingKey, 1);
        Archive.Save();
        GlobalDefinition.ShowRateDialog(() => GameMain.Instance.Translate(GameStateName.DressUp, false));
    }

    private static void Pay(int coins, Vector3 origin)
    {
        if (TokenBox.instance is { } counter)
            GlobalDefinition.FlyCoinFromTo(origin, counter.cccoinIconTransform);
        GlobalDefinition.AddCoin(coins, CoinReason);
    }

    private void PayPendingHalf()
    {
        if (mPendingHalf == 0)
            return;
        var coins = mPendingHalf;
        mPendingHalf = 0;
        Pay(coins, mPendingOrigin);
    }

    // The photo is the size of the screen: its pixels and its copy on the graphics card go as soon as it is not needed.
    private void ReleasePhoto()
    {
        if (mPhotoTexture2D is { } photo)
            GameRuntime.Host.Graphics.ReleaseTexture(photo);
        mPhotoTexture2D = null;
    }
}
