using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The button of every screen. A press dims it (the canvas group's alpha) with a light haptic tap; sliding off
/// undims it and sliding back dims it again; lifting the finger while it is dimmed clicks it: <see cref="onClick"/>,
/// the click sound "2001" and a medium tap. The engine's own click event is not used, so a drag that stays on the
/// button still clicks. Because it takes drags, a drag that begins on it does not scroll a list behind it.
/// </summary>
public class CustomButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The pressed look: the design dims a pressed button to 80 %.</summary>
    public const float PressedAlpha = 0.8f;

    /// <summary>Seconds of the fade between the looks, on unscaled time so buttons answer while the game is paused.</summary>
    public const float FadeSeconds = 0.1f;

    public const string ClickSoundKey = "2001";

    /// <summary>Run when the button is clicked; screens assign it or add to it.</summary>
    public Action? onClick;

    public bool NeedClickUpSound = true;

    /// <summary>The group whose alpha shows the press: the one on this object, added when missing.</summary>
    public CanvasGroup? mCanvasGroup { get; private set; }

    /// <summary>Set while the button shows the pressed look.</summary>
    public bool mTouched { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData) => Touch();

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (mTouched)
        {
            try
            {
                onClick?.Invoke();
            }
            catch (Exception e)
            {
                // The sound, the tap and the undimming still follow, so a failing handler never leaves the button pressed.
                Host.Log.Exception(e, $"Click of '{Name}'");
            }

            if (NeedClickUpSound)
                SampleSound2D.PlayEffect(ClickSoundKey);
            TapticImpact(TapticImpactType.Medium);
        }

        Untouch();
    }

    public virtual void OnBeginDrag(PointerEventData eventData) { }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsInButton(eventData))
            Touch();
        else
            Untouch();
    }

    public virtual void OnEndDrag(PointerEventData eventData) { }

    protected override void Start() => TakeCanvasGroup();

    // A button hidden while pressed comes back undimmed.
    protected override void OnEnable() => Untouch();

    public void Touch()
    {
        if (mTouched)
            return;
        FadeTo(PressedAlpha);
        TapticImpact(TapticImpactType.Light);
        mTouched = true;
    }

    public void Untouch()
    {
        if (!mTouched)
            return;
        FadeTo(1f);
        mTouched = false;
    }

    /// <summary>Whether the object under the pointer is the pressed object or lies below it; false when nothing is under the pointer.</summary>
    public bool IsInButton(PointerEventData eventData)
    {
        for (var node = eventData.PointerEnter; node is not null; node = node.Parent)
        {
            if (node == eventData.PointerPress)
                return true;
        }

        return false;
    }

    // From the current alpha, so a second press during a fade carries on from where the first left it.
    private void FadeTo(float alpha)
    {
        var group = TakeCanvasGroup();
        var tweens = Host.Tweens();
        tweens.Kill(group);
        tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, FadeSeconds)
            .SetEase(Ease.Linear)
            .SetUnscaled()
            .SetId(group)
            .SetTarget(group);
    }

    // The platform facade is not built yet; its desktop form only logs the tap, which is what this does until then.
    private static void TapticImpact(TapticImpactType type) => GameParts.Haptics?.TapticImpact(type);

    // Normally taken at start; a press that arrives in the frame the button was made, before its start, takes it then.
    private CanvasGroup TakeCanvasGroup() =>
        mCanvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
