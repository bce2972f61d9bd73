using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

// The photo of the dressed doll: the wardrobe slides away, the four UI layers go transparent for the one render
// that makes the photo and come back whatever happens, and the photo is handed to the feed to post. Both delayed
// steps are cancelled when the hub is left.
public sealed partial class DressUpState
{
    public const float PhotoDelaySeconds = 0.3f;
    public const float PhotoHandOverSeconds = 0.38f;
    public const string PhotoSoundKey = "2005";
    public const string TakePhotoEffectPath = "UI/Prefabs/TakePhotoEffect";
    public const string WaterMarkKey = "@10000";

    private uint mPhotoTimerId;

    // Taken and not yet handed to the feed.
    private Texture? mPendingPhoto;

    private void OnClickTakePhoto()
    {
        SaveOutfit();
        OnClickArrow(true, false);
        Timer.Instance.Del(mPhotoTimerId);
        mPhotoTimerId = Timer.Instance.Add(PhotoDelaySeconds, TakePhoto, false, 0);
    }

    private void TakePhoto()
    {
        mPhotoTimerId = 0;
        if (Owner is not { } owner || mDressUpContainer is not { } wardrobe)
            return;
        SetPhotoLayersShown(owner, wardrobe, false);
        try
        {
            mPendingPhoto = Snapshoot(owner);
        }
        finally
        {
            SetPhotoLayersShown(owner, wardrobe, true);
        }

        if (mPendingPhoto is null)
            return;
        SampleSound2D.PlayEffect(PhotoSoundKey);
        OrbUtils.Instantiate(TakePhotoEffectPath, OrbUtils.RootCanvas()?.Transform);
        mPhotoTimerId = Timer.Instance.Add(PhotoHandOverSeconds, HandOverPhoto, false, 0);
    }

    // The UI camera renders the whole screen; the frame's rectangle of it, watermarked, is the photo. Null without a camera.
    private static Texture? Snapshoot(GameScene owner)
    {
        if (owner.ccUI_CanvasCamera_Camera is not { } camera || owner.ccCanvas_Canvas is not { } canvas || owner.ccSnapshoot_RectTransform is not { } frame)
        {
            owner.Host.Log.Error("The hub scene has no photo camera, canvas or frame; no photo is taken.");
            return null;
        }

        var window = owner.Host.Backend.Window;
        // A missing watermark (the registry warns once) leaves the photo without one.
        var waterMark = owner.Host.Resources.Load<Texture>(GlobalDefinition.GetText(WaterMarkKey));
        var size = waterMark is null ? Vector2.Zero : new Vector2(waterMark.Width, waterMark.Height);
        var area = PhotoArea.Of(canvas.ScaleFactor, canvas.RectTransform.Rect.Size, frame, size);
        var (x, y, w, h) = area.Capture;
        return waterMark is null
            ? CameraHelper.Snapshoot(camera, x, y, w, h, window.Width, window.Height, true)
            : CameraHelper.Snapshoot(camera, x, y, w, h, window.Width, window.Height, waterMark, area.WaterMark, true);
    }

    private static void SetPhotoLayersShown(GameScene owner, DressUpContainer wardrobe, bool isShown)
    {
        var alpha = isShown ? 1f : 0f;
        foreach (var layer in new[] { owner.ccUI_Background_CanvasGroup, owner.ccUI_Default_CanvasGroup, owner.ccUI_Popup_CanvasGroup, owner.ccUI_Top_CanvasGroup })
        {
            if (layer is not null)
                layer.Alpha = alpha;
        }

        if (wardrobe.IsAlive())
            wardrobe.ccDressUpPageUI?.SetActive(isShown);
    }

    // The feed saves what it posts to its own file, so once it closes the photo is released and the wardrobe comes back.
    private void HandOverPhoto()
    {
        mPhotoTimerId = 0;
        var photo = mPendingPhoto;
        mPendingPhoto = null;
        if (photo is null)
            return;
        if (Character is { } character && FeatureScreens.Show("TwitterUIPanel", character, photo) is IHideNotifier feed)
        {
            feed.onHide += () =>
            {
                ReleasePhoto(photo);
                OnClickArrow(true, true);
            };
            return;
        }

        ReleasePhoto(photo);
    }

    private void CancelPhoto()
    {
        Timer.Instance.Del(mPhotoTimerId);
        mPhotoTimerId = 0;
        if (mPendingPhoto is { } photo)
            ReleasePhoto(photo);
        mPendingPhoto = null;
    }

    // The photo is the size of the screen: its pixels and its copy on the graphics card go as soon as it is not needed.
    private static void ReleasePhoto(Texture photo) => GameRuntime.Host.Graphics.ReleaseTexture(photo);
}
