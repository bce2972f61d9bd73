using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Framework;

/// <summary>Pops its own object in (then pulses it) and out; starts hidden at scale 0.</summary>
public sealed class GeneralScaleAction : Behaviour
{
    /// <summary>0 after creation, 1 after <see cref="Show"/>, 2 after <see cref="Hide"/>.</summary>
    public int mState;

    protected override void OnCreate()
    {
        Transform.LocalScale = Vector3.Zero;
        mState = 0;
    }

    /// <summary>Pops in after <paramref name="delayTime"/> scaled seconds, then pulses for ever; ignored while shown.</summary>
    public void Show(float delayTime)
    {
        if (mState == 1)
            return;
        mState = 1;
        var target = GameObject;
        ActionHelper.PlayGeneralScaleShow(target)
            .AppendCallback(() => ActionHelper.PlayIntenseBreathAction(target))
            .PrependInterval(delayTime);
    }

    /// <summary>Pops out (ending the pulse); ignored while hidden by an earlier call.</summary>
    public void Hide()
    {
        if (mState == 2)
            return;
        mState = 2;
        ActionHelper.PlayGeneralScaleHide(GameObject);
    }
}
