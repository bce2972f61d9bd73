using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// Opens the feature screens of the hub by name. A screen whose template is not in the content yet opens as a
/// stand-in (given [screen name, the screen's own arguments...]): the PK ladder and duel as stand-ins that report
/// their results, any other as <see cref="FeatureStandInPanel"/>. Once the feature ships its template, that screen
/// opens instead.
/// </summary>
public static class FeatureScreens
{
    private static readonly Dictionary<string, string> StandIns = new(StringComparer.Ordinal)
    {
        ["PKUIPanel"] = PKLadderStandInPanel.ScreenName,
        ["PKChallengeUIPanel"] = PKDuelStandInPanel.ScreenName,
    };

    public static UIPanel? Show(string name, params object[] args)
    {
        var manager = UIPanelManager.Instance;
        if (GameRuntime.Host.Resources.FindFile(UIPanelManager.GetUIResPath(name), [".yaml"]) is not null)
            return manager.ShowUIPanel(name, args);
        return manager.ShowUIPanel(StandIns.GetValueOrDefault(name, FeatureStandInPanel.ScreenName), [name, .. args]);
    }
}
