using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Data;

namespace Game.DressUp;

public sealed partial class CharacterUGUI
{
    public const string SkinColorKey = "SkinColor";
    public const string DressUpArrayKey = "DressUpArray";
    public const string DressUpKeyKey = "DressUpKey";

    /// <summary>Wears each part of a ","-separated key list in order; no exclusions, defaults, triggers or wear effects.</summary>
    public void Serialize(string keys)
    {
        foreach (var key in CharacterTables.SplitList(keys, ','))
        {
            if (DressUpTemplate.Tem(key) is { } part)
                Wear(part.DressUpType.ToString(), part);
            else
                Host.Log.Warning($"Part list names {key}, which the parts table has not; it is skipped.");
        }
    }

    /// <summary>Wears each part of the list in order; a later part of a kind replaces an earlier one.</summary>
    public void Serialize(List<DressUpTemplate> parts)
    {
        foreach (var part in parts)
            Wear(part.DressUpType.ToString(), part);
    }

    /// <summary>
    /// Restores the tint and the parts of an outfit object on a fresh or cleared character. Anything other than an
    /// object with both keys puts the default outfit on. A tint outside the tint table means the default tint
    /// (-1, never tinted, stays unset); an element without a usable "DressUpKey" text, or with a key no part has, is
    /// skipped with one warning.
    /// </summary>
    public void Serialize(JsonNode? outfit)
    {
        if (outfit is not JsonObject json || !json.ContainsKey(SkinColorKey) || json[DressUpArrayKey] is not JsonArray array)
        {
            FinalDefault();
            Host.Log.Error("Character Json is missing data");
            return;
        }

        mDressUpTemplateMap = new(StringComparer.Ordinal);
        var skin = ReadSkinIndex(json[SkinColorKey]);
        if (skin != -1)
            SetSkinColor(skin);
        foreach (var element in array)
        {
            if (element is not JsonObject entry || !entry.ContainsKey(DressUpKeyKey))
            {
                ClearDressUp(true);
                Host.Log.Error("Character Json is missing data");
                return;
            }

            var key = entry[DressUpKeyKey] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
            if (key is not null && DressUpTemplate.Tem(key) is { } part)
                Wear(part.DressUpType.ToString(), part);
            else
                Host.Log.Warning("Character Json has no " + (key ?? entry[DressUpKeyKey]?.ToJsonString() ?? "null"));
        }
    }

    /// <summary>The outfit object: "SkinColor" first, then "DressUpArray" in the worn map's order.</summary>
    public JsonObject ToJson()
    {
        var array = new JsonArray();
        foreach (var part in dressUpTemplateMap.Values)
            array.Add(new JsonObject { [DressUpKeyKey] = part.key });
        return new JsonObject
        {
            [SkinColorKey] = mSkinColorIndex,
            [DressUpArrayKey] = array,
        };
    }

    // Only a whole number naming a tint (or -1) is taken from a file; anything else gets the default tint.
    private int ReadSkinIndex(JsonNode? node)
    {
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var index) &&
            (index == -1 || CharacterTables.IsSkinIndex(index)))
            return index;
        var fallback = CharacterTables.characterSkinColorIndex;
        Host.Log.Warning($"Character Json has skin {node?.ToJsonString() ?? "null"}, which is not a tint; tint {fallback} is used.");
        return fallback;
    }
}
