using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The opening on the start scene's "SplashNode": the logos the edition allows and the age badge fade in, the
/// health tip follows at 3 s where the edition shows one, then the tracking-permission step and the consent. The
/// pictures stay on screen under what follows; the hub scene replaces them.
/// </summary>
public partial class SplashNode : Behaviour, ISplashSequence
{
    public const float FadeSeconds = 0.3f;
    public const float LogoGrowSeconds = 4f;
    public const float LogoGrownScale = 1.06f;
    public const float TipStepAt = 3f;
    public const float TipShownSeconds = 2f;

    /// <summary>Without a tap on the panel, the permission is asked this long after its step began.</summary>
    public const float TrackingRequestDelay = 3f;

    public Action? onCompleted;

    public bool mHasTriggerATTRequest;

    public void Play(Action onEnd) => Show(onEnd);

    public void Show(Action callback)
    {
        onCompleted = callback;

        // The start scene is built before the application object loads the string tables, so the keyed texts are filled here.
        KeyedTexts.Fill(GameObject);
        var edition = GlobalDefinition.difference;
        ccLogoImage?.SetActive(edition?.showTindrelLogo == true);
        ccFunLogoImage?.SetActive(edition?.showMorvaneLogo == true);
        cctaptapLogo?.SetActive(edition?.showTaptapLogo == true);
        ccfablewickLogo?.SetActive(edition?.showFablewickLogo == true);
        ccAgeTip?.SetActive(edition?.showAgeTips == true);
        ccLogoNode?.Transform.ScaleTo(LogoGrownScale, LogoGrowSeconds).SetTarget(this);
        ccLogoNode_CanvasGroup?.FadeTo(1f, FadeSeconds).SetDelay(FadeSeconds);
        ccAgeTip_Image?.FadeTo(1f, FadeSeconds).SetDelay(FadeSeconds);
        Invoke(nameof(OnTipStep), TipStepAt);
    }

    public void OnTipStep()
    {
        if (GlobalDefinition.difference is not { showHealthTips: true })
        {
            RequestATT();
            return;
        }

        ccLogoNode_CanvasGroup?.FadeTo(0f, FadeSeconds);
        ccHealthTips_CanvasGroup?.FadeTo(1f, FadeSeconds).SetDelay(FadeSeconds);
        Invoke(nameof(RequestATT), TipShownSeconds);
    }

    public void RequestATT()
    {
        var app = GameApplication.Instance;
        if (!app.NeedRequestAppTrackingTransparencyAuthorization(GlobalDefinition.attAppStoreReview))
        {
            OnSplashCompleted();
            return;
        }

        if (GlobalDefinition.attInduce)
            ccATT_CanvasGroup?.FadeTo(1f, FadeSeconds);
        if (ccATT_UGUIEvent is { } panel)
            panel.onClick += _ => OnTriggerATTRequest();
        Invoke(nameof(OnTriggerATTRequest), TrackingRequestDelay);
    }

    public void OnTriggerATTRequest()
    {
        if (mHasTriggerATTRequest)
            return;
        mHasTriggerATTRequest = true;
        GameApplication.Instance.RequestAppTrackingTransparencyAuthorization(OnSplashCompleted);
    }

    public void OnSplashCompleted()
    {
        if (GlobalDefinition.difference is { showPrivacyAgree: true } edition)
            MessageAgree.Create(edition.privacyString?.text ?? "", ccCanvas?.Transform, onCompleted);
        else
            onCompleted?.Invoke();
    }
}
