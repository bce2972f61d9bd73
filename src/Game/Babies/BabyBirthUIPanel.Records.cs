using System.Text.Json.Nodes;
using Game.Data;
using Game.Framework;

namespace Game.Babies;

// The nursery's records: rebuilt from the table at each opening and overlaid with "/BabyChild.txt".
public sealed partial class BabyBirthUIPanel
{
    public const string FileName = "/BabyChild.txt";
    public const string ArrayKey = "BabyChildArray";
    public const string ElementNameKey = "ElementName";
    public const string StateKey = "State";
    public const string CheckKey = "Check";

    /// <summary>Slot name to record, in table order; handed by reference to the father draw and the album.</summary>
    public Dictionary<string, BabyChildInfo> mBabyChildInfoMap = new(StringComparer.Ordinal);

    public List<BabyChildTemplate> mBabyChildTemplates = [];

    public static string FullPath => GameUtils.persistentDataPath + FileName;

    /// <summary>
    /// Builds the records from the table in table order and applies the save file. A file that does not parse is
    /// moved aside by the file layer and reads as missing, so every baby starts locked.
    /// </summary>
    public void LoadBabyChildInfo()
    {
        mBabyChildTemplates = BabyChildTemplate.Lis();
        mBabyChildInfoMap = new Dictionary<string, BabyChildInfo>(StringComparer.Ordinal);
        mBabyTalkHoldTimerIdMap = new Dictionary<string, uint>(StringComparer.Ordinal);
        var root = ccBabyChildRoot;
        foreach (var row in mBabyChildTemplates)
        {
            var slot = root is null ? null : OrbUtils.FindObjectByName(root, row.ElementName);
            mBabyChildInfoMap[slot?.Name ?? row.ElementName] = new BabyChildInfo(slot, row);
        }

        if (GameUtils.LoadJson(FullPath) is { } json)
            Serialize(json);
    }

    /// <summary>
    /// Applies a parsed save file: each element names its record by slot name, later elements win. Elements that
    /// name no record, and members of the wrong kind, are skipped, so a hand-edited or older file loads what it can.
    /// </summary>
    public void Serialize(JsonNode json)
    {
        if (json is not JsonObject { } obj || obj[ArrayKey] is not JsonArray array)
            return;
        foreach (var element in array)
        {
            if (element is not JsonObject item || !TryGetString(item[ElementNameKey], out var name) || !mBabyChildInfoMap.TryGetValue(name, out var info))
                continue;
            if (TryGetInt(item[StateKey], out var state) && state is >= BabyChildInfo.Locked and <= BabyChildInfo.Born)
                info.state = state;
            if (TryGetBool(item[CheckKey], out var check))
                info.check = check;
        }
    }

    public JsonObject ToJson()
    {
        var array = new JsonArray();
        foreach (var (name, info) in mBabyChildInfoMap)
            array.Add(new JsonObject { [ElementNameKey] = name, [StateKey] = info.state, [CheckKey] = info.check });
        return new JsonObject { [ArrayKey] = array };
    }

    /// <summary>
    /// Writes the records (atomically, through the file layer). A failed write is logged and the nursery carries on
    /// with the records in memory, so a full disk does not leave the screen stuck halfway through a find.
    /// </summary>
    public void SaveBabyChildInfo()
    {
        try
        {
            GameUtils.SaveJson(ToJson(), GameUtils.persistentDataPath, FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"The nursery could not save \"{FileName}\": {e.Message}");
        }
    }

    private static bool TryGetString(JsonNode? node, out string value)
    {
        value = "";
        if (node is not JsonValue v || !v.TryGetValue(out string? s))
            return false;
        value = s;
        return true;
    }

    private static bool TryGetInt(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number && v.TryGetValue(out value);
    }

    private static bool TryGetBool(JsonNode? node, out bool value)
    {
        value = false;
        return node is JsonValue v && v.TryGetValue(out value);
    }
}
