using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// A tool for looking at the paper doll on the hub: once the hub has slid its wardrobe in, it switches the hub's
/// own skin toggle and opens a wardrobe list, or slides the wardrobe down, through the hub's own handlers.
/// </summary>
public static class DollPreview
{
    /// <summary>After the hub's own start, so its slide-in does not undo the preview's choice; seconds.</summary>
    public const float AfterHubStartSeconds = 0.4f;

    /// <summary>
    /// <paramref name="skinIndex"/> picks the tint (-1 leaves the doll's); <paramref name="tab"/> is the wardrobe
    /// list to open (the hub's own when empty), or "out" for the wardrobe slid down.
    /// </summary>
    public static CharacterUGUI? Show(GameScene hub, int skinIndex = -1, string tab = "")
    {
        var wardrobe = hub.Host.FindObjectOfType<DressUpContainer>();
        if (hub.characterUGUI is not { } doll || wardrobe is null)
        {
            hub.Host.Log.Error("The doll preview found no doll or no wardrobe on the hub.");
            return null;
        }

        Timer.Instance.Add(AfterHubStartSeconds, () => Arrange(wardrobe, skinIndex, tab), false, 0);
        return doll;
    }

    private static void Arrange(DressUpContainer wardrobe, int skinIndex, string tab)
    {
        var swatches = new[] { wardrobe.ccSkinBlack_ToggleExtend, wardrobe.ccSkinYellow_ToggleExtend, wardrobe.ccSkinWhite_ToggleExtend };
        if (skinIndex >= 0 && skinIndex < swatches.Length && swatches[skinIndex] is { } swatch)
            swatch.IsOn = true;
        if (tab == "out")
        {
            wardrobe.ccArrow_CustomButton?.onClick?.Invoke();
            return;
        }

        var tabs = wardrobe.ccTypeScrollView_ScrollView?.GetScrollItems();
        if (tabs?.Find(t => t.dynamicData as string == tab) is DressUpTypeScrollItem chosen)
            wardrobe.OnTypeScrollItemClick(chosen);
    }
}
