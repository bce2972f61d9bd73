using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Babies;

/// <summary>
/// The baby on its way, opened with [the pending row, the mother's worn parts, whether it follows an accepted
/// draw]: father, baby and mother, the countdown to the saved birth time (a rewarded video ends it), then the grown
/// child's reveal, which can be shared. Answers with "WakeUpBabyChild" [1, row] after the reveal, [0, none] otherwise.
/// </summary>
public sealed partial class BabyBornDialog : UIPanel
{
    public const string PanelName = "BabyBornDialog";
    public const string ReadySoundKey = "2004";
    public const string CameraName = "UI_CanvasCamera";
    public const string ShareImageFile = "temp_share_image.png";
    public const float TickSeconds = 1f;

    public uint mBabyBornTimerId;
    public BabyChildTemplate? mBabyChildTemplate;

    /// <summary>The grown child has been revealed.</summary>
    public bool mIsUnlock;

    public List<DressUpTemplate> mMyDressUpTemplateList = [];

    /// <summary>True when the dialog follows an accepted draw, false when reopened for the pending baby.</summary>
    public bool mBeginBorn;

    public override void PreShow(object[] args)
    {
        mBabyChildTemplate = args.Length > 0 ? args[0] as BabyChildTemplate : null;
        mBeginBorn = args.Length > 2 && args[2] is true;
        KeyedTexts.Fill(GameObject);
        ccClickEmptyTip_Text!.Value = GlobalDefinition.GetText("@4009");
        mIsUnlock = false;
        if (mBabyChildTemplate is { } row)
        {
            ccDadIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.DadSprite);
            ccbaby_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.BabySprite);
        }

        ccClose_CustomButton!.onClick += OnClickClose;
        ccWakeUp_CustomButton!.onClick += OnClickWakeUp;
        ccGrowUp_CustomButton!.onClick += OnClickGrowUp;
        ccGetTipContainer_Animator!.CrossFade("Init", 0f);
        mBabyBornTimerId = 0;
        DressMother(args.Length > 1 ? args[1] as IReadOnlyDictionary<string, DressUpTemplate> : null);
        ccHeart_Animator!.CrossFade(mBeginBorn ? "Enter" : "Hold", 0f);
        RefreshPanel();
    }

    public override void OnShow(object?[] args)
    {
        ActionHelper.PlayIntenseBreathAction(ccWakeUp!);
        ActionHelper.PlayIntenseBreathAction(ccGrowUp!);
    }

    public override void OnHide()
    {
        Timer.Instance.Del(mBabyBornTimerId);
        mBabyBornTimerId = 0;
        EventManager.Instance.OnEvent(BabyBirthUIPanel.WakeUpEvent, mIsUnlock ? [1, mBabyChildTemplate!] : [0, null!]);
    }

    /// <summary>
    /// Seconds until the birth, never below 0. Worked out in 64 bits and capped before narrowing, so a birth time
    /// far ahead (a clock set far back) reads as a long wait instead of wrapping round to a negative count.
    /// </summary>
    public static int RemainingSeconds(long bornTime, long now) => (int)Math.Clamp(bornTime - now, 0L, int.MaxValue);

    /// <summary>Shows the time left and picks the waiting or the ready state.</summary>
    public void RefreshPanel()
    {
        var remaining = RemainingSeconds(GlobalDefinition.babyBornTime, DateTimeManager.nowTime);
        ccTimeContent_Text!.Value = GlobalDefinition.GetText("@4011", remaining);
        if (remaining != 0)
            BabyReadyBornState();
        else
            BabyGrowUpState();
    }

    public void BabyReadyBornState()
    {
        if (mBabyBornTimerId == 0)
            mBabyBornTimerId = Timer.Instance.Add(TickSeconds, RefreshPanel, true, 0);
        ccWakeUp!.SetActive(true);
        ccGrowUp!.SetActive(false);
        ccTimeBg!.SetActive(true);
        ccTitle_Text!.Value = GlobalDefinition.GetText("@3050");
    }

    public void BabyGrowUpState()
    {
        Timer.Instance.Del(mBabyBornTimerId);
        mBabyBornTimerId = 0;
        ccWakeUp!.SetActive(false);
        ccGrowUp!.SetActive(true);
        ccTimeBg!.SetActive(false);
        ccTitle_Text!.Value = GlobalDefinition.GetText("@3051");
        ccHeart_Animator!.CrossFade("BabyEnter", 0f);
        SampleSound2D.PlayEffect(ReadySoundKey);
    }

    public void OnClickWakeUp() => AdsManager.PlayRewardsVideoAds(eAdsTag.reward_baby_born, rewarded =>
    {
        if (!rewarded)
            return;
        GlobalDefinition.babyBornTime = DateTimeManager.nowTime;
        BabyGrowUpState();
    }, "");

    public void OnClickGrowUp()
    {
        ccframe_CanvasGroup!.Alpha = 0f;
        if (mBabyChildTemplate is { } row)
        {
            var icon = ccGetIcon_Image!;
            icon.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, row.ChildSprite);
            icon.SetNativeSize();
            ccGetTipName_Text!.Value = row.BabyChildName?.text ?? "";
        }

        ccGetTipContainer_Animator!.CrossFade("Enter", 0f);
        SampleSound2D.PlayEffect(ReadySoundKey);
        mIsUnlock = true;
        ccClose_CanvasGroup!.BlocksRaycasts = false;
        ccGrowUp!.SetActive(false);
        ccGetTipContainer_CustomButton!.onClick = OnClickClose;
        ccShare_CustomButton!.onClick = OnClickShare;
        if (GlobalDefinition.difference is { } edition && UGUIAtlas.GetSprite(AtlasType.Game, edition.shareIconName) is { } shareIcon)
            ccShareIcon_Image!.Sprite = shareIcon;
        ccShare!.SetActive(GlobalDefinition.difference?.canShare == true && GameApplication.Instance.GetRemoteBool("canShare", true));
    }

    /// <summary>Shares a picture of the reveal, without the share button and the tip, watermarked when the mark exists.</summary>
    public void OnClickShare()
    {
        ccShare!.SetActive(false);
        ccClickEmptyTip!.SetActive(false);
        try
        {
            if (Host.Find(CameraName)?.GetComponent<Camera>() is { } camera)
            {
                GameApplication.Instance.Share("", TakePicture(camera));
                StatisticTrackHelper.Track("gt_share_click", "share_position", "babyborn");
            }
            else
            {
                GameRuntime.Log.Warning($"The birth photo needs the camera \"{CameraName}\", which the scene does not have.");
            }
        }
        finally
        {
            ccShare.SetActive(true);
            ccClickEmptyTip.SetActive(true);
        }
    }

    public void OnClickClose()
    {
        Timer.Instance.Del(mBabyBornTimerId);
        mBabyBornTimerId = 0;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    /// <summary>The whole screen, opaque, with the watermark in the bottom-right corner; without it when it is missing.</summary>
    public Texture TakePicture(Camera camera)
    {
        var window = Host.Backend.Window;
        var path = GlobalDefinition.GetText("@10000");
        var waterMark = string.IsNullOrEmpty(path) ? null : Host.Resources.Load<Texture>(path);
        if (waterMark is null)
        {
            GameRuntime.Log.Warning($"The watermark \"{path}\" is missing; the birth photo is shared without it.");
            return CameraHelper.Snapshoot(camera, window.Width, window.Height, false);
        }

        var rect = new RectF(window.Width - waterMark.Width, window.Height - waterMark.Height, waterMark.Width, waterMark.Height);
        return CameraHelper.Snapshoot(camera, window.Width, window.Height, waterMark, rect, false);
    }

    // The mother is the hub's character in her outfit without the three background layers, in the default skin.
    private void DressMother(IReadOnlyDictionary<string, DressUpTemplate>? outfit)
    {
        mMyDressUpTemplateList = [];
        if (outfit is not null)
        {
            foreach (var (type, part) in outfit)
            {
                if (type is nameof(DressUpType.Bg) or nameof(DressUpType.Bgthing) or nameof(DressUpType.Bgprop))
                    continue;
                mMyDressUpTemplateList.Add(part);
            }
        }

        ccCharacterUGUI_CharacterUGUI?.Serialize(mMyDressUpTemplateList);
    }
}
