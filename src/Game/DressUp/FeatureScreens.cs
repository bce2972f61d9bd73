using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// Opens the feature screens of the hub by name. A screen whose template is not in the content yet opens as
/// <see cref="FeatureStandInPanel"/> (given [screen name, the screen's own arguments...]); once the feature ships
/// its template, that screen opens instead.
/// </summary>
public static class FeatureScreens
{
    public static UIPanel? Show(string name, params object[] args)
    {
        var manager = UIPanelManager.Instance;
        if (GameRuntime.Host.Resources.FindFile(UIPanelManager.GetUIResPath(name), [".yaml"]) is not null)
            return manager.ShowUIPanel(name, args);
        return manager.ShowUIPanel(FeatureStandInPanel.ScreenName, [name, .. args]);
    }
}
