using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Game.Tests.Window;

/// <summary>The galleries' way of placing rectangles and images, in canvas units.</summary>
internal static class GalleryLayout
{
    /// <summary>An image anchored at the top centre of <paramref name="parent"/>, its top edge <paramref name="fromTop"/> down.</summary>
    public static Image Image(string name, RectTransform parent, Vector2 fromTop, Vector2 size, Sprite? sprite)
    {
        var rect = Rect(name, parent, fromTop, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    public static RectTransform Rect(string name, RectTransform parent, Vector2 fromTop, Vector2 size)
    {
        var rect = new GameObject(parent.Host, name, parent.GameObject).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = fromTop;
        return rect;
    }

    /// <summary>Centres a rectangle on an anchor point of its parent, offset by <paramref name="position"/>.</summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = position;
    }

    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
