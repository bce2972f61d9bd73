using System.Globalization;
using System.Text;

namespace Game.Framework;

/// <summary>
/// Writes large numbers as short texts with thousands separators and a step code ("1.2M"). One set of settings
/// for the whole game, put back to the defaults when a game starts. Main thread only: every call shares one
/// text buffer.
/// </summary>
public static class DoubleExtension
{
    static DoubleExtension() => GameRuntime.OnReset(static () => Setup(null, 1, 1, 1, 1));

    /// <summary>Suffix texts; entry k - 1 is the code of step k.</summary>
    public static string[]? sStepCodes;

    public static int sStepCodesCount;

    /// <summary>Decimals kept for numbers written with a step code.</summary>
    public static int sDecimalDigits = 1;

    /// <summary>Decimals kept for numbers below <see cref="sStartStep"/>.</summary>
    public static int sLowStepDecimalDigits = 1;

    /// <summary>Decimal digits per step: 3 gives thousands, millions, ...</summary>
    public static int sStepDigits = 1;

    /// <summary>The first step that gets a code.</summary>
    public static int sStartStep = 1;

    public static readonly StringBuilder sTempString = new(32);

    public static void Setup(string[]? stepCodes, int stepDigits, int startStep, int decimalDigits, int lowStepDecimalDigits)
    {
        sStepCodes = stepCodes;
        sStepCodesCount = stepCodes?.Length ?? 0;
        sStepDigits = Math.Max(1, stepDigits);
        sStartStep = Math.Max(1, startStep);
        sDecimalDigits = Math.Max(0, decimalDigits);
        sLowStepDecimalDigits = Math.Max(0, lowStepDecimalDigits);
    }

    /// <summary>
    /// The number cut (not rounded) to the step's decimals, with "," between groups of three integer digits, a
    /// leading "-" when negative and the step's code: the code from <see cref="sStepCodes"/>, or " [k]" for a step
    /// past them. Zero is "0".
    /// </summary>
    public static string MegaString(double input)
    {
        var number = Math.Abs(input);
        // Zero has no logarithm; it is written like any number below the first coded step.
        var stepOfNumber = number == 0 ? double.NegativeInfinity : Math.Floor(Math.Log10(number) / sStepDigits);
        var code = "";
        var decimals = sLowStepDecimalDigits;
        if (stepOfNumber >= sStartStep)
        {
            var stepIndex = (int)stepOfNumber;
            number /= Math.Pow(10, sStepDigits * stepOfNumber);
            code = stepIndex <= sStepCodesCount ? sStepCodes![stepIndex - 1] : " [" + stepIndex.ToString(CultureInfo.InvariantCulture) + "]";
            decimals = sDecimalDigits;
        }

        var scale = Math.Pow(10, decimals);
        number = Math.Floor(number * scale) / scale;

        var digits = number.ToString("G15", CultureInfo.InvariantCulture);
        var point = digits.IndexOf('.', StringComparison.Ordinal);
        var text = sTempString.Clear().Append(digits);
        for (var at = (point < 0 ? digits.Length : point) - 3; at > 0; at -= 3)
            text.Insert(at, ',');
        if (input < 0)
            text.Insert(0, '-');
        text.Append(code);
        return text.ToString();
    }
}
