using System.Text.Json.Nodes;
using Engine.Storage;
using Game.Framework;

namespace Game.Promotion;

public sealed partial class MoreGameManager
{
    /// <summary>Makes a group for each buffered campaign, in the buffer's order; a record that no longer reads is dropped.</summary>
    public void LoadBuffer()
    {
        var text = Archive.GetString(mBufferStoreKey, "");
        if (text.Length == 0)
            return;
        if (Json.Parse(text).Value is not JsonObject buffer)
        {
            Host.Log.Warning($"The buffer of promotion campaigns is not a JSON object; it is dropped.");
            return;
        }

        foreach (var (site, record) in buffer)
        {
            if (record is not JsonObject campaign || FindGroup(site) is not null)
                continue;
            var group = AddGroup(site);
            if (!group.Init(site, (JsonObject)campaign.DeepClone()))
                group.Init(site);
        }
    }

    /// <summary>Stores every ready campaign under its site, in the groups' order, and saves at once.</summary>
    public void UpdateBuffer(MoreGameGroup _)
    {
        var buffer = new JsonObject();
        foreach (var group in mAdGroups)
        {
            if (group.state == MoreGameState.Completed && group.data is { } record)
                buffer[group.mSiteName] = record.DeepClone();
        }

        Archive.SetString(mBufferStoreKey, buffer.Count == 0 ? "" : buffer.ToJsonString());
        Archive.Save();
    }
}
