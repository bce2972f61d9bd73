using Game.Data;
using Game.DressUp;

namespace Game.Pk;

// How a duel is scored and what a win does to the place.
public partial class PKChallengeUIPanel
{
    /// <summary>The worn-map keys of the background layers, left out of the player's outfit.</summary>
    public static readonly string[] BackgroundKeys = [nameof(DressUpType.Bg), nameof(DressUpType.Bgthing), nameof(DressUpType.Bgprop)];

    /// <summary>
    /// The score of one class (hair, clothes or decoration): for each part, and for each entry of
    /// <paramref name="classStrs"/> equal to the part's type name (exact, untrimmed, so a type listed twice counts
    /// twice), the integer at <paramref name="charmType"/> of the part's charm list. Empty charm entries take no
    /// position; a missing or non-numeric entry adds 0.
    /// </summary>
    public static int GetCharmValueClass(List<DressUpTemplate> dressUpTemplateList, string[] classStrs, int charmType)
    {
        var score = 0;
        foreach (var part in dressUpTemplateList)
        {
            var type = part.DressUpType.ToString();
            foreach (var entry in classStrs)
            {
                if (entry != type)
                    continue;
                var values = CharacterTables.SplitList(part.Charm, ',');
                if (charmType >= 0 && charmType < values.Length)
                    score += CharacterTables.IntValue(values[charmType]);
            }
        }

        return score;
    }

    /// <summary>The place after a win: 10 from unplaced (0), else one better, never above 1.</summary>
    public static int NewPlace(int savedPlace) => Math.Max(1, savedPlace == 0 ? PKUIPanel.RankCount : savedPlace - 1);

    /// <summary>The worn parts in the map's order without the background layers.</summary>
    public static List<DressUpTemplate> WithoutBackground(IEnumerable<KeyValuePair<string, DressUpTemplate>> wornMap)
    {
        var parts = new List<DressUpTemplate>();
        foreach (var (key, part) in wornMap)
        {
            if (Array.IndexOf(BackgroundKeys, key) < 0)
                parts.Add(part);
        }

        return parts;
    }

    /// <summary>The known parts of a reference list; a key that names no part is skipped with a warning.</summary>
    public static List<DressUpTemplate> KnownParts(List<DressUpTemplate?> list, string owner)
    {
        var parts = new List<DressUpTemplate>(list.Count);
        foreach (var part in list)
        {
            if (part is null)
                GameRuntime.Log.Warning($"{owner} lists a part the parts table has not; it is skipped.");
            else
                parts.Add(part);
        }

        return parts;
    }

    private static string[] ClassOf(string constant) => CharacterTables.SplitList(GlobalDefinition.GetConstantValue(constant), ',');
}
