using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The game's reusable motion presets. The pulse and scale presets first kill the tweens whose id is the object
/// (without completing them) and give their sequence the object as id, so a new preset replaces the old one.
/// Durations are scaled game seconds, except the pop-up presets, which run on unscaled time.
/// </summary>
public static partial class ActionHelper
{
    private static readonly Vector3 PopupFrameOffset = new(0f, 150f, 0f);
    private static readonly Vector3 PopupFrameTilt = new(30f, 30f, 0f);
    private static readonly Color PopupDim = new(0.04f, 0.04f, 0.08f, 0.3f);
    private const float PopupDimAlpha = 0.7f;
    private const float PopupSeconds = 0.5f;

    /// <summary>A slow pulse: down to 95 % and back, a second each way, for ever.</summary>
    public static void PlayBreathAction(GameObject obj)
    {
        var transform = Restart(obj, Vector3.One);
        Loop(obj, transform.ScaleTo(new Vector3(0.95f, 0.95f, 1f), 1f), transform.ScaleTo(Vector3.One, 1f));
    }

    public static void StopBreathAction(GameObject obj) => Restart(obj, Vector3.One);

    /// <summary>A quick pulse: up to 110 % and back, 0.3 s each way, for ever.</summary>
    public static void PlayIntenseBreathAction(GameObject obj)
    {
        var transform = Restart(obj, Vector3.One);
        Loop(
            obj,
            transform.ScaleTo(new Vector3(1.1f), 0.3f).SetEase(Ease.OutQuad),
            transform.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.InQuad));
    }

    public static void StopIntenseBreathAction(GameObject obj) => Restart(obj, Vector3.One);

    /// <summary>Pops the object in from nothing with a bounce (0.43 s); extend the returned sequence in the same frame.</summary>
    public static Sequence PlayGeneralScaleShow(GameObject obj)
    {
        var transform = Restart(obj, Vector3.Zero);
        return obj.Host.Tweens().Sequence()
            .Append(transform.ScaleTo(1.2f, 0.25f))
            .Append(transform.ScaleTo(0.9f, 0.1f))
            .Append(transform.ScaleTo(1.05f, 0.05f))
            .Append(transform.ScaleTo(1f, 0.03f))
            .SetId(obj);
    }

    /// <summary>Swells the object a little, then shrinks it to nothing (0.4 s).</summary>
    public static Sequence PlayGeneralScaleHide(GameObject obj)
    {
        var transform = Restart(obj, Vector3.One);
        return obj.Host.Tweens().Sequence()
            .Append(transform.ScaleTo(1.05f, 0.15f))
            .Append(transform.ScaleTo(0f, 0.25f))
            .SetId(obj);
    }

    /// <summary>
    /// The pop-up entrance: the background image "bg" (anywhere below) darkens, and the direct child "frame"
    /// drops in tilted and bounces into place. Either part is skipped when its child is missing. Leaves other
    /// tweens alone and gives these no id.
    /// </summary>
    public static void PlayPopupPanelShow(GameObject obj)
    {
        if (ObjectHelper.FindComponentInChildren<Image>(obj, "bg") is { } bg)
        {
            bg.Color = PopupDim;
            bg.FadeTo(PopupDimAlpha, PopupSeconds).SetEase(Ease.Linear).SetUnscaled();
        }

        if (ObjectHelper.FindObjectByName(obj, "frame") is not { } frame)
            return;
        var transform = frame.Transform;
        transform.LocalPosition = PopupFrameOffset;
        transform.LocalEulerAngles = PopupFrameTilt;
        transform.LocalRotateTo(Vector3.Zero, PopupSeconds).SetEase(Ease.OutBounce).SetUnscaled();
        transform.LocalMoveYTo(0f, PopupSeconds).SetEase(Ease.OutBounce).SetUnscaled();
    }

    /// <summary>The pop-up exit: "bg" lightens back and "frame" tilts away upwards; the reverse of the entrance.</summary>
    public static void PlayPopupPanelHide(GameObject obj)
    {
        if (ObjectHelper.FindComponentInChildren<Image>(obj, "bg") is { } bg)
        {
            bg.Color = PopupDim with { A = PopupDimAlpha };
            bg.FadeTo(PopupDim.A, PopupSeconds).SetEase(Ease.Linear).SetUnscaled();
        }

        if (ObjectHelper.FindObjectByName(obj, "frame") is not { } frame)
            return;
        var transform = frame.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalRotateTo(PopupFrameTilt, PopupSeconds).SetEase(Ease.InBounce).SetUnscaled();
        transform.LocalMoveYTo(PopupFrameOffset.Y, PopupSeconds).SetEase(Ease.InBounce).SetUnscaled();
    }

    /// <summary>
    /// Switches the object's animation controller at once to "Base Layer.Init", ".Enter" or ".Exit" and answers
    /// the seconds of its clip named controller name + "_Init", "_Enter" or "_Exit" (0 when it has none).
    /// An object without a controller answers 0 and nothing changes.
    /// </summary>
    public static float PlayUIPanelAnimator(GameObject? obj, UIAnimationState state) =>
        PlayUIPanelAnimator(obj?.GetComponent<Animator>(), state);

    /// <summary>The same switch on a given animator; screens call this with their own.</summary>
    public static float PlayUIPanelAnimator(Animator? animator, UIAnimationState state)
    {
        if (animator?.Controller is not { } controller)
            return 0f;
        var name = state switch
        {
            UIAnimationState.Init => "Init",
            UIAnimationState.Enter => "Enter",
            UIAnimationState.Exit => "Exit",
            _ => null,
        };
        if (name is null)
            return 0f;
        animator.Play("Base Layer." + name, 0, 0f);
        return GameUtils.GetClipLength(animator, controller.Name + "_" + name);
    }

    // Kills the object's preset tweens and sets its scale; answers its transform.
    private static Transform Restart(GameObject obj, Vector3 scale)
    {
        obj.Host.Tweens().Kill(obj);
        obj.Transform.LocalScale = scale;
        return obj.Transform;
    }

    private static void Loop(GameObject obj, Tween there, Tween back) =>
        obj.Host.Tweens().Sequence().Append(there).Append(back).SetLoops(-1).SetId(obj);
}
