using System.Globalization;
using Game.Data;

namespace Game.Pk;

/// <summary>
/// The reward of one ladder rank, read from a level's reward cell: ";"-separated entries of "kind:value", where the
/// kind "icon_gift" gives coins and any other kind is an item's icon sprite with the item's part key as value. A
/// later entry of the same sort replaces an earlier one.
/// </summary>
public sealed class PKRewardInfo
{
    public const string CoinKind = "icon_gift";

    public string dressUpKey = "";
    public string dressUpIcon = "";
    public int coin;

    public bool IsNone() => dressUpKey == "" && coin == 0;

    /// <summary>
    /// Reads a reward cell; an empty cell is none. An entry without both parts is skipped, and coins that are not a
    /// whole number count 0, each with a warning, so a slip in the data costs one reward and never the screen.
    /// </summary>
    public static PKRewardInfo Parse(string cell)
    {
        var info = new PKRewardInfo();
        foreach (var entry in Entries(cell))
        {
            if (entry.Kind == CoinKind)
                info.coin = entry.Coins;
            else
            {
                info.dressUpIcon = entry.Kind;
                info.dressUpKey = entry.Value;
            }
        }

        return info;
    }

    /// <summary>The reward cell of <paramref name="rank"/> (Reward1 to Reward10) of a level; "" for any other rank or no level.</summary>
    public static string CellOf(PKLevelTemplate? level, int rank) => level is null ? "" : rank switch
    {
        1 => level.Reward1,
        2 => level.Reward2,
        3 => level.Reward3,
        4 => level.Reward4,
        5 => level.Reward5,
        6 => level.Reward6,
        7 => level.Reward7,
        8 => level.Reward8,
        9 => level.Reward9,
        10 => level.Reward10,
        _ => "",
    };

    /// <summary>The usable entries of a reward cell in cell order.</summary>
    public static List<(string Kind, string Value, int Coins)> Entries(string cell)
    {
        var entries = new List<(string, string, int)>();
        foreach (var entry in cell.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2)
            {
                GameRuntime.Log.Warning($"Reward entry '{entry}' of cell '{cell}' has no kind and value; it is skipped.");
                continue;
            }

            entries.Add((parts[0], parts[1], parts[0] == CoinKind ? CoinsOf(parts[1], cell) : 0));
        }

        return entries;
    }

    private static int CoinsOf(string value, string cell)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins))
            return coins;
        GameRuntime.Log.Warning($"Reward cell '{cell}' gives coins '{value}', which is not a whole number; it counts 0.");
        return 0;
    }
}
