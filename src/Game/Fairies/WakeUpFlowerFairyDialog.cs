using System.Collections;
using Engine.Core;
using Engine.Graphics;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Fairies;

/// <summary>
/// The countdown of the waiting fairy, opened with [her row]: the remaining seconds are worked out from the saved
/// wake time at every tick (so a late tick or a clock set back only changes the number shown), a rewarded video
/// ends the wait, and the awake fairy shows in a pop-up that can be shared. Reports [1, her row] by
/// "WakeUpFlowerFairy" when she woke while it was open, else [0, none]. Writes nothing itself.
/// </summary>
public partial class WakeUpFlowerFairyDialog : UIPanel
{
    public const string PanelName = "WakeUpFlowerFairyDialog";
    public const string WokeSoundKey = "2004";

    public FlowerFairyTemplate mFlowerFairyTemplate = null!;
    public int mWakeUpTime;
    public uint mWakeUpFlowerFairyTimerId;
    public bool mIsUnlock;

    public override void PreShow(object[] args)
    {
        mFlowerFairyTemplate = (FlowerFairyTemplate)args[0];
        int.TryParse(mFlowerFairyTemplate.WakeUpTime, out mWakeUpTime);
        KeyedTexts.Fill(GameObject);
        ccClickEmptyTip_Text!.Value = GlobalDefinition.GetText("@4009");
        mIsUnlock = false;
        var sprite = UGUIAtlas.GetSprite(AtlasType.Game, mFlowerFairyTemplate.FairySprite);
        ccIcon_Image!.Sprite = sprite;
        ccIconGray_Image!.Sprite = sprite;
        ccClose_CustomButton!.onClick += OnClickClose;
        ccWakeUp_CustomButton!.onClick += OnClickWakeUp;
        ccGetTipContainer_Animator!.CrossFade("Init", 0f);
        mWakeUpFlowerFairyTimerId = Timer.Instance.Add(1f, RefreshPanel, true, 0, this);
        RefreshPanel();
    }

    public override void OnShow(object?[] args) => ActionHelper.PlayIntenseBreathAction(ccWakeUp!);

    public override void OnHide()
    {
        Timer.Instance.ClearOwnerTimers(this);
        EventManager.Instance.OnEvent(FlowerFairyUIPanel.WakeUpEvent, mIsUnlock ? [1, mFlowerFairyTemplate] : [0, null!]);
    }

    protected override void OnDestroy()
    {
        Timer.Instance.ClearOwnerTimers(this);
        base.OnDestroy();
    }

    /// <summary>One tick: the grey fill and the seconds left, or the awake state once none are left.</summary>
    public void RefreshPanel()
    {
        var remaining = (int)Math.Max(0L, GlobalDefinition.flowerFairyWakeUpTime - DateTimeManager.nowTime);
        ccIconGray_Image!.FillAmount = mWakeUpTime > 0 ? Math.Clamp(remaining / (float)mWakeUpTime, 0f, 1f) : 0f;
        ccTimeContent_Text!.Value = GlobalDefinition.GetText("@4011", remaining);
        if (remaining > 0)
            ccframe_CanvasGroup!.Alpha = 1f;
        else
            WakeUp();
    }

    public void OnClickWakeUp() =>
        AdsManager.PlayRewardsVideoAds(eAdsTag.reward_fairy_wakeup, rewarded =>
        {
            if (rewarded && this.IsAlive())
                WakeUp();
        }, "");

    public void WakeUp()
    {
        ccframe_CanvasGroup!.Alpha = 0f;
        Timer.Instance.Del(mWakeUpFlowerFairyTimerId);
        ccGetIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, mFlowerFairyTemplate.FairySprite);
        ccGetTipName_Text!.Value = mFlowerFairyTemplate.FairyName?.text ?? "";
        ccGetTipContainer_Animator!.CrossFade("Enter", 0f);
        ccGetTipContainer_CustomButton!.onClick = OnClickClose;
        ccShare_CustomButton!.onClick = OnClickShare;
        SampleSound2D.PlayEffect(WokeSoundKey);
        mIsUnlock = true;
        ccClose_Image!.RaycastTarget = false;
        ccWakeUp!.SetActive(false);
    }

    /// <summary>
    /// Shares a snapshot of the screen with the watermark in its bottom-right corner; the button and hint stay out of
    /// it. With the scene's UI camera it renders that camera at once; a scene whose canvas draws without a camera (the
    /// desktop's) is read back from the next frame, drawn without the two.
    /// </summary>
    public void OnClickShare()
    {
        ccShare!.SetActive(false);
        ccClickEmptyTip!.SetActive(false);
        var waterMark = Host.Resources.Load<Texture>(GlobalDefinition.GetText("@10000"));
        if (Host.Find("UI_CanvasCamera")?.GetComponent<Camera>() is { } camera)
        {
            var (w, h) = (camera.PixelWidth, camera.PixelHeight);
            Share(waterMark is null ? CameraHelper.Snapshoot(camera, w, h, false) : CameraHelper.Snapshoot(camera, w, h, waterMark, Corner(w, h, waterMark), false));
            return;
        }

        StartRoutine(ShareTheNextFrame(waterMark));
    }

    private IEnumerator ShareTheNextFrame(Texture? waterMark)
    {
        yield return null;
        var screen = new Texture(Host.Backend.Renderer.CaptureScreen());
        Share(waterMark is null ? screen : CameraHelper.AddWaterMark(screen, waterMark, Corner(screen.Width, screen.Height, waterMark)));
    }

    private static RectF Corner(int w, int h, Texture waterMark) => new(w - waterMark.Width, h - waterMark.Height, waterMark.Width, waterMark.Height);

    private void Share(Texture photo)
    {
        GameApplication.Instance.Share("", photo);
        ccShare!.SetActive(true);
        ccClickEmptyTip!.SetActive(true);
    }

    public void OnClickClose()
    {
        Timer.Instance.Del(mWakeUpFlowerFairyTimerId);
        UIPanelManager.Instance.HideUIPanel(this, false);
    }
}
