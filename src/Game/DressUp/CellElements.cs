using Engine.Core;
using Game.Framework;

namespace Game.DressUp;

/// <summary>Shows or hides a cell's mark by alpha (a missing mark is left alone), for the wardrobe's cells and tabs.</summary>
internal static class CellElements
{
    public static void SetShown(ScrollItemBase cell, GameObject? element, bool shown)
    {
        if (element is null)
            return;
        if (shown)
            cell.ShowElement(element);
        else
            cell.HideElement(element);
    }
}
