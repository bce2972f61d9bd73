using Engine.Core;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// A tool for looking at the paper doll until the hub is built: puts the doll, dressed from the outfit file (the
/// default outfit without one) and breathing, over the stand-in hub's canvas, with the coin counter and the wardrobe under her, wired the way the
/// hub will wire them: a cell click dresses her, the swatches tint her, the arrow slides both.
/// </summary>
public static class DollPreview
{
    /// <summary>
    /// Shows the doll on the hub's canvas. <paramref name="skinIndex"/> picks the tint (-1 the default);
    /// <paramref name="tab"/> is the wardrobe list to open (the third tab when empty), or "out" for the wardrobe
    /// slid down.
    /// </summary>
    public static CharacterUGUI? Show(GameScene hub, int skinIndex = -1, string tab = "")
    {
        var canvas = OrbUtils.FindObjectByNameInAllChildren(hub.GameObject, "Canvas");
        if (canvas is null || GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, canvas.Transform) is not { } doll)
        {
            hub.Host.Log.Error("The doll preview found no hub canvas or no doll template.");
            return null;
        }

        CharacterOutfitFile.Load(doll);
        if (skinIndex >= 0)
            doll.SetSkinColor(skinIndex);
        doll.PlayAction(CharacterUGUI.IdleAction);
        if (GameUtils.CreateObjectAndComponent<DressUpContainer>(DressUpContainer.TemplatePath, canvas.Transform) is { } wardrobe)
            Wire(doll, wardrobe, tab);
        return doll;
    }

    private static void Wire(CharacterUGUI doll, DressUpContainer wardrobe, string tab)
    {
        wardrobe.onDressUpClick = (part, isSelected) =>
        {
            doll.ChangeDressUp(part.key, isSelected);
            wardrobe.SetSelectd(doll.dressUpTemplateMap);
        };
        var swatches = new[] { wardrobe.ccSkinBlack_ToggleExtend, wardrobe.ccSkinYellow_ToggleExtend, wardrobe.ccSkinWhite_ToggleExtend };
        for (var i = 0; i < swatches.Length; i++)
        {
            var index = i;
            swatches[i]?.SetIsOnWithoutNotify(doll.GetSkinColorIndex() == index);
            swatches[i]?.OnValueChanged.AddListener(on =>
            {
                if (on)
                    doll.SetSkinColor(index);
            });
        }

        var open = tab != "out";
        wardrobe.ccArrow_CustomButton!.onClick = () => Slide(doll, wardrobe, open = !open);
        wardrobe.SetSelectd(doll.dressUpTemplateMap);
        var tabs = wardrobe.ccTypeScrollView_ScrollView!.GetScrollItems();
        var chosen = tabs.Find(t => t.dynamicData as string == tab) ?? (tabs.Count > 2 ? tabs[2] : null);
        if (chosen is DressUpTypeScrollItem first)
            wardrobe.OnTypeScrollItemClick(first);
        if (open)
            Slide(doll, wardrobe, true);
    }

    private static void Slide(CharacterUGUI doll, DressUpContainer wardrobe, bool open)
    {
        if (wardrobe.ccArrowIcon_Image is { } arrow)
            arrow.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, open ? "but_in" : "but_out");
        if (open)
        {
            wardrobe.MoveIn(null);
            doll.MoveIn();
        }
        else
        {
            wardrobe.MoveOut(null);
            doll.MoveOut();
        }
    }
}
