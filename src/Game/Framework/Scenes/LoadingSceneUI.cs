using Engine.Animation;

namespace Game.Framework;

/// <summary>
/// Every other scene change: the controller on "Canvas-Loading" plays its Init, Enter and Exit states, and each
/// callback follows after the length of the matching clip.
/// </summary>
public sealed class LoadingSceneUI : LoadingSceneBase
{
    public Animator? mAnimator;

    public override void Init()
    {
        mAnimator = OrbUtils.FindComponent<Animator>(GameObject, "Canvas-Loading");
        ActionHelper.PlayUIPanelAnimator(mAnimator, UIAnimationState.Init);
    }

    public override void Enter(Action callback) =>
        Timer.Instance.Add(ActionHelper.PlayUIPanelAnimator(mAnimator, UIAnimationState.Enter), callback, false, 0);

    public override void Exit(Action callback) =>
        Timer.Instance.Add(ActionHelper.PlayUIPanelAnimator(mAnimator, UIAnimationState.Exit), callback, false, 0);
}
