using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Game.Framework;

namespace Game.Data;

/// <summary>
/// The game-wide data layer: lookups of texts and constants, the coin balance, the small saved counters of several
/// features, the edition row and the settings that travel between screens. Main thread only.
/// </summary>
public static partial class GlobalDefinition
{
    static GlobalDefinition() => GameRuntime.OnReset(ResetState);

    /// <summary>Folder of the screen templates.</summary>
    public const string UITemplatePath = "UI/Prefabs/";

    private static readonly HashSet<string> sWarnedTextKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// The text of the string-table row <paramref name="key"/> (such as "@4022") in the player's language. A key
    /// without a row is shown as itself, so a slip in the data shows on screen instead of breaking the screen; it
    /// is logged once as a warning.
    /// </summary>
    public static string GetText(string key)
    {
        if (StringTemplate.Tem(key) is { } row)
            return row.text;
        if (sWarnedTextKeys.Add(key))
            GameRuntime.Log.Warning(string.Format("Text key {0} has no row in the string table; the key is shown instead.", key));
        return key;
    }

    /// <summary>
    /// The text of <paramref name="key"/> with its "{0}"-style placeholders filled. A text that is not a valid
    /// composite format (a stray brace in the data) is shown unformatted rather than failing the caller, and is
    /// logged once as a warning.
    /// </summary>
    public static string GetText(string key, params object?[] args)
    {
        var text = GetText(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
        }

        if (sWarnedTextKeys.Add(key))
            GameRuntime.Log.Warning(string.Format("Text {0} is not a valid format ('{1}'); it is shown unformatted.", key, text));
        return text;
    }

    /// <summary>The text of the constant <paramref name="key"/>; a missing constant reads as the empty text and is logged as an error.</summary>
    public static string GetConstantValue(string key)
    {
        if (ConstantTemplate.Tem(key) is { } row)
            return row.Standard;
        GameRuntime.Log.Error(string.Format("Constant {0} has no row in the constant table.", key));
        return "";
    }

    /// <summary>A 32-bit integer of constant text; 0 when the text is not one.</summary>
    public static int IntValue(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A "." decimal of constant text; 0 when the text is not one.</summary>
    public static float FloatValue(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    /// <summary>"true" or "false" in any letter case; false for anything else.</summary>
    public static bool BoolValue(string text) => bool.TryParse(text, out var value) && value;

    public static string StringValue(string text) => text;

    /// <summary>The first two of the comma-separated decimals (empty pieces dropped); missing ones are 0.</summary>
    public static Vector2 Vector2Value(string text)
    {
        var v = Floats(text, 2);
        return new Vector2(v[0], v[1]);
    }

    /// <summary>The first three of the comma-separated decimals (empty pieces dropped); missing ones are 0.</summary>
    public static Vector3 Vector3Value(string text)
    {
        var v = Floats(text, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>
    /// The Chinese cell of the multilingual row when the system language is any Chinese, else the English cell; a
    /// key without a row answers the empty text and is logged as an error.
    /// </summary>
    public static string GetMultilingualValue(string key)
    {
        if (MultilingualTemplate.Tem(key) is not { } row)
        {
            GameRuntime.Log.Error(string.Format("Multilingual value {0} has no row.", key));
            return "";
        }

        return SystemLanguage.Current.ToLowerInvariant().Contains("chinese", StringComparison.Ordinal) ? row.Chinese : row.English;
    }

    /// <summary>One text of the class, chosen uniformly at random.</summary>
    public static string GetRandomTextClassifyText(string textClass) => GetRandomTextClassifyText(textClass, out _, out var text) ? text : "";

    /// <summary>
    /// One entry of the class chosen uniformly at random, with its string key and text. False (both empty, logged as
    /// an error) when the class has no row or no entry that names a string row.
    /// </summary>
    public static bool GetRandomTextClassifyText(string textClass, out string key, out string text)
    {
        var entries = TextClassifyTemplate.Tem(textClass)?.TextList;
        if (entries is null || entries.Count == 0 || entries.Contains(null))
        {
            GameRuntime.Log.Error(string.Format("Text class {0} has no row or an entry that names no text.", textClass));
            (key, text) = ("", "");
            return false;
        }

        var row = entries[GameRuntime.Host.Random.Range(0, entries.Count)]!;
        (key, text) = (row.key, row.text);
        return true;
    }

    /// <summary>The emoji of that name from the shared emoji atlas, or null.</summary>
    public static Sprite? LoadEmojiSprite(string name) => UGUIAtlas.GetSprite(AtlasType.Emoji, name);

    /// <summary>The component of the active scene object of that name, or null when there is no such object.</summary>
    public static T? GetSceneComponent<T>(string name)
        where T : Component =>
        GameRuntime.Host.Find(name)?.GetComponent<T>();

    private static float[] Floats(string text, int count)
    {
        var values = new float[count];
        var pieces = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < count && i < pieces.Length; i++)
            values[i] = FloatValue(pieces[i]);
        return values;
    }
}
