using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Rewards;

/// <summary>
/// Spins the wheel it sits on (the "TurnTable" object) to one of its equal parts and reports the part. It knows no
/// prizes: the screen picks the part, or passes -1 to let the wheel draw one, and decides what the part pays.
/// Part i rests under the pointer at <see cref="initRotateOffset"/> + <see cref="rotateDirection"/> × i ×
/// <see cref="mEachPartAngle"/> degrees, so the wheel art lays its parts out in that order.
/// </summary>
public sealed class TurnTableAction : Behaviour
{
    /// <summary>Equal parts around the wheel; at least 1.</summary>
    public int distributeCount = 1;

    /// <summary>Fewest and most whole turns added to a spin, both included.</summary>
    public int cyclesNumMin;

    public int cyclesNumMax;

    /// <summary>Shortest (x) and longest (y) spin, in scaled seconds.</summary>
    public Vector2 actionDurationRange;

    /// <summary>+1 or -1: the sign of the whole turn.</summary>
    public int rotateDirection = 1;

    /// <summary>The wheel angle, in degrees, at which part 0 stands under the pointer.</summary>
    public int initRotateOffset;

    public bool mIsRotateAction;

    /// <summary>Whole degrees: 360 / <see cref="distributeCount"/> truncated, so 7 parts give 51.</summary>
    public int mEachPartAngle;

    public int mCyclesNum;

    public float mActionDuration;

    public int mResultPartIndex;

    /// <summary>One handler, raised with the part when a spin ends; the running flag is already cleared then.</summary>
    public Action<int>? onRotateFinish;

    protected override void Start()
    {
        mIsRotateAction = false;
        mEachPartAngle = 360 / distributeCount;
    }

    /// <summary>Spins to <paramref name="resultPartIndex"/> (-1 draws one); ignored while a spin runs. An index outside the wheel is not checked.</summary>
    public void PlayAction(int resultPartIndex)
    {
        if (mIsRotateAction)
            return;
        mIsRotateAction = true;
        var random = Host.Random;
        mCyclesNum = random.Range(cyclesNumMin, cyclesNumMax + 1);
        mActionDuration = random.Range(actionDurationRange.X, actionDurationRange.Y);
        if (resultPartIndex == -1)
            resultPartIndex = random.Range(0, distributeCount);
        mResultPartIndex = resultPartIndex;

        var target = TargetAngle(mCyclesNum, resultPartIndex);
        Host.Tweens().Sequence()
            .Append(Transform.RotateTo(new Vector3(0f, 0f, target), mActionDuration, RotateMode.FullTurns).SetEase(Ease.OutCirc))
            .AppendCallback(Finish)
            .SetId(Transform);
    }

    /// <summary>Kills the running spin without finishing it: nothing is reported.</summary>
    public void StopAction() => Host.Tweens().Kill(Transform);

    /// <summary>The absolute angle a spin of <paramref name="cycles"/> whole turns to part <paramref name="partIndex"/> tweens to, in whole degrees.</summary>
    public int TargetAngle(int cycles, int partIndex) => initRotateOffset + rotateDirection * (cycles * 360 + partIndex * mEachPartAngle);

    private void Finish()
    {
        mIsRotateAction = false;
        onRotateFinish?.Invoke(mResultPartIndex);
    }
}
