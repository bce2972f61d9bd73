/*
 * Renders one staged screen of both list kinds, saves it as a screenshot and checks a few pixels
 * of it. The single test fills a column, pulls one icon out and holds it there without a release,
 * then fills a row below. Small helpers read a pixel and compare it with a palette colour within a
 * tolerance, so edge smoothing and small shading differences don't fail the test.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.UI;
using Game.Tests.Window;
using TestSupport;

namespace Game.Tests.Framework.Lists;

public class ListLookTests
{
    [Fact]
    public void A_column_of_icon_cells_with_one_pulled_out_and_a_row_of_them_are_drawn_in_the_games_look()
    {
        using var f = new ListFixture(ListFixture.Vertical);
        // Anchors from zero to one with no size delta stretch the backdrop over the canvas. As
        // first sibling it is drawn behind the lists, and without raycasts it can't take the drag
        // meant for a cell.
        var backdrop = new Engine.Core.GameObject(f.Host, "Backdrop", f.CanvasObject).AddComponent<Image>();
        backdrop.Sprite = GalleryArt.Backdrop();
        backdrop.RectTransform.AnchorMin = Vector2.Zero;
        backdrop.RectTransform.AnchorMax = Vector2.One;
        backdrop.RectTransform.SizeDelta = Vector2.Zero;
        backdrop.RaycastTarget = false;
        backdrop.GameObject.SetAsFirstSibling();
        ((RectTransform)f.ListObject.Transform).AnchoredPosition = new Vector2(-260f, 120f);
        var cells = f.Fill(9, canDrag: true, touchEffect: true);
        var row = f.Host.Templates.Instantiate(ListFixture.Horizontal, f.CanvasObject)!;
        ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0f, -470f);
        var rowList = row.GetComponent<Game.Framework.ScrollView>()!;
        // The icon index runs 5, 4, 3, 2, 1, 0, 5, 4, the reverse of the column's order.
        for (var i = 0; i < 8; i++)
            rowList.AddScrollItem(new Game.Framework.ScrollItemData(ListFixture.Icon(5 - i % 6), false));
        var cell = cells[1];
        // Read before the drag, because the icon leaves its slot and this point must keep marking
        // it.
        var slot = ListFixture.Screen(cell.icon!.Transform);

        f.Drag(slot, new Vector2(30f, 0f), new Vector2(160f, -30f), new Vector2(220f, -40f));
        f.Test.Step(20);
        // Pixels are only needed for the capture, so rasterizing is switched on after the press
        // effect had 20 steps to grow; the next step draws the frame that is captured.
        f.Test.Backend.Renderer.Rasterize = true;
        f.Test.Step();
        var screen = f.Test.Backend.Renderer.CaptureScreen();
        Screenshots.Save("", "list-vertical-drag-out-576x960", screen);

        // The pulled-out heart hangs beside the list, grown by the press effect; its placeholder marks the slot.
        AssertRose(screen, slot + new Vector2(220f, -40f), "the pulled-out heart");
        AssertRose(screen, slot, "the heart's placeholder");
        var tile = ListFixture.Screen(cells[0].Transform) + new Vector2(-40f, 0f);
        Assert.True(IsNear(Pixel(screen, tile), "#FFFFFF", 40), $"The first cell's tile at {tile} is {Pixel(screen, tile).ToHex()}.");
    }

    private static void AssertRose(PixelImage screen, Vector2 point, string what) =>
        Assert.True(IsNear(Pixel(screen, point + new Vector2(0f, -8f)), GalleryArt.DeepRose, 40), $"{what} at {point} is {Pixel(screen, point).ToHex()}.");

    private static Color32 Pixel(PixelImage screen, Vector2 point) => screen.GetPixel((int)point.X, (int)point.Y);

    /// <summary>
    /// Each colour channel may differ by the tolerance, so with 40 an expected 255 accepts 215 to
    /// 255. Alpha is not compared.
    /// </summary>
    private static bool IsNear(Color32 actual, string hex, int tolerance)
    {
        var expected = GalleryArt.Hex(hex).ToColor32();
        return Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;
    }
}
