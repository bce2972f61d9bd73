/*
 * Supplies the arithmetic that lets ValueTween animate a value without knowing its type. Add turns
 * a relative end into an absolute one once the start value is read; each render then calls Lerp
 * with the eased progress and, when snapping is on, passes the result through Snap before the
 * setter gets it. The implementations hold no state, so tweens of one type can share an instance.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Tweening;

/// <summary>How a tween mixes and adds values of one type; one shared instance per type.</summary>
public abstract class TweenMath<T>
{
    public abstract T Lerp(T from, T to, float t);

    /// <summary>
    /// Order matters for rotations: callers pass the start value as a and the offset as b.
    /// </summary>
    public abstract T Add(T a, T b);

    /// <summary>The value rounded to whole units; types without units answer it unchanged.</summary>
    public virtual T Snap(T value) => value;
}

/// <summary>The math of the value types the engine tweens.</summary>
public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<Vector4> Vector4 = new Vector4Math();
    public static readonly TweenMath<Color> Color = new ColorMath();
    public static readonly TweenMath<RectF> Rect = new RectMath();

    /// <summary>Turns the shortest way; adding composes the rotations.</summary>
    public static readonly TweenMath<Quaternion> Rotation = new RotationMath();

    private sealed class FloatMath : TweenMath<float>
    {
        /// <summary>
        /// t is not clamped, so a value beyond 1 overshoots: from 10 to 20 at 1.2 gives 22.
        /// </summary>
        public override float Lerp(float from, float to, float t) => from + (to - from) * t;

        public override float Add(float a, float b) => a + b;

        /// <summary>
        /// Midpoints go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        /// </summary>
        public override float Snap(float value) => MathF.Round(value);
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

        /// <summary>
        /// The full name is needed because the field Vector2 of TweenMaths hides the type here.
        /// </summary>
        public override Vector2 Snap(Vector2 value) => System.Numerics.Vector2.Round(value);
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

        public override Vector3 Snap(Vector3 value) => System.Numerics.Vector3.Round(value);
    }

    private sealed class Vector4Math : TweenMath<Vector4>
    {
        public override Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

        public override Vector4 Add(Vector4 a, Vector4 b) => a + b;

        public override Vector4 Snap(Vector4 value) => System.Numerics.Vector4.Round(value);
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color from, Color to, float t) => Graphics.Color.Lerp(from, to, t);

        /// <summary>
        /// Alpha is summed too, so a relative end that should keep the opacity needs alpha 0.
        /// </summary>
        public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    }

    private sealed class RectMath : TweenMath<RectF>
    {
        public override RectF Lerp(RectF from, RectF to, float t) => new(
            from.X + (to.X - from.X) * t,
            from.Y + (to.Y - from.Y) * t,
            from.Width + (to.Width - from.Width) * t,
            from.Height + (to.Height - from.Height) * t);

        public override RectF Add(RectF a, RectF b) => new(a.X + b.X, a.Y + b.Y, a.Width + b.Width, a.Height + b.Height);

        /// <summary>
        /// Position and size round separately: X 10.4 with width 5.4 gives 10 and 5, a right edge
        /// of 15.
        /// </summary>
        public override RectF Snap(RectF value) =>
            new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Width), MathF.Round(value.Height));
    }

    private sealed class RotationMath : TweenMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

        /// <summary>
        /// The right-hand factor applies first, so this turns by a, then by b about the outer axes;
        /// swapping them would turn b about the already rotated axes.
        /// </summary>
        public override Quaternion Add(Quaternion a, Quaternion b) => b * a;
    }
}
