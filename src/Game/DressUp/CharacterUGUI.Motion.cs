using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Game.DressUp;

public sealed partial class CharacterUGUI
{
    public const string IdleAction = "idle";

    /// <summary>"idle" starts the breathing: "CharacterRoot" scales to 0.98 and back, one second each way, without end. Other names do nothing.</summary>
    public void PlayAction(string name)
    {
        if (name != IdleAction || mCharacterRect is null)
            return;
        var tweens = Host.Tweens();
        tweens.Kill(mCharacterRect);
        mCharacterRect.LocalScale = Vector3.One;
        tweens.Sequence()
            .Append(mCharacterRect.ScaleTo(0.98f, 1f))
            .Append(mCharacterRect.ScaleTo(1f, 1f))
            .SetLoops(-1, LoopType.Restart)
            .SetId(mCharacterRect);
    }

    public void StopAction(string name)
    {
        if (name != IdleAction || mCharacterRect is null)
            return;
        Host.Tweens().Kill(mCharacterRect);
        mCharacterRect.LocalScale = Vector3.One;
    }

    /// <summary>Makes room for the open wardrobe: up to anchored y 173 at scale 0.8 in 0.3 s.</summary>
    public void MoveIn() => Slide(173f, 0.8f);

    /// <summary>Back to the middle at full size for the closed wardrobe.</summary>
    public void MoveOut() => Slide(0f, 1f);

    /// <summary>Called by the end event of a triggered animation with its trigger's name.</summary>
    public void OnAnimationFinish(string triggerName)
    {
        if (triggerName == BgAnimationTrigger)
            CopyBgFrontToBehind();
        mAnimator?.ResetTrigger(triggerName);
    }

    private void Slide(float anchoredY, float scale)
    {
        if (mImportantNodeRect is null)
            return;
        mImportantNodeRect.AnchoredMoveYTo(anchoredY, 0.3f).SetEase(Ease.InOutSine).SetId(mImportantNodeRect);
        mImportantNodeRect.ScaleTo(scale, 0.3f).SetEase(Ease.InOutSine).SetId(mImportantNodeRect);
    }
}
