using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// A waiting overlay that fades in and out on the real-time clock and survives scene loads. <see cref="Show"/>
/// while it fades out takes the same overlay back; <see cref="Hide"/> without one does nothing.
/// </summary>
public class WaittingDialog : Behaviour
{
    public const string TemplatePath = "Prefabs/WaittingDialog";

    private const float FadeSeconds = 0.3f;

    private static WaittingDialog? instance;

    static WaittingDialog() => GameRuntime.OnReset(static () => instance = null);

    /// <summary>The group on the overlay's root that carries its fade.</summary>
    public CanvasGroup mCanvasGroup { get; private set; } = null!;

    public static void Show()
    {
        if (!instance.IsAlive())
            OrbUtils.Instantiate(TemplatePath)?.AddComponent<WaittingDialog>();
        if (instance.IsAlive())
            instance!.FadeIn();
    }

    public static void Hide()
    {
        if (instance.IsAlive())
            instance!.FadeOut();
    }

    protected override void OnCreate()
    {
        instance = this;
        Host.Scenes.KeepAcrossLoads(GameObject);
        mCanvasGroup = GetComponent<CanvasGroup>()!;
        mCanvasGroup.Alpha = 0f;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        Host.Tweens().Kill(mCanvasGroup);
    }

    private void FadeIn()
    {
        Host.Tweens().Kill(mCanvasGroup);
        mCanvasGroup.FadeTo(1f, FadeSeconds).SetUnscaled();
    }

    private void FadeOut()
    {
        Host.Tweens().Kill(mCanvasGroup);
        mCanvasGroup.FadeTo(0f, FadeSeconds).SetUnscaled().OnComplete(() => GameObject.Destroy());
    }
}
