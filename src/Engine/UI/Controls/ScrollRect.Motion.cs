/*
 * Moves the content once per late update and holds the geometry that dragging and wheel scrolling
 * share. UpdateBounds measures view and content into _viewBounds and _contentBounds, and
 * CalculateOffset and the normalized-position methods work from those fields, so a measurement has
 * to come before them. LateUpdate springs or coasts the content while no drag is on, learns its
 * velocity during a drag, then raises OnValueChanged if anything differs from the stored previous
 * state. Positions worked out here or in the drag and wheel handlers go through
 * SetContentAnchoredPosition, which holds switched-off axes still.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

public sealed partial class ScrollRect
{
    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        UpdateBounds();
        var deltaTime = Host.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (deltaTime > 0f)
        {
            if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            {
                var position = Content.AnchoredPosition;
                var velocity = Velocity;
                for (var axis = 0; axis < 2; axis++)
                {
                    var axisOffset = RectTransform.Component(offset, axis);
                    var speed = RectTransform.Component(velocity, axis);
                    var current = RectTransform.Component(position, axis);
                    if (MovementType == ScrollMovementType.Elastic && axisOffset != 0f)
                    {
                        // Spring back into bounds; the wheel's elastic pull is softer.
                        var smoothTime = _scrolling ? Elasticity * 3f : Elasticity;
                        // The target is the nearest in-bounds position, since axisOffset is the
                        // distance back to it.
                        current = SmoothDamp(current, current + axisOffset, ref speed, smoothTime, deltaTime);
                        if (MathF.Abs(speed) < 1f)
                            speed = 0f;
                    }
                    else if (Inertia)
                    {
                        // Raising the rate to deltaTime makes the decay independent of frame rate:
                        // at 0.135, a speed of 1000 falls to about 367 after half a second,
                        // however many frames that took.
                        speed *= MathF.Pow(DecelerationRate, deltaTime);
                        // Exponential decay never reaches zero by itself; cutting it off below 1
                        // unit per second lets the content come to rest.
                        if (MathF.Abs(speed) < 1f)
                            speed = 0f;
                        current += speed * deltaTime;
                    }
                    else
                    {
                        speed = 0f;
                    }

                    RectTransform.SetComponent(ref position, axis, current);
                    RectTransform.SetComponent(ref velocity, axis, speed);
                }

                Velocity = velocity;
                // The bounds still describe the content before this step, so the planned move is
                // passed as the delta.
                if (MovementType == ScrollMovementType.Clamped)
                    position += CalculateOffset(position - Content.AnchoredPosition);
                SetContentAnchoredPosition(position);
            }

            if (_dragging && Inertia)
            {
                // _prevPosition still holds the position from the last late update here, so this
                // is the drag's speed over one frame.
                var newVelocity = (Content.AnchoredPosition - _prevPosition) / deltaTime;
                // Blending evens out jittery pointer input: a 0.02 s frame takes 20% of the new
                // velocity, and one of 0.1 s or longer takes it whole.
                Velocity = Vector2.Lerp(Velocity, newVelocity, MathF.Min(1f, deltaTime * 10f));
            }
        }

        // The state is stored after the handlers run, so a move a handler makes through
        // NormalizedPosition counts as already seen and does not raise the event again next frame.
        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || Content.AnchoredPosition != _prevPosition)
        {
            OnValueChanged.Invoke(new Vector2(GetNormalizedPosition(0), GetNormalizedPosition(1)), Host.Log);
            _prevPosition = Content.AnchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
        }

        // Cleared last, so a wheel step softens the spring only in the late update that follows
        // it.
        _scrolling = false;
    }

    /// <summary>
    /// Divides the content hidden below or left of the view by all that is hidden. With a view of
    /// 0..200 and content 500 long starting at -300, that is 300 / 300 = 1. The result is not
    /// clamped, so content pulled past an end reads below 0 or above 1.
    /// </summary>
    private float GetNormalizedPosition(int axis, bool ensureLayout = false)
    {
        if (ensureLayout)
            Host.UI.Layout.RebuildChanged();
        UpdateBounds();
        var contentSize = RectTransform.Component(_contentBounds.Size, axis);
        var viewSize = RectTransform.Component(_viewBounds.Size, axis);
        var viewMin = RectTransform.Component(_viewBounds.Min, axis);
        var contentMin = RectTransform.Component(_contentBounds.Min, axis);
        // Content that fits hides nothing, and the division below would be by about zero; only the
        // side it is displaced to decides between 0 and 1.
        if (contentSize <= viewSize + 1e-4f)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// The inverse of GetNormalizedPosition. It writes the anchored position directly, so it also
    /// works on an axis where Horizontal or Vertical is off.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
            return;
        Host.UI.Layout.RebuildChanged();
        UpdateBounds();
        var hidden = RectTransform.Component(_contentBounds.Size, axis) - RectTransform.Component(_viewBounds.Size, axis);
        // With 300 hidden, a value of 1 puts the content's start 300 before the view's start, and
        // 0 lines the two starts up.
        var contentMinWanted = RectTransform.Component(_viewBounds.Min, axis) - value * hidden;
        var anchored = Content.AnchoredPosition;
        var target = RectTransform.Component(anchored, axis) + contentMinWanted - RectTransform.Component(_contentBounds.Min, axis);
        if (MathF.Abs(RectTransform.Component(anchored, axis) - target) <= 0.01f)
            return;
        RectTransform.SetComponent(ref anchored, axis, target);
        Content.AnchoredPosition = anchored;
        // Only this axis stops; the other keeps coasting.
        var velocity = Velocity;
        RectTransform.SetComponent(ref velocity, axis, 0f);
        Velocity = velocity;
        UpdateBounds();
    }

    /// <summary>
    /// Needs non-null Content. Bounds are measured again only after a real move, so they match the
    /// new position when this returns.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>
    /// The view's rectangle and the content's bounds, both in the view's local space. Content smaller than the view
    /// counts as view-sized, grown about its pivot, so it rests against the end its pivot points to.
    /// </summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Taking the extremes of all four transformed corners gives an upright box even when the
        // content is rotated or scaled against the view.
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var size = max - min;
        var centre = (min + max) * 0.5f;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }

        // With a view of 0..200 and content at 100..200 with pivot 1, the excess is 100: the
        // centre drops from 150 to 100 and the box becomes 0..200, so content resting at the top
        // counts as in bounds.
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }

        _contentBounds = new RectF(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to lie within the view's ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
            return offset;
        // Relies on UpdateBounds having made the content at least view-sized, so it cannot fall
        // short at both ends at once. With a view of 0..200 and content at 20..520, minOffset is
        // -20 and the content has to go back by 20. The 0.001 margins keep rounding errors from
        // starting a spring.
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            var maxOffset = _viewBounds.XMax - max.X;
            var minOffset = _viewBounds.X - min.X;
            if (minOffset < -0.001f)
                offset.X = minOffset;
            else if (maxOffset > 0.001f)
                offset.X = maxOffset;
        }

        if (Vertical)
        {
            var maxOffset = _viewBounds.YMax - max.Y;
            var minOffset = _viewBounds.Y - min.Y;
            if (maxOffset > 0.001f)
                offset.Y = maxOffset;
            else if (minOffset < -0.001f)
                offset.Y = minOffset;
        }

        return offset;
    }

    /// <summary>The resistance of an elastic end: the pull shown grows ever more slowly with the pull asked for.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/> (the usual game-maths smooth damp).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // The floor keeps omega finite when Elasticity is zero. deltaTime must be above zero,
        // which LateUpdate checks.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A cheap approximation of e to the power -x, which stays stable for long frames.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step reached or crossed the target from either side. Snapping to it leaves
        // a velocity of zero, so the spring does not swing past the end.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }

        return output;
    }
}
