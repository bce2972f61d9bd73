using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// Opened in place of a feature screen that has no template yet: shows that screen's name
/// and closes, raising <see cref="onHide"/> once hidden. Reads [screen name, the screen's own arguments...].
/// </summary>
public sealed class FeatureStandInPanel : UIPanel, IHideNotifier
{
    public const string ScreenName = "FeatureStandInPanel";

    public event ED_Void? onHide;

    /// <summary>The screen this stands in for.</summary>
    public string Feature { get; private set; } = "";

    /// <summary>The arguments the screen itself would have been given.</summary>
    public object[] FeatureArgs { get; private set; } = [];

    public override void PreShow(object[] args)
    {
        Feature = args.Length > 0 ? args[0] as string ?? "" : "";
        FeatureArgs = args.Length > 1 ? args[1..] : [];
        StandInFrame.Fill(GameObject, Feature, () => UIPanelManager.Instance.HideUIPanel(this, true));
    }

    public override void OnHide() => onHide?.Invoke();
}
