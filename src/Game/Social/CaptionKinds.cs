using Game.Data;
using Game.DressUp;

namespace Game.Social;

/// <summary>
/// The composer's caption kinds from the outfit's charm: the kinds ranked highest score first, ties kept in the
/// kinds' own order (Magic wins a tie, Ghost loses it). The options are the best kind, the second lowest kind, and
/// the lowest kind or the distraction class with chance one half each.
/// </summary>
public static class CaptionKinds
{
    public const string DisturbTextClass = "Twitter_DisturbText";

    /// <summary>The charm records ranked; a missing character counts as all scores 0.</summary>
    public static List<CharmInfo> Ranked(CharacterUGUI? character)
    {
        IEnumerable<CharmInfo> scores = character?.GetCharmInfoMap().Values
            ?? Enumerable.Range(0, (int)CharmEnum.Quantity).Select(kind => new CharmInfo((CharmEnum)kind, 0));
        return [.. scores.OrderBy(info => info.charmType).OrderByDescending(info => info.charmValue)];
    }

    /// <summary>The three option classes in their built order: best, second lowest, then lowest or distraction.</summary>
    public static List<string> Options(IReadOnlyList<CharmInfo> ranked, bool lowestKind) =>
    [
        ranked[0].charmType.ToString(),
        ranked[^2].charmType.ToString(),
        lowestKind ? ranked[^1].charmType.ToString() : DisturbTextClass,
    ];
}
