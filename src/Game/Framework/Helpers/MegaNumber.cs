using System.Globalization;

namespace Game.Framework;

/// <summary>
/// A count too large for a plain number: a mantissa in fixed point with nine decimals, scaled by a power of
/// 1000. The number is <see cref="value"/> / 10^9 x 1000^<see cref="step"/>. In normal form zero is value 0 at
/// step 0 and any other number has a mantissa from 1 to below 1000 (10^9 &lt;= value &lt; 10^12); the
/// comparisons assume normal form, which <see cref="Fixed"/> restores. There are no negative numbers.
/// </summary>
public struct MegaNumber : IEquatable<MegaNumber>
{
    /// <summary>1000^0 to 1000^6.</summary>
    public static readonly ulong[] pow1000 = [1UL, 1_000UL, 1_000_000UL, 1_000_000_000UL, 1_000_000_000_000UL, 1_000_000_000_000_000UL, 1_000_000_000_000_000_000UL];

    /// <summary>The index of 10^9 in <see cref="pow1000"/>: the mantissa's nine decimals.</summary>
    public const int precision = 3;

    // Steps further apart than this leave the smaller number below the larger one's last decimal.
    private const int MaxStepGap = 7;

    public ulong value;

    public ushort step;

    /// <summary>Reads "value_step" as written by <see cref="ToString"/>; nothing is normalised.</summary>
    public MegaNumber(string text)
    {
        this = Parse(text);
    }

    /// <summary>A mantissa (sign dropped, at most 999.999) at a step; not normalised.</summary>
    public MegaNumber(float value, ushort step)
    {
        var mantissa = MathF.Min(MathF.Abs(value), 999.999f);
        this.value = (ulong)(mantissa * 1e9f);
        this.step = step;
    }

    public static MegaNumber zero => default;

    /// <summary>The mantissa with three decimals, without the step.</summary>
    public readonly float floatValue => value / pow1000[precision] + value % pow1000[precision] / pow1000[2] / 1000f;

    public readonly ushort currentStep => step;

    public static MegaNumber Parse(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 2 ||
            !ulong.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ||
            !ushort.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var step))
            throw new FormatException($"'{text}' is not a big number; it is written value_step, as in 123456000000_2.");
        return new MegaNumber { value = value, step = step };
    }

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", value, step);

    /// <summary>Brings the number to normal form; a number below the smallest mantissa at step 0 becomes zero.</summary>
    public void Fixed()
    {
        if (value == 0)
        {
            step = 0;
            return;
        }

        if (value >= pow1000[6])
            return;
        var i = 5;
        while (pow1000[i] > value)
            i--;
        if (i > precision)
        {
            step += (ushort)(i - precision);
            value /= pow1000[i - precision];
        }
        else if (i < precision)
        {
            if (step < precision - i)
            {
                value = 0;
                step = 0;
                return;
            }

            step -= (ushort)(precision - i);
            value *= pow1000[precision - i];
        }
    }

    /// <summary>Adds <paramref name="other"/>; the larger number keeps its step and the smaller is scaled down to it.</summary>
    public void Add(MegaNumber other)
    {
        var larger = other > this ? other : this;
        var smaller = other > this ? this : other;
        var gap = larger.step - smaller.step;
        if (gap < MaxStepGap)
            larger.value += smaller.value / pow1000[gap];
        this = larger;
        Fixed();
    }

    /// <summary>Takes <paramref name="other"/> away; taking away as much or more gives zero.</summary>
    public void subtract(MegaNumber other)
    {
        if (other < this)
        {
            var gap = step - other.step;
            if (gap >= MaxStepGap)
                return;
            value -= other.value / pow1000[gap];
        }
        else
        {
            value = 0;
        }

        Fixed();
    }

    /// <summary>Multiplies by a multiplier that is not negative; each factor of 1000 becomes a step.</summary>
    public void multiply(double multiplier)
    {
        while (multiplier > 1000)
        {
            step++;
            multiplier /= 1000;
        }

        value = (ulong)(value * multiplier);
        Fixed();
    }

    /// <summary>Divides the mantissa, keeping the step, then normalises.</summary>
    public void divide(double divisor)
    {
        if (divisor == 0)
            throw new DivideByZeroException("A big number cannot be divided by zero.");
        value = (ulong)(value / divisor);
        Fixed();
    }

    public static bool operator <(MegaNumber a, MegaNumber b) => a.step < b.step || a.step == b.step && a.value < b.value;

    public static bool operator >(MegaNumber a, MegaNumber b) => a.step > b.step || a.step == b.step && a.value > b.value;

    public static bool operator ==(MegaNumber a, MegaNumber b) => a.Equals(b);

    public static bool operator !=(MegaNumber a, MegaNumber b) => a < b || b < a;

    public static bool operator >=(MegaNumber a, MegaNumber b) => a > b || a == b;

    public static bool operator <=(MegaNumber a, MegaNumber b) => a < b || a == b;

    public static MegaNumber operator +(MegaNumber a, MegaNumber b)
    {
        a.Add(b);
        return a;
    }

    public static MegaNumber operator -(MegaNumber a, MegaNumber b)
    {
        a.subtract(b);
        return a;
    }

    public static MegaNumber operator *(MegaNumber a, float multiplier)
    {
        a.multiply(multiplier);
        return a;
    }

    public static MegaNumber operator *(float multiplier, MegaNumber a) => a * multiplier;

    public static MegaNumber operator /(MegaNumber a, float divisor)
    {
        a.divide(divisor);
        return a;
    }

    public readonly bool Equals(MegaNumber other) => value == other.value && step == other.step;

    public override readonly bool Equals(object? obj) => obj is MegaNumber other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(value, step);
}
