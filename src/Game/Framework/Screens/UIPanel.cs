using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The base of every screen and dialog: the component on the root of a screen template. The screen manager
/// makes it from the template named after the screen, calls <see cref="PreShow"/> and <see cref="OnShow"/> around
/// its enter animation and <see cref="PreHide"/>, <see cref="OnHide"/> and <see cref="OnUnload"/> around its exit.
/// </summary>
public class UIPanel : Behaviour
{
    /// <summary>The engine layer an object must be on to count as shown.</summary>
    public const string UIObjectLayer = "UI";

    public UILayer layer = UILayer.Default;

    public UIDestroyMode uiDestroyMode = UIDestroyMode.Hide;

    /// <summary>The screen's own canvas, found or added at creation.</summary>
    public Canvas mCanvas { get; private set; } = null!;

    /// <summary>Switched off while the screen animates in or out, and while a kept screen is hidden.</summary>
    public GraphicRaycaster mGraphicRaycaster { get; private set; } = null!;

    /// <summary>Null for screens without animations.</summary>
    public Animator? mAnimator { get; private set; }

    public UIPanelPhase Phase { get; internal set; }

    /// <summary>Counts the sequences started on this screen; a sequence that is no longer the latest stops at its next step.</summary>
    internal int SequenceNumber;

    /// <summary>Set when a hide that is already running must end in destruction.</summary>
    internal bool DestroyAfterHide;

    protected override void OnCreate()
    {
        mCanvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        mGraphicRaycaster = GetComponent<GraphicRaycaster>() ?? GameObject.AddComponent<GraphicRaycaster>();
        mAnimator = GetComponent<Animator>();
    }

    /// <summary>
    /// Switches the animation controller at once to the state of <paramref name="state"/> and answers the seconds
    /// of its clip named controller name + "_Init", "_Enter" or "_Exit"; 0 without a controller or such a clip.
    /// </summary>
    public virtual float PlayAnimation(UIAnimationState state) => ActionHelper.PlayUIPanelAnimator(mAnimator, state);

    /// <summary>Before the enter animation, with the arguments given to the show; screens read them here.</summary>
    public virtual void PreShow(object[] args)
    {
    }

    /// <summary>After the enter animation; <paramref name="args"/> is [null, the arguments given to the show].</summary>
    public virtual void OnShow(object?[] args)
    {
    }

    public virtual void PreHide()
    {
    }

    /// <summary>After the exit animation.</summary>
    public virtual void OnHide()
    {
    }

    /// <summary>Just before the screen's object is destroyed.</summary>
    public virtual void OnUnload()
    {
    }

    /// <summary>Active and on the "UI" layer. A kept screen that has hidden still answers true: it stays active.</summary>
    public bool IsShow() => GameObject.ActiveSelf && GameObject.Layer == UIObjectLayer;

    public void SetGraphicRaycasterEnabled(bool enabled)
    {
        if (mGraphicRaycaster.IsAlive())
            mGraphicRaycaster.Enabled = enabled;
    }
}
