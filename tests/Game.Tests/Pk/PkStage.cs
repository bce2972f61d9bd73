using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Pk;
using Game.Tests.Data;
using Game.Tests.DressUp;

namespace Game.Tests.Pk;

/// <summary>
/// A fresh game on the state stage (the missing-coins dialog is a probe screen) with one fixture PK level, "pk_f",
/// in place of the shipped ones: ten rivals "rival_1" (rank 1) to "rival_10" judged on Arder, wearing nothing unless
/// a case dresses them, and rewards a case sets. Fixture parts are written "type:arder" ("Hair:3" is a hair part
/// scoring 3 in Arder); they have no art, so they only count.
/// </summary>
internal sealed class PkStage : IDisposable
{
    public const string ThemeKey = "@7501";

    public PkStage()
    {
        State = HubStage.NewGame();
        _ = GameMain.Instance;
        GlobalDefinition.Coin = 500;
        _ = PKCharacterTemplate.Lis();
        _ = DressUpTemplate.Lis();
        _ = PKLevelTemplate.Lis();
        PKLevelTemplate.msData.Clear();
        Level = new PKLevelTemplate { key = "pk_f" };
        for (var rank = 1; rank <= PKUIPanel.RankCount; rank++)
        {
            var rival = new PKCharacterTemplate
            {
                key = "rival_" + rank, CharmType = nameof(CharmEnum.Arder), HeadIcon = "head_icon_pk_" + (rank - 1),
                CharacterName = StringTemplate.Tem("@75" + (20 + rank)), Theme = StringTemplate.Tem(ThemeKey),
            };
            PKCharacterTemplate.msData[rival.key] = rival;
            Level.PKCharacterTemplateList.Add(rival);
        }

        PKLevelTemplate.msData[Level.key] = Level;
    }

    public StateStage State { get; }

    public PKLevelTemplate Level { get; }

    public PKCharacterTemplate Rival(int rank) => Level.PKCharacterTemplateList[rank - 1]!;

    /// <summary>Fixture parts from "type:arder" entries, each a new row of the parts table (a locked item when <paramref name="lockedByCoins"/>).</summary>
    public static List<DressUpTemplate> Parts(string entries, int lockedByCoins = 0) =>
        [.. entries.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => Part(entry, lockedByCoins))];

    public static DressUpTemplate Part(string entry, int lockedByCoins = 0)
    {
        var (type, arder) = (entry.Split(':')[0], entry.Split(':')[1]);
        var key = "f_" + type.ToLowerInvariant() + "_" + arder + "_" + DressUpTemplate.msData.Count;
        var part = new DressUpTemplate
        {
            key = key, DressUpType = Enum.Parse<DressUpType>(type), Charm = "0," + arder,
            ItemTemplate = new ItemTemplate { key = "item_" + key, Coin = lockedByCoins },
        };
        DressUpTemplate.msData[key] = part;
        return part;
    }

    /// <summary>The worn map the hub hands over: each part under its type's name, in the order given.</summary>
    public static Dictionary<string, DressUpTemplate> Worn(IEnumerable<DressUpTemplate> parts)
    {
        var map = new Dictionary<string, DressUpTemplate>(StringComparer.Ordinal);
        foreach (var part in parts)
            map[part.DressUpType.ToString()] = part;
        return map;
    }

    public PKUIPanel OpenLadder()
    {
        var ladder = (PKUIPanel)State.Manager.ShowUIPanel(PKUIPanel.PanelName)!;
        State.Test.StepUntil(() => ladder.Phase == UIPanelPhase.Shown, "the ladder to open");
        return ladder;
    }

    /// <summary>Opens the duel against the rival of <paramref name="rank"/>; it has scored and saved once this returns.</summary>
    public PKChallengeUIPanel OpenDuel(IEnumerable<DressUpTemplate> mine, int rank = 10) =>
        (PKChallengeUIPanel)State.Manager.ShowUIPanel(PKChallengeUIPanel.PanelName, Worn(mine), Rival(rank), Level)!;

    public void Tap(GameObject target) => State.Screens.Tap(target);

    public List<PKScrollItem> Rows(PKUIPanel ladder) => [.. ladder.ccScrollView_PK_ScrollView!.GetScrollItems().Cast<PKScrollItem>()];

    /// <summary>Whether some shown text reads <paramref name="value"/> (a toast, for one).</summary>
    public bool Shows(string value)
    {
        var texts = new List<Text>();
        State.Host.FindObjectsOfType(texts);
        return texts.Exists(t => t.Value == value && t.GameObject.ActiveInHierarchy);
    }

    /// <summary>The interstitials asked for from <paramref name="place"/>.</summary>
    public int Interstitials(string place) => State.Tracked("gt_ad_show_end").Count(p => p.Contains(place, StringComparison.Ordinal));

    public void Dispose() => State.Dispose();
}
