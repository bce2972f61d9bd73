using System.Text.Json.Nodes;
using Engine.Core;
using Game.Data;
using Game.Framework;

namespace Game.Fairies;

/// <summary>
/// The garden's save file "/FlowerFairy.txt": {"FlowerFairyArray": [one object per fairy, in table order]}, each
/// with "ElementName", "State", "Constellation", "Check", "PropCheckCount" and "PropArray" ([{"PropName": key}]).
/// Rows are tied to fairies by "ElementName" alone; a later row for the same fairy wins.
/// </summary>
public static class FlowerFairyFile
{
    public const string FileName = "/FlowerFairy.txt";
    public const string ArrayKey = "FlowerFairyArray";

    public static string FullPath => GameUtils.persistentDataPath + FileName;

    /// <summary>
    /// A fresh record per fairy row whose object is a direct child of <paramref name="root"/>, in table order; a row
    /// without its object is left out with a warning, since nothing on the screen could show or tap her.
    /// </summary>
    public static OrderedDictionary<string, FlowerFairyInfo> Build(GameObject? root, IEnumerable<FlowerFairyTemplate> rows)
    {
        var map = new OrderedDictionary<string, FlowerFairyInfo>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var obj = OrbUtils.FindObjectByName(root, row.ElementName);
            if (obj is null)
            {
                GameRuntime.Log.Warning($"Flower fairy \"{row.key}\" has no object \"{row.ElementName}\" in the garden.");
                continue;
            }

            map.TryAdd(obj.Name, new FlowerFairyInfo(obj, row));
        }

        return map;
    }

    /// <summary>Applies the saved file to the map; a missing file leaves it fresh.</summary>
    public static void Load(OrderedDictionary<string, FlowerFairyInfo> map)
    {
        var json = GameUtils.LoadJson(FullPath);
        if (json is null)
            return;
        if (json is not JsonObject root || root[ArrayKey] is not JsonArray)
        {
            // Same treatment as text that does not parse: keep the bad copy for a report and start from the table.
            GameRuntime.Host.Files.MoveAside(FileName, $"no \"{ArrayKey}\" array");
            return;
        }

        Serialize(map, root);
    }

    /// <summary>
    /// Applies each row of "FlowerFairyArray" in file order to the record of its "ElementName". Rows naming no fairy
    /// are skipped; a field that is missing or of another type keeps the record's value; a state outside 0 to 2 is
    /// brought inside.
    /// </summary>
    public static void Serialize(OrderedDictionary<string, FlowerFairyInfo> map, JsonObject jsonData)
    {
        if (jsonData[ArrayKey] is not JsonArray rows)
            return;
        foreach (var node in rows)
        {
            if (node is not JsonObject row || Text(row["ElementName"]) is not { } name || !map.TryGetValue(name, out var info))
                continue;
            if (Integer(row["State"]) is { } state)
                info.state = Math.Clamp(state, FlowerFairyInfo.LockedState, FlowerFairyInfo.AwakeState);
            if (Text(row["Constellation"]) is { } constellation)
                info.constellation = constellation;
            if (row["Check"] is JsonValue check && check.TryGetValue<bool>(out var seen))
                info.check = seen;
            if (Integer(row["PropCheckCount"]) is { } count)
                info.unLockPropCheckCount = Math.Max(0, count);
            if (row["PropArray"] is JsonArray props)
            {
                info.unLockPropList = [];
                foreach (var prop in props)
                {
                    if (prop is JsonObject p && Text(p["PropName"]) is { } key)
                        info.unLockPropList.Add(key);
                }
            }
        }
    }

    public static JsonObject ToJson(OrderedDictionary<string, FlowerFairyInfo> map)
    {
        var rows = new JsonArray();
        foreach (var (name, info) in map)
        {
            var props = new JsonArray();
            foreach (var key in info.unLockPropList)
                props.Add(new JsonObject { ["PropName"] = key });
            rows.Add(new JsonObject
            {
                ["ElementName"] = name,
                ["State"] = info.state,
                ["Constellation"] = info.constellation,
                ["Check"] = info.check,
                ["PropCheckCount"] = info.unLockPropCheckCount,
                ["PropArray"] = props,
            });
        }

        return new JsonObject { [ArrayKey] = rows };
    }

    /// <summary>Writes the whole map, atomically.</summary>
    public static void Save(OrderedDictionary<string, FlowerFairyInfo> map) =>
        GameUtils.SaveJson(ToJson(map), GameUtils.persistentDataPath, FileName);

    private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    private static int? Integer(JsonNode? node) => node is JsonValue v && v.TryGetValue<int>(out var i) ? i : null;
}
