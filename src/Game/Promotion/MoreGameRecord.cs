using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Storage;

namespace Game.Promotion;

/// <summary>
/// The three ways a member of a campaign record is read. "As text" takes a JSON text or the digits of a number;
/// "strict" forms take only their own JSON kind. Every failure throws <see cref="MoreGameRecordException"/>.
/// </summary>
public static class MoreGameRecord
{
    public static bool Has(JsonObject record, string key) => record.ContainsKey(key);

    /// <summary>The member as text: a JSON text's characters or a number's digits; missing or null fails.</summary>
    public static string AsText(JsonObject record, string key)
    {
        if (record[key] is not JsonValue value)
            throw Missing(key);
        return value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.Number => value.ToJsonString(),
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            _ => throw new MoreGameRecordException($"\"{key}\" is not a text"),
        };
    }

    /// <summary>The member as text, or <paramref name="fallback"/> when the key is absent.</summary>
    public static string AsTextOr(JsonObject record, string key, string fallback) =>
        record.ContainsKey(key) ? AsText(record, key) : fallback;

    /// <summary>A JSON text and nothing else.</summary>
    public static string StrictText(JsonObject record, string key) =>
        record[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : throw new MoreGameRecordException($"\"{key}\" is not a JSON text");

    /// <summary>A JSON number without fraction that fits 32 bits signed.</summary>
    public static int StrictInteger(JsonObject record, string key) =>
        record[key] is JsonValue value && Json.IsInteger(value) && value.TryGetValue<JsonElement>(out var element) && element.TryGetInt32(out var number)
            ? number
            : throw new MoreGameRecordException($"\"{key}\" is not a 32-bit whole number");

    public static long AsLong(JsonObject record, string key) =>
        long.TryParse(AsText(record, key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new MoreGameRecordException($"\"{key}\" is not a 64-bit whole number");

    public static double AsDouble(JsonObject record, string key) =>
        double.TryParse(AsText(record, key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new MoreGameRecordException($"\"{key}\" is not a number");

    /// <summary>An enumeration by its name in any letter case (blanks around it ignored) or by its decimal value.</summary>
    public static T AsEnum<T>(string text, string key) where T : struct, Enum
    {
        var trimmed = text.Trim();
        if (int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return (T)Enum.ToObject(typeof(T), number);
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, trimmed, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }

        throw new MoreGameRecordException($"\"{key}\": \"{text}\" names no {typeof(T).Name}");
    }

    public static JsonObject Object(JsonObject record, string key) =>
        record[key] as JsonObject ?? throw new MoreGameRecordException($"\"{key}\" is not an object");

    private static MoreGameRecordException Missing(string key) => new($"\"{key}\" is missing");
}
