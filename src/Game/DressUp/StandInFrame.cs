using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// The face of the stand-in screen: the feature's title (from the string table) and its button's picture on the
/// panel, and the close button.
/// </summary>
public static class StandInFrame
{
    // The title's text key and the button picture of each feature a stand-in can cover.
    private static readonly Dictionary<string, (string TitleKey, string Picture)> Features = new(StringComparer.Ordinal)
    {
        ["TwitterUIPanel"] = ("@3201", "btn_feed"),
        ["FlowerFairyUIPanel"] = ("@3202", "btn_fairy"),
        ["PuzzleUIPanel"] = ("@3204", "btn_puzzle"),
        ["BabyBirthUIPanel"] = ("@3205", "btn_baby"),
    };

    /// <summary>Shows the feature's title and picture (an unknown feature shows its own name) and makes Close run <paramref name="onClose"/>.</summary>
    public static void Fill(GameObject panel, string feature, Action onClose)
    {
        var (title, picture) = Features.TryGetValue(feature, out var known) ? (GlobalDefinition.GetText(known.TitleKey), known.Picture) : (feature, "icon_tile");
        Child<Text>(panel, "Title")!.Value = title;
        Child<Image>(panel, "Picture")!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, picture);
        Child<CustomButton>(panel, "Close")!.onClick = onClose;
    }

    public static T? Child<T>(GameObject panel, string name) where T : Component => OrbUtils.FindObjectByNameInAllChildren(panel, name)?.GetComponent<T>();
}
