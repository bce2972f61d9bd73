using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Dance;

/// <summary>
/// The audience's comments sliding right to left across the manager's rectangle in random batches, settings from
/// the <see cref="BarrageTemplate"/> row that a constant names, texts from the row's first text class.
/// </summary>
public sealed class BarrageManager : SpawnChain
{
    /// <summary>Units a comment travels beyond the area and its own width, so it has fully left.</summary>
    public const float ExitMargin = 10f;

    /// <summary>One comment: a text with a rectangle sized to it.</summary>
    public Transform? BarrageItemTemplate;

    public string mBarrageKey = "";
    public BarrageTemplate? mBarrageTemplate;

    protected override GameObject? ItemTemplate => BarrageItemTemplate?.GameObject;

    /// <summary>Takes the settings of the row that constant <paramref name="stateKey"/> names; schedules and cancels nothing.</summary>
    public void SetState(string stateKey)
    {
        mBarrageKey = GlobalDefinition.GetConstantValue(stateKey);
        mBarrageTemplate = BarrageTemplate.Tem(mBarrageKey);
        if (mBarrageTemplate is not { } row)
            return;
        SetCounts(row.SpawnCount);
        var interval = RangeCell.Floats(row.Interval);
        var duration = RangeCell.Floats(row.Duration);
        (mMinInterval, mMaxInterval) = (interval[0], interval[1]);
        (mMinDuration, mMaxDuration) = (duration[0], duration[1]);
    }

    protected override void SpawnOne()
    {
        var d = Range(mMinDuration, mMaxDuration);
        var text = mBarrageTemplate?.Content is { } content ? GlobalDefinition.GetRandomTextClassifyText(content.key) : "";
        var comment = mPool!.Take(GameObject);
        Host.Tweens().Kill(comment.Transform);
        if (comment.GetComponentInChildren<Text>() is { } label)
            label.Value = text;
        if (comment.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.SetLayoutHorizontal();
            fitter.SetLayoutVertical();
        }

        var rect = comment.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(0f, Range(0f, mHeight));
        rect.AnchoredMoveXTo(TravelEnd(rect.SizeDelta.X, mWidth), d);
        mPool.Return(comment, d);
    }

    /// <summary>Where a comment of that width ends its slide: past the left edge of an area of that width, fully out.</summary>
    public static float TravelEnd(float commentWidth, float areaWidth) => -(commentWidth + areaWidth + ExitMargin);
}
