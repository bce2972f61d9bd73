using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Dance;

/// <summary>
/// Batches of thumbs-up bubbles rising through the manager's rectangle, settings from a row of
/// <see cref="CollectThumbUpTemplate"/>. A tap bursts the bubble, raises "ThumbUpClick" with its transform and
/// gives it back to the pool.
/// </summary>
public sealed class CollectThumbUpManager : SpawnChain
{
    public const string BurstEffectPath = "Effect/bubble";
    public const string TapSoundKey = "2009";

    /// <summary>The bubble: an image with a rectangle and a pointer relay.</summary>
    public Transform? ThumbUpItemTemplate;

    public string mCollectThumbUpKey = "";
    public float mMinScale;
    public float mMaxScale;
    public CollectThumbUpTemplate? mTemplate;

    protected override GameObject? ItemTemplate => ThumbUpItemTemplate?.GameObject;

    /// <summary>Takes the row's settings and its area (replacing any area set before); schedules and cancels nothing.</summary>
    public void SetState(string key)
    {
        mCollectThumbUpKey = key;
        mTemplate = CollectThumbUpTemplate.Tem(key);
        if (mTemplate is not { } row)
            return;
        SetCounts(row.SpawnCount);
        var interval = RangeCell.Floats(row.Interval);
        var duration = RangeCell.Floats(row.Duration);
        var scale = RangeCell.Floats(row.LocalScale);
        (mMinInterval, mMaxInterval) = (interval[0], interval[1]);
        (mMinDuration, mMaxDuration) = (duration[0], duration[1]);
        (mMinScale, mMaxScale) = (scale[0], scale[1]);
        var inset = RangeCell.Floats(row.RangeRect + ",0,0");
        SetRangeRect(new Vector2(inset[0], inset[3]), new Vector2(-inset[2], -inset[1]));
    }

    /// <summary>Sets the area's offsets from its anchors (lower left, upper right) and measures it again.</summary>
    public void SetRangeRect(Vector2 offsetMin, Vector2 offsetMax)
    {
        if (mRectTransform is null)
            return;
        mRectTransform.OffsetMin = offsetMin;
        mRectTransform.OffsetMax = offsetMax;
        MeasureArea();
    }

    protected override void SpawnOne()
    {
        var s = Range(mMinScale, mMaxScale);
        var d = Range(mMinDuration, mMaxDuration);
        var bubble = mPool!.Take(GameObject);
        // A bubble tapped before its rise ended must not carry that rise into its next use.
        Host.Tweens().Kill(bubble.Transform);
        var rect = bubble.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(Range(0f, mWidth), 0f);
        rect.AnchoredMoveYTo(rect.SizeDelta.Y + mHeight, d).SetSnapping();
        mPool.Return(bubble, d);
        bubble.Transform.LocalScale = new Vector3(s);
        if (bubble.GetComponent<UGUIEvent>() is { } relay)
        {
            relay.ClearEvent();
            relay.onPointerDown += _ => OnTapBubble(bubble);
        }
    }

    private void OnTapBubble(GameObject bubble)
    {
        var parent = Transform.Parent;
        if (OrbUtils.Instantiate(BurstEffectPath, parent) is { } burst)
        {
            burst.Transform.LocalPosition = bubble.Transform.LocalPosition;
            burst.Transform.LocalScale *= bubble.Transform.LocalScale.X;
        }

        EventManager.Instance.OnEvent("ThumbUpClick", [bubble.Transform]);
        Host.Tweens().Kill(bubble.Transform);
        mPool!.Return(bubble);
        SampleSound2D.PlayEffect(TapSoundKey);
    }
}
