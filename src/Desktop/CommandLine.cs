/*
 * Turns the argument list into a LaunchOptions value. Parse reads name and value pairs from left
 * to right, and each pair replaces the options with a copy that has one setting changed. Small
 * helpers convert a value or throw a CommandLineException quoting it. Rules that span two options
 * are checked only after the loop, so the order of the options doesn't matter.
 */
using System.Globalization;
using Game.Data;

namespace Desktop;

/// <summary>Reads the program's options.</summary>
internal static class CommandLine
{
    public const int MaxWindowSide = 16384;

    public static string Usage => $"""
        Usage: Desktop [options]
           or, from the repository: dotnet run --project src/Desktop -- [options]

          --window WxH         window size in pixels (default 576x960); the window stays resizable
          --data-dir DIR       folder for saved data and logs (default: "dressup" in the user data folder)
          --seed N             seed of the random source, for repeatable runs
          --lang NAME          language of the texts (for example japanese); default: the system's
          --screenshot FILE    with --frames N: run N frames of 1/60 s, save the window as a PNG file and exit
          --frames N           how many frames to run before the screenshot
          --show NAME          a tool for looking at one screen: once the hub is in, open it with sample texts;
                               NAME is one of {string.Join(", ", ScreenPreview.Names)}
                               (some take options after a ':'; the README lists them)
          --help               show this text
        """;

    /// <summary>Every option but --help, each followed by its value.</summary>
    public static readonly string[] OptionsWithValue = ["--window", "--data-dir", "--seed", "--lang", "--screenshot", "--frames", "--show"];

    /// <summary>Parses the arguments; throws <see cref="CommandLineException"/> on the first mistake. --help anywhere wins.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Looked for before anything is parsed, so "--seed abc --help" shows the help instead of
        // an error, and so does "--data-dir --help".
        if (args.Contains("--help"))
            return new LaunchOptions { ShowHelp = true };

        var options = new LaunchOptions();
        var seen = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!OptionsWithValue.Contains(name))
                throw new CommandLineException(name.StartsWith('-') ? $"Unknown option '{name}'." : $"Unexpected argument '{name}'.");
            if (seen.Contains(name))
                throw new CommandLineException($"{name} is given more than once.");
            seen.Add(name);
            if (i + 1 >= args.Count)
                throw new CommandLineException($"{name} needs a value.");

            // Moves the index past the value, so a value is not read as a name: "--data-dir
            // --seed" takes "--seed" as the folder.
            var value = args[++i];
            // The last arm is --frames, the one listed name without its own. A name added to
            // OptionsWithValue needs an arm here too, or its value is parsed as a frame count.
            options = name switch
            {
                "--window" => ParseWindow(value, options),
                "--data-dir" => options with { DataFolder = ParsePath(name, value) },
                "--seed" => options with { Seed = ParseInt(name, value, int.MinValue) },
                "--lang" => options with { Language = ParseLanguage(value) },
                "--screenshot" => options with { ScreenshotFile = ParsePath(name, value) },
                "--show" => options with { ShowScreen = ParseScreen(value) },
                _ => options with { ScreenshotFrames = ParseInt(name, value, 1) },
            };
        }

        // Zero frames stands for "not given"; --frames can't yield it, as its minimum is 1.
        if (options.ScreenshotFile is not null && options.ScreenshotFrames == 0)
            throw new CommandLineException("--screenshot needs --frames N.");
        if (options.ScreenshotFile is null && options.ScreenshotFrames != 0)
            throw new CommandLineException("--frames is only used with --screenshot FILE.");
        return options;
    }

    private static LaunchOptions ParseWindow(string value, LaunchOptions options)
    {
        // Only a lower-case x separates: "576X960" gives one part and "1x2x3" three, and both are
        // refused.
        var parts = value.Split('x');
        if (parts.Length == 2 && TryInt(parts[0], 1, out var width) && TryInt(parts[1], 1, out var height)
            && width <= MaxWindowSide && height <= MaxWindowSide)
            return options with { WindowWidth = width, WindowHeight = height };
        throw new CommandLineException($"--window expects WxH in pixels, each from 1 to {MaxWindowSide} (for example 576x960); got '{value}'.");
    }

    private static string ParsePath(string name, string value)
    {
        try
        {
            // A relative path is resolved against the current folder; whether it exists isn't
            // checked. An empty value, or one GetFullPath rejects with an ArgumentException, ends
            // at the throw below.
            if (value.Length > 0)
                return Path.GetFullPath(value);
        }
        catch (ArgumentException)
        {
        }

        throw new CommandLineException($"{name} expects a path; got '{value}'.");
    }

    private static string ParseLanguage(string value) =>
        SystemLanguage.TryParse(value, out var language)
            ? language
            : throw new CommandLineException($"--lang expects one of {string.Join(", ", SystemLanguage.Names)}; got '{value}'.");

    /// <summary>
    /// Returns the text whole, so options after a ':' stay in it.
    /// </summary>
    private static string ParseScreen(string value) =>
        ScreenPreview.IsKnown(value)
            ? value
            : throw new CommandLineException($"--show expects one of {string.Join(", ", ScreenPreview.Names)}; got '{value}'.");

    /// <summary>
    /// The minimum also picks the message: 1 names the limit, while --seed passes int.MinValue, so
    /// negative seeds are accepted.
    /// </summary>
    private static int ParseInt(string name, string value, int min) =>
        TryInt(value, min, out var result)
            ? result
            : throw new CommandLineException(min == 1
                ? $"{name} expects a whole number of at least 1; got '{value}'."
                : $"{name} expects a whole number; got '{value}'.");

    /// <summary>
    /// Spaces, separators, decimals and numbers beyond int fail, whatever the system's culture.
    /// With a minimum of 1, "-3" still sets value to -3 but returns false, so use value only on
    /// true.
    /// </summary>
    private static bool TryInt(string text, int min, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min;
}
