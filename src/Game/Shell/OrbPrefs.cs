using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// A key-value store in one JSON object, shaped like the engine's store, that can be exported and imported as JSON
/// text. It saves nothing itself: the caller keeps the exported text where it likes. Main thread only.
/// </summary>
public static class OrbPrefs
{
    static OrbPrefs() => GameRuntime.OnReset(static () => sJsonRoot = []);

    private static readonly JsonSerializerOptions CompactOptions = new() { WriteIndented = false };

    public static JsonObject sJsonRoot = [];

    /// <summary>The member's number, or <paramref name="defaultValue"/> without the key. A member of another kind is the caller's error and throws.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        sJsonRoot.TryGetPropertyValue(key, out var node) && node is not null ? node.GetValue<float>() : defaultValue;

    /// <summary>The member's whole number, or <paramref name="defaultValue"/> without the key. A member of another kind throws.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        sJsonRoot.TryGetPropertyValue(key, out var node) && node is not null ? node.GetValue<int>() : defaultValue;

    /// <summary>The member's text, or <paramref name="defaultValue"/> without the key. A member of another kind throws.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        sJsonRoot.TryGetPropertyValue(key, out var node) && node is not null ? node.GetValue<string>() : defaultValue;

    public static void SetFloat(string key, float value) => sJsonRoot[key] = value;

    public static void SetInt(string key, int value) => sJsonRoot[key] = value;

    public static void SetString(string key, string value) => sJsonRoot[key] = value;

    public static bool HasKey(string key) => sJsonRoot.ContainsKey(key);

    public static void DeleteKey(string key) => sJsonRoot.Remove(key);

    public static void Clear() => sJsonRoot.Clear();

    /// <summary>The store as compact JSON text.</summary>
    public static string ToJson() => sJsonRoot.ToJsonString(CompactOptions);

    /// <summary>Makes the object in <paramref name="json"/> the store.</summary>
    /// <exception cref="FormatException">The text is not a JSON object; the store is left as it was.</exception>
    public static void Serialize(string json)
    {
        var parsed = Engine.Storage.Json.Parse(json);
        if (parsed.Value is not JsonObject root)
            throw new FormatException("OrbPrefs takes a JSON object: " + (parsed.Error ?? "the text holds another kind of value"));
        sJsonRoot = root;
    }

    /// <summary>Makes <paramref name="root"/> the store.</summary>
    /// <exception cref="ArgumentException">The value is not a JSON object.</exception>
    public static void Serialize(JsonNode? root) =>
        sJsonRoot = root as JsonObject ?? throw new ArgumentException("OrbPrefs takes a JSON object.", nameof(root));
}
