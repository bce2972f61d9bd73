/*
 * Extension methods that start tweens on a transform's position, scale and rotation, in world or
 * local space. Each one pairs a getter and a setter for one property with an end value and the
 * maths for its type, and ends in Make, which creates the tween through the transform's host and
 * sets its target. The end values are absolute, not offsets. Rotations take two routes:
 * quaternions for the shortest turn, or Euler angles as plain vectors for full turns.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's placement. Each tween has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three axes on each set, so it overrides a single-axis move running on the same
    /// transform, or is overridden by it, depending on which writes last.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 worldPosition, float durationSeconds) =>
        Make(transform, () => transform.Position, v => transform.Position = v, worldPosition, durationSeconds, TweenMaths.Vector3);

    /// <summary>
    /// The setter reads the position again on each call and replaces X alone, so Y and Z may be
    /// changed by other tweens or code meanwhile. If the position has become (1, 4, 3), writing 5
    /// gives (5, 4, 3). The other single-axis tweens below work the same way.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Transform transform, float x, float durationSeconds) =>
        Make(transform, () => transform.Position.X, v => transform.Position = transform.Position with { X = v }, x, durationSeconds, TweenMaths.Float);

    public static ValueTween<float> MoveYTo(this Transform transform, float y, float durationSeconds) =>
        Make(transform, () => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, y, durationSeconds, TweenMaths.Float);

    public static ValueTween<float> MoveZTo(this Transform transform, float z, float durationSeconds) =>
        Make(transform, () => transform.Position.Z, v => transform.Position = transform.Position with { Z = v }, z, durationSeconds, TweenMaths.Float);

    /// <summary>
    /// Works in the parent's space, so the end value stays relative to the parent if that moves
    /// during the tween.
    /// </summary>
    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 localPosition, float durationSeconds) =>
        Make(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, durationSeconds, TweenMaths.Vector3);

    /// <summary>
    /// Replaces X of the local position, which is not the world X axis when the parent is rotated.
    /// </summary>
    public static ValueTween<float> LocalMoveXTo(this Transform transform, float x, float durationSeconds) =>
        Make(transform, () => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, x, durationSeconds, TweenMaths.Float);

    public static ValueTween<float> LocalMoveYTo(this Transform transform, float y, float durationSeconds) =>
        Make(transform, () => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, durationSeconds, TweenMaths.Float);

    public static ValueTween<float> LocalMoveZTo(this Transform transform, float z, float durationSeconds) =>
        Make(transform, () => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, z, durationSeconds, TweenMaths.Float);

    /// <summary>
    /// Scale is tweened in local space only. The overload taking one number comes through here with
    /// that number on all three axes, so 2 becomes (2, 2, 2).
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 scale, float durationSeconds) =>
        Make(transform, () => transform.LocalScale, v => transform.LocalScale = v, scale, durationSeconds, TweenMaths.Vector3);

    /// <summary>Scales all three axes to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float scale, float durationSeconds) =>
        transform.ScaleTo(new Vector3(scale), durationSeconds);

    /// <summary>
    /// Leaves the other two scale axes as they are at each write, so stretching one axis can run
    /// beside a tween of another.
    /// </summary>
    public static ValueTween<float> ScaleXTo(this Transform transform, float x, float durationSeconds) =>
        Make(transform, () => transform.LocalScale.X, v => transform.LocalScale = transform.LocalScale with { X = v }, x, durationSeconds, TweenMaths.Float);

    public static ValueTween<float> ScaleYTo(this Transform transform, float y, float durationSeconds) =>
        Make(transform, () => transform.LocalScale.Y, v => transform.LocalScale = transform.LocalScale with { Y = v }, y, durationSeconds, TweenMaths.Float);

    public static ValueTween<float> ScaleZTo(this Transform transform, float z, float durationSeconds) =>
        Make(transform, () => transform.LocalScale.Z, v => transform.LocalScale = transform.LocalScale with { Z = v }, z, durationSeconds, TweenMaths.Float);

    /// <summary>
    /// Turns the world rotation to <paramref name="eulerDegrees"/>. <see cref="RotateMode.FullTurns"/> goes through
    /// the whole difference from the current angles (read in [0, 360)), so a target of 1200 turns more than three times.
    /// </summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float durationSeconds, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullTurns
            ? Make(transform, () => transform.EulerAnglesWorld, v => transform.EulerAnglesWorld = v, eulerDegrees, durationSeconds, TweenMaths.Vector3)
            : transform.RotateTo(EulerAngles.ToQuaternion(eulerDegrees), durationSeconds);

    /// <summary>Turns the local rotation to <paramref name="eulerDegrees"/>; see <see cref="RotateTo(Transform, Vector3, float, RotateMode)"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float durationSeconds, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullTurns
            ? Make(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, eulerDegrees, durationSeconds, TweenMaths.Vector3)
            : transform.LocalRotateTo(EulerAngles.ToQuaternion(eulerDegrees), durationSeconds);

    /// <summary>
    /// The Euler overload also ends here in Shortest mode, after converting its angles. A
    /// quaternion holds only the final orientation, so whole turns are lost: 720 degrees about one
    /// axis ends where 0 does. Use the Euler overload with FullTurns to keep them.
    /// </summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float durationSeconds) =>
        Make(transform, () => transform.Rotation, v => transform.Rotation = v, rotation, durationSeconds, TweenMaths.Rotation);

    /// <summary>
    /// Counterpart of the world version for the rotation relative to the parent; LocalRotateTo with
    /// Euler angles uses it in Shortest mode.
    /// </summary>
    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion rotation, float durationSeconds) =>
        Make(transform, () => transform.LocalRotation, v => transform.LocalRotation = v, rotation, durationSeconds, TweenMaths.Rotation);

    /// <summary>
    /// The transform must have a host when this is called, because the tween is created by that
    /// host's tweens. The getter and setter are opaque delegates, so SetTarget is what ties the
    /// tween to the transform; a tween made without it would not know which object it moves. The
    /// type of the end value must match the maths passed in, which T enforces.
    /// </summary>
    private static ValueTween<T> Make<T>(Transform transform, Func<T> getter, Action<T> setter, T end, float durationSeconds, TweenMath<T> math) =>
        transform.Host.Tweens().To(getter, setter, end, durationSeconds, math).SetTarget(transform);
}
