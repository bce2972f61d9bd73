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
        if (node.GetComponent<CustomButton>() is null)
            node.AddComponent<CustomButton>();
        return node.AddComponent<MoreGameViewNative>();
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
