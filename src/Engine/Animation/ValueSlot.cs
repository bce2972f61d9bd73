/*
 * Presents members of different types as one to four floats, so that blending code needs no
 * knowledge of the type behind them. For picks a codec by the member's type and pairs it with a
 * compiled accessor; a read goes from member through accessor and codec to floats, and a write
 * goes back the same way. Channel wraps such a slot to expose a single float, and ActiveFlag
 * covers the flag set through SetActive. Slots keep no copy of the value, so each read shows the
 * member's present state.
 */
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A member that a track writes, seen as a few floats; discrete slots (flags, integers) do not blend.</summary>
internal abstract class ValueSlot
{
    /// <summary>
    /// Size of the stack buffers handed to Read; a codec wider than this would not fit in them.
    /// </summary>
    public const int MaxWidth = 4;

    public abstract int Width { get; }

    /// <summary>
    /// True means in-between values are not wanted: BoundTrack.Apply then writes only from weight
    /// 0.5 up, and Channel refuses the slot.
    /// </summary>
    public virtual bool IsDiscrete => false;

    public abstract void Read(Span<float> into);

    public abstract void Write(ReadOnlySpan<float> values);

    /// <summary>A slot for <paramref name="member"/> of <paramref name="owner"/>, or null when its type cannot be keyed.</summary>
    public static ValueSlot? For(object owner, MemberInfo member)
    {
        // Types are compared exactly, so an enum or a nullable float gets null here and cannot be
        // keyed.
        var type = MemberAccessors.ValueType(member);
        return type == typeof(float) ? new MemberSlot<float>(owner, member, Codecs.Float)
            : type == typeof(int) ? new MemberSlot<int>(owner, member, Codecs.Int)
            : type == typeof(bool) ? new MemberSlot<bool>(owner, member, Codecs.Bool)
            : type == typeof(Vector2) ? new MemberSlot<Vector2>(owner, member, Codecs.Vector2)
            : type == typeof(Vector3) ? new MemberSlot<Vector3>(owner, member, Codecs.Vector3)
            : type == typeof(Vector4) ? new MemberSlot<Vector4>(owner, member, Codecs.Vector4)
            : type == typeof(Quaternion) ? new MemberSlot<Quaternion>(owner, member, Codecs.Quaternion)
            : type == typeof(Color) ? new MemberSlot<Color>(owner, member, Codecs.Color)
            : null;
    }

    /// <summary>One channel of a wider slot: x, y, z, w or r, g, b, a.</summary>
    public static ValueSlot? Channel(ValueSlot whole, string channel)
    {
        var index = channel switch
        {
            "x" or "r" => 0,
            "y" or "g" => 1,
            "z" or "b" => 2,
            "w" or "a" => 3,
            _ => -1,
        };
        // The width test rejects channels the type lacks: 'z' gives 2, which is not below a
        // Vector2's width of 2. Letters are not tied to a type, so 'r' on a Vector3 is its X.
        return index >= 0 && index < whole.Width && !whole.IsDiscrete ? new ChannelSlot(whole, index) : null;
    }

    private sealed class MemberSlot<T>(object owner, MemberInfo member, Codec<T> codec) : ValueSlot
    {
        private readonly MemberAccessor<T> _accessor = MemberAccessors.For<T>(member);

        public override int Width => codec.Width;

        public override bool IsDiscrete => codec.IsDiscrete;

        public override void Read(Span<float> into) => codec.ToFloats(_accessor.Get(owner), into);

        public override void Write(ReadOnlySpan<float> values) => _accessor.Set(owner, codec.FromFloats(values));
    }

    private sealed class ChannelSlot(ValueSlot whole, int channel) : ValueSlot
    {
        public override int Width => 1;

        public override void Read(Span<float> into)
        {
            Span<float> all = stackalloc float[MaxWidth];
            whole.Read(all);
            into[0] = all[channel];
        }

        public override void Write(ReadOnlySpan<float> values)
        {
            // Goes through the whole value so the other channels survive: writing 5 to y of (1, 2,
            // 3) stores (1, 5, 3). Separate tracks can thus drive different channels of one member
            // in turn.
            Span<float> all = stackalloc float[MaxWidth];
            whole.Read(all);
            all[channel] = values[0];
            whole.Write(all);
        }
    }

    /// <summary>The "GameObject.active" track: the object's own active flag.</summary>
    public sealed class ActiveFlag(GameObject target) : ValueSlot
    {
        public override int Width => 1;

        public override bool IsDiscrete => true;

        public override void Read(Span<float> into) => into[0] = target.ActiveSelf ? 1f : 0f;

        public override void Write(ReadOnlySpan<float> values) => target.SetActive(values[0] >= 0.5f);
    }

    /// <summary>
    /// Converts between a member type and its floats. Codecs hold no state, so one instance of each
    /// serves all slots; FromFloats must accept a span longer than Width, since ChannelSlot passes
    /// four floats whatever the type.
    /// </summary>
    private abstract class Codec<T>
    {
        public abstract int Width { get; }

        public virtual bool IsDiscrete => false;

        public abstract void ToFloats(T value, Span<float> into);

        public abstract T FromFloats(ReadOnlySpan<float> values);
    }

    private static class Codecs
    {
        public static readonly Codec<float> Float = new FloatCodec();
        public static readonly Codec<int> Int = new IntCodec();
        public static readonly Codec<bool> Bool = new BoolCodec();
        public static readonly Codec<Vector2> Vector2 = new Vector2Codec();
        public static readonly Codec<Vector3> Vector3 = new Vector3Codec();
        public static readonly Codec<Vector4> Vector4 = new Vector4Codec();
        public static readonly Codec<Quaternion> Quaternion = new QuaternionCodec();
        public static readonly Codec<Color> Color = new ColorCodec();
    }

    private sealed class FloatCodec : Codec<float>
    {
        public override int Width => 1;

        public override void ToFloats(float value, Span<float> into) => into[0] = value;

        public override float FromFloats(ReadOnlySpan<float> values) => values[0];
    }

    private sealed class IntCodec : Codec<int>
    {
        public override int Width => 1;

        public override bool IsDiscrete => true;

        public override void ToFloats(int value, Span<float> into) => into[0] = value;

        /// <summary>
        /// Rounds to the nearest integer with ties to even, so 2.5 gives 2 and 3.5 gives 4; a bare
        /// cast would turn 2.9 into 2.
        /// </summary>
        public override int FromFloats(ReadOnlySpan<float> values) => (int)MathF.Round(values[0]);
    }

    private sealed class BoolCodec : Codec<bool>
    {
        public override int Width => 1;

        public override bool IsDiscrete => true;

        public override void ToFloats(bool value, Span<float> into) => into[0] = value ? 1f : 0f;

        /// <summary>
        /// Splits at the middle so that a fractional sample still maps to a flag: 0.49 is false,
        /// 0.5 is true.
        /// </summary>
        public override bool FromFloats(ReadOnlySpan<float> values) => values[0] >= 0.5f;
    }

    private sealed class Vector2Codec : Codec<Vector2>
    {
        public override int Width => 2;

        public override void ToFloats(Vector2 value, Span<float> into) => value.CopyTo(into);

        public override Vector2 FromFloats(ReadOnlySpan<float> values) => new(values[0], values[1]);
    }

    private sealed class Vector3Codec : Codec<Vector3>
    {
        public override int Width => 3;

        public override void ToFloats(Vector3 value, Span<float> into) => value.CopyTo(into);

        public override Vector3 FromFloats(ReadOnlySpan<float> values) => new(values[0], values[1], values[2]);
    }

    private sealed class Vector4Codec : Codec<Vector4>
    {
        public override int Width => 4;

        public override void ToFloats(Vector4 value, Span<float> into) => value.CopyTo(into);

        public override Vector4 FromFloats(ReadOnlySpan<float> values) => new(values[0], values[1], values[2], values[3]);
    }

    private sealed class QuaternionCodec : Codec<Quaternion>
    {
        public override int Width => 4;

        /// <summary>
        /// The order X, Y, Z, W is shared with FromFloats and with Channel's indices; changing one
        /// alone would mix up the channels.
        /// </summary>
        public override void ToFloats(Quaternion value, Span<float> into) =>
            (into[0], into[1], into[2], into[3]) = (value.X, value.Y, value.Z, value.W);

        /// <summary>
        /// Blending float by float shortens a quaternion, so unit length is restored here: halfway
        /// from (0, 0, 0, 1) to (0, 0, 1, 0) is (0, 0, 0.5, 0.5), which becomes about (0, 0, 0.707,
        /// 0.707).
        /// </summary>
        public override Quaternion FromFloats(ReadOnlySpan<float> values) =>
            System.Numerics.Quaternion.Normalize(new Quaternion(values[0], values[1], values[2], values[3]));
    }

    private sealed class ColorCodec : Codec<Color>
    {
        public override int Width => 4;

        public override void ToFloats(Color value, Span<float> into) =>
            (into[0], into[1], into[2], into[3]) = (value.R, value.G, value.B, value.A);

        /// <summary>
        /// Nothing is clamped here, so samples outside 0 to 1 reach the Color constructor as they
        /// are.
        /// </summary>
        public override Color FromFloats(ReadOnlySpan<float> values) => new(values[0], values[1], values[2], values[3]);
    }
}
