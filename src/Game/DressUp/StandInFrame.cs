using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// The face of the stand-in screen: the name of the screen it stands in for on the panel's ribbon, a plain tile
/// for its picture, and the close button.
/// </summary>
public static class StandInFrame
{
    public const string Picture = "icon_tile";

    /// <summary>Shows the screen's name and the plain tile and makes Close run <paramref name="onClose"/>.</summary>
    public static void Fill(GameObject panel, string feature, Action onClose)
    {
        Child<Text>(panel, "Title")!.Value = feature;
        Child<Image>(panel, "Picture")!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, Picture);
        Child<CustomButton>(panel, "Close")!.onClick = onClose;
    }

    public static T? Child<T>(GameObject panel, string name) where T : Component => OrbUtils.FindObjectByNameInAllChildren(panel, name)?.GetComponent<T>();
}
