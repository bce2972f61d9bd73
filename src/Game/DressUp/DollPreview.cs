using Engine.Core;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// A tool for looking at the paper doll until the hub is built: puts the doll, dressed in the default outfit and
/// breathing, over the stand-in hub's canvas, with the wardrobe open under her so a click dresses her.
/// </summary>
public static class DollPreview
{
    /// <summary>
    /// Shows the doll on the hub's canvas. <paramref name="skinIndex"/> picks the tint (-1 the default);
    /// <paramref name="tab"/> is the wardrobe list to open, or "out" for the wardrobe slid down.
    /// </summary>
    public static CharacterUGUI? Show(GameScene hub, int skinIndex = -1, string tab = "")
    {
        var canvas = OrbUtils.FindObjectByNameInAllChildren(hub.GameObject, "Canvas");
        if (canvas is null || GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, canvas.Transform) is not { } doll)
        {
            hub.Host.Log.Error("The doll preview found no hub canvas or no doll template.");
            return null;
        }

        // The data start-up is not wired into the desktop run yet; the doll needs its cached poses and tints.
        if (GlobalDefinition.difference is null)
            GlobalDefinition.Initialize();
        if (skinIndex >= 0)
            doll.SetSkinColor(skinIndex);
        doll.FinalDefault();
        doll.PlayAction(CharacterUGUI.IdleAction);
        return doll;
    }
}
