using System.Text.Json.Nodes;
using Engine.Storage;

namespace Game.Promotion;

/// <summary>The device information sent with every request: only the shell's non-identifying properties survive.</summary>
public static class MoreGameDeviceInfo
{
    public static readonly string[] AllowedKeys =
    [
        "operatingSystem", "processorCount", "systemMemorySizeMB", "graphicsDeviceType", "screenWidth", "screenHeight", "systemLanguage",
    ];

    /// <summary>The allowed members of <paramref name="json"/>, in its order; an empty object for text that is not a JSON object.</summary>
    public static JsonObject Filter(string? json)
    {
        var kept = new JsonObject();
        if (json is null || Json.Parse(json).Value is not JsonObject info)
            return kept;
        foreach (var (key, value) in info)
        {
            if (Array.IndexOf(AllowedKeys, key) >= 0)
                kept[key] = value?.DeepClone();
        }

        return kept;
    }
}
