using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// Opened in place of a feature screen that has no template yet: shows that feature's title and button picture
/// and closes. Reads [screen name, the screen's own arguments...].
/// </summary>
public sealed class FeatureStandInPanel : UIPanel
{
    public const string ScreenName = "FeatureStandInPanel";

    // The screen each feature button opens, its title and the picture of its button.
    private static readonly Dictionary<string, (string Title, string Picture)> Features = new(StringComparer.Ordinal)
    {
        ["TwitterUIPanel"] = ("Photo Feed", "btn_feed"),
        ["PKUIPanel"] = ("Style Duel", "btn_pk"),
        ["PuzzleUIPanel"] = ("Puzzle", "btn_puzzle"),
        ["BabyBirthUIPanel"] = ("Babies", "btn_baby"),
    };

    /// <summary>The screen this stands in for.</summary>
    public string Feature { get; private set; } = "";

    public override void PreShow(object[] args)
    {
        Feature = args.Length > 0 ? args[0] as string ?? "" : "";
        var (title, picture) = Features.TryGetValue(Feature, out var known) ? known : (Feature, "icon_tile");
        Child<Text>("Title")!.Value = title;
        Child<Image>("Picture")!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, picture);
        Child<CustomButton>("Close")!.onClick = () => UIPanelManager.Instance.HideUIPanel(this, true);
    }

    private T? Child<T>(string name) where T : Component => OrbUtils.FindObjectByNameInAllChildren(GameObject, name)?.GetComponent<T>();
}
