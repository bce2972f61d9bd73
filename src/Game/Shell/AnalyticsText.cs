using System.Globalization;

namespace Game.Shell;

/// <summary>The text form of an analytics value on the wire.</summary>
public static class AnalyticsText
{
    /// <summary>
    /// A string as it is, a whole number in decimal, a float in its shortest text of at most 7 significant digits,
    /// a boolean as "True" or "False", null as the empty text.
    /// </summary>
    public static string Of(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => ((float)d).ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
