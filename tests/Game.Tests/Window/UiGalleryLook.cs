using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Game.Tests.Window;

/// <summary>
/// What a person checks on a picture of the gallery, as tolerant pixel tests that hold for the CPU renderer and the
/// GPU alike: each element is there, in its colours, in its place.
/// </summary>
internal static class UiGalleryLook
{
    public static void AssertLooksRight(UiGallery gallery, PixelImage screen)
    {
        // Nine-slice panel: the lilac rim at the middle of its left edge, the white card inside, cream between.
        var panel = gallery.Panel.RectTransform;
        AssertNear(screen, UiGallery.ScreenPoint(panel, 0.005f, 0.3f), GalleryArt.Lilac, "the panel's rim");
        AssertNear(screen, UiGallery.ScreenPoint(gallery.TextSlot, 0.5f, 0.97f), "#FFFFFF", "the panel's inner card");
        AssertNear(screen, UiGallery.ScreenPoint(panel, 0.03f, 0.3f), GalleryArt.Cream, "the panel's body");

        // Texts: every language's label shows white letters edged in ink on its pill.
        for (var i = 0; i < gallery.Texts.Count; i++)
            AssertLettersShow(screen, gallery.Texts[i], UiGallery.Winner[i].Language);

        // 30 % bar: pink inside the first 30 % of the fill, the lilac track past it.
        var bar = gallery.Bar.RectTransform;
        Assert.True(IsPink(Pixel(screen, UiGallery.ScreenPoint(bar, 0.15f, 0.5f))), "The bar's fill is not pink at 15 %.");
        Assert.True(IsPink(Pixel(screen, UiGallery.ScreenPoint(bar, 0.27f, 0.5f))), "The bar's fill is not pink at 27 %.");
        Assert.False(IsPink(Pixel(screen, UiGallery.ScreenPoint(bar, 0.4f, 0.5f))), "The bar is filled past 30 %.");

        // Pictures: the dress's skirt is pink as drawn, turned by the hue shift, grey through the grey material.
        var plain = Pixel(screen, UiGallery.ScreenPoint(gallery.PlainPicture.RectTransform, 0.35f, 0.25f));
        var tinted = Pixel(screen, UiGallery.ScreenPoint(gallery.TintedPicture.RectTransform, 0.35f, 0.25f));
        var grey = Pixel(screen, UiGallery.ScreenPoint(gallery.GreyPicture.RectTransform, 0.35f, 0.25f));
        Assert.True(IsPink(plain), $"The plain dress is {plain.ToHex()}, not pink.");
        Assert.True(tinted.G > tinted.R + 40 || tinted.B > tinted.R + 40, $"The hue-shifted dress is {tinted.ToHex()}.");
        Assert.True(Math.Abs(grey.R - grey.G) <= 6 && Math.Abs(grey.G - grey.B) <= 6 && grey.R < 230, $"The grey dress is {grey.ToHex()}.");

        // Masked list: scrolled past its first rows; a row above the viewport is clipped away, one inside shows its card.
        var viewport = UiGallery.ScreenPoint(gallery.ListViewport, 0.5f, 1f);
        var above = Pixel(screen, viewport + new Vector2(0f, 8f));
        Assert.True(above != new Color32(255, 255, 255), "Something white shows above the list's viewport: the mask does not clip.");
        var visibleRow = gallery.ListRows.First(r => UiGallery.ScreenPoint(r.RectTransform).Y < viewport.Y - 60f);
        AssertNear(screen, UiGallery.ScreenPoint(visibleRow.RectTransform, 0.5f, 0.5f), "#FFFFFF", "a visible list row");
        Assert.True(gallery.List.VerticalNormalizedPosition is > 0.5f and < 0.6f, "The list is not scrolled to 55 %.");

        // Toggle group: the first toggle shows its mint check mark, the second an empty white ring.
        AssertNear(screen, UiGallery.ScreenPoint(gallery.Toggles[0].Graphic!.RectTransform, 0.5f, 0.85f), GalleryArt.Mint, "the first toggle's check");
        AssertNear(screen, UiGallery.ScreenPoint(gallery.Toggles[1].Graphic!.RectTransform, 0.5f, 0.85f), "#FFFFFF", "the second toggle's ring");
    }

    /// <summary>White fill and ink edges inside the middle of a label's pill, where neither the pill nor the card is white or ink.</summary>
    private static void AssertLettersShow(PixelImage screen, Text text, string language)
    {
        var pill = text.RectTransform.Parent as RectTransform ?? throw new InvalidOperationException("A label without its pill.");
        var min = UiGallery.ScreenPoint(pill, 0.15f, 0.2f);
        var max = UiGallery.ScreenPoint(pill, 0.85f, 0.8f);
        int white = 0, ink = 0;
        var inkColour = GalleryArt.Hex(GalleryArt.Ink).ToColor32();
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
        {
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                var c = screen.GetPixel(x, y);
                if (c.R > 235 && c.G > 235 && c.B > 235)
                    white++;
                else if (Math.Abs(c.R - inkColour.R) <= 40 && Math.Abs(c.G - inkColour.G) <= 40 && Math.Abs(c.B - inkColour.B) <= 40)
                    ink++;
            }
        }

        Assert.True(white >= 25 && ink >= 25, $"The {language} label shows {white} white and {ink} ink pixels; its letters or their outline are missing.");
    }

    private static bool IsPink(Color32 c) => c.R > 200 && c.G < 170 && c.B > 90 && c.B < 220;

    public static Color32 Pixel(PixelImage screen, Vector2 point) =>
        screen.GetPixel(Math.Clamp((int)point.X, 0, screen.Width - 1), Math.Clamp((int)point.Y, 0, screen.Height - 1));

    public static void AssertNear(PixelImage screen, Vector2 point, string expectedHex, string what)
    {
        var actual = Pixel(screen, point);
        var expected = GalleryArt.Hex(expectedHex).ToColor32();
        var near = Math.Abs(expected.R - actual.R) <= 24 && Math.Abs(expected.G - actual.G) <= 24 && Math.Abs(expected.B - actual.B) <= 24;
        Assert.True(near, $"{what} at {point} is {actual.ToHex()}, expected about {expectedHex}.");
    }
}
