using Engine.Core;
using Game.Framework;

namespace Game.Promotion;

/// <summary>The promotion card on a node of the hub: picture, title and description; a tap opens the promoted app.</summary>
public sealed class MoreGameViewNative : MoreGameViewGenericity<MoreGameViewNative>
{
    public const string TemplatePath = "UI/Prefabs/MoreGameNativeTemplate";

    /// <summary>Adds the view to <paramref name="node"/>, giving the node the card's parts when it has none.</summary>
    public static MoreGameViewNative AddTo(GameObject node)
    {
        if (OrbUtils.FindObjectByNameInAllChildren(node, VideoPlayerName) is null)
            OrbUtils.Instantiate(TemplatePath, node.Transform);
        return Attach(node);
    }

    /// <summary>Makes a card from <paramref name="templatePath"/> under <paramref name="parent"/> with the view on it; null when there is no such template.</summary>
    public static MoreGameViewNative? Create(string templatePath, Transform parent) =>
        OrbUtils.Instantiate(templatePath, parent) is { } card ? Attach(card) : null;

    // The card's own button takes the taps.
    private static MoreGameViewNative Attach(GameObject card)
    {
        if (card.GetComponent<CustomButton>() is null)
            card.AddComponent<CustomButton>();
        return card.AddComponent<MoreGameViewNative>();
    }

    public override void Display(MoreGameGroup group)
    {
        base.Display(group);
        if (GameObject.GetComponent<CustomButton>() is { } button)
            button.onClick += Present;
        SetText("Description", group.material?.description);
        SetText("Title", group.material?.title);
    }
}
