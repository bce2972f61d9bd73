using System.Numerics;
using Engine.Graphics;

namespace Game.Framework;

/// <summary>What a list cell shows and whether its icon can be dragged out of the list.</summary>
public class ScrollItemData
{
    /// <summary>Put on the cell's icon at its native size; null keeps the template's sprite.</summary>
    public Sprite? iconSprite;

    /// <summary>Shown while the icon is dragged out; null, or the icon sprite itself, keeps the icon sprite.</summary>
    public Sprite? iconDragSprite;

    /// <summary>The icon follows the finger once dragged out, and leaves a placeholder in its slot.</summary>
    public bool canDrag;

    /// <summary>When not zero, replaces the icon's grip offset (screen pixels).</summary>
    public Vector2 touchOffset;

    public ScrollItemData(Sprite? sprite, bool canDrag)
        : this(sprite, null, canDrag, Vector2.Zero)
    {
    }

    public ScrollItemData(Sprite? sprite, Sprite? dragSprite, bool canDrag, Vector2 touchOffset)
    {
        iconSprite = sprite;
        iconDragSprite = dragSprite;
        this.canDrag = canDrag;
        this.touchOffset = touchOffset;
    }
}
