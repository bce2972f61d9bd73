namespace WardrobeSheet;

/// <summary>One list of the wardrobe: its tab's icon and its cells' icons, in table order.</summary>
public sealed record WardrobeList(string Name, string TabIcon, List<string> Icons);

public static class WardrobeLists
{
    /// <summary>The lists of a DressUpScrollViewTemplate source (tab rows first, then cell rows), in the tabs' order.</summary>
    public static List<WardrobeList> Read(IEnumerable<string> lines)
    {
        var rows = lines.Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split('\t')).ToList();
        var lists = rows.Where(r => r[1] == "DressUpType").Select(r => new WardrobeList(r[0], r[2] + "_s", [])).ToList();
        var byName = lists.ToDictionary(l => l.Name);
        foreach (var row in rows.Where(r => r[1] != "DressUpType"))
            if (byName.TryGetValue(row[1], out var list))
                list.Icons.Add(row[2]);
        return lists;
    }
}
