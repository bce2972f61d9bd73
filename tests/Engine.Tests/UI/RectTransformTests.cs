/*
 * Checks how rectangles are placed on a canvas whose scale follows the window, and how screen
 * points map back into them. Tests build a UiStage, set anchors, pivots and offsets in canvas
 * units, and compare the result in pixels or local units. ScreenRect and AssertRect do the pixel
 * comparison for overlay canvases, where world corners are already screen pixels. The expected
 * numbers rest on a 768 x 1280 reference area, so the 576 x 960 window gives 0.75 pixels per unit
 * and has its centre at (288, 480).
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    public static TheoryData<int, int, string, float, float, float, float> AnchorCases()
    {
        // Expected values are written as window size minus scaled units, because anchors follow
        // the real window edge while offsets and sizes scale. The badge in 576 x 960 starts at 576
        // - 120 * 0.75 = 486 and 960 - 70 * 0.75 = 907.5, and measures 75 x 37.5.
        var data = new TheoryData<int, int, string, float, float, float, float>();
        // Window, element, expected screen rectangle (x, y, width, height) in pixels. The reference 768 x 1280 area
        // always fits: 576 x 960 and 1280 x 960 both scale by 0.75; 600 x 1300 scales by 0.78125.
        foreach (var (w, h, s) in new[] { (576, 960, 0.75f), (1280, 960, 0.75f), (600, 1300, 0.78125f) })
        {
            data.Add(w, h, "top-right badge", w - 120 * s, h - 70 * s, 100 * s, 50 * s);
            data.Add(w, h, "header stretched across the top", 20 * s, h - 120 * s, w - 40 * s, 120 * s);
            data.Add(w, h, "bottom-left panel", 10 * s, 30 * s, 200 * s, 100 * s);
            // The offsets take 16 + 16 units from the width and 16 + 200 from the height, hence 32
            // and 216.
            data.Add(w, h, "full stretch with offsets", 16 * s, 16 * s, w - 32 * s, h - 216 * s);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchors_and_pivots_place_rectangles_at_any_window_aspect(int width, int height, string element, float x, float y, float w, float h)
    {
        using var ui = UiStage.OnEngine(width, height);
        var rect = ui.Rect(element, Vector2.Zero);
        // The element string picks the setup and must match the names in AnchorCases; any other
        // name falls to the full stretch.
        switch (element)
        {
            case "top-right badge":
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
                // The pivot is the top-right corner, so the left edge lies 20 + 100 = 120 units
                // from the window's right edge, and the bottom 20 + 50 = 70 below its top.
                rect.AnchoredPosition = new Vector2(-20f, -20f);
                rect.SizeDelta = new Vector2(100f, 50f);
                break;
            case "header stretched across the top":
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = Vector2.One;
                rect.Pivot = new Vector2(0.5f, 1f);
                // A negative width on stretched anchors means 40 units narrower than the parent;
                // the centred pivot splits that into 20 on either side.
                rect.SizeDelta = new Vector2(-40f, 120f);
                break;
            case "bottom-left panel":
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
                rect.AnchoredPosition = new Vector2(10f, 30f);
                rect.SizeDelta = new Vector2(200f, 100f);
                break;
            default:
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.OffsetMin = new Vector2(16f, 16f);
                rect.OffsetMax = new Vector2(-16f, -200f);
                break;
        }

        var actual = ScreenRect(rect);
        AssertRect(new RectF(x, y, w, h), actual);
    }

    [Fact]
    public void A_resized_window_resizes_the_canvas_and_moves_anchored_children_in_the_layout_phase()
    {
        using var ui = UiStage.OnEngine(576, 960);
        var badge = ui.Rect("Badge", new Vector2(100f, 50f));
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        Assert.Equal(new Vector2(768f, 1280f), ui.Root.Rect.Size);

        ui.Test.Backend.Window.Width = 1280;
        // The new window size reaches the canvas and its children during the step, so the
        // rectangles are read only afterwards.
        ui.Test.Step();

        // The height still limits the scale to 0.75, so the extra pixels become canvas width: 1280
        // / 0.75 = 1706.67 units.
        Assert.Equal(1280f / 0.75f, ui.Root.Rect.Width, 3);
        AssertRect(new RectF(1280 - 75, 960 - 37.5f, 75, 37.5f), ScreenRect(badge));
    }

    [Fact]
    public void Moving_the_transform_directly_moves_the_anchored_position_and_reparenting_keeps_what_was_asked()
    {
        using var ui = UiStage.OnEngine();
        // The panel is pivoted at its centre, so its bottom-left corner, the item's anchor, lies
        // at (-200, -200) in panel space.
        var panel = ui.Rect("Panel", new Vector2(400f, 400f));
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(300f, 300f);
        var item = ui.Rect("Item", new Vector2(50f, 50f), panel.GameObject);
        item.AnchorMin = item.AnchorMax = Vector2.Zero; // bottom-left of the panel

        item.LocalPosition = new Vector3(-150f, -150f, 0f);
        // Anchored position is the local position minus the anchor point: -150 - (-200) = 50 on
        // both axes.
        Assert.Equal(new Vector2(50f, 50f), item.AnchoredPosition);

        var world = item.Position;
        item.GameObject.SetParent(ui.CanvasObject, worldPositionStays: true);
        Assert.Equal(world, item.Position);
        // Now measured from the canvas's bottom-left corner: the panel sits at (300, 300), the item 150 units left and down.
        Assert.Equal(new Vector2(150f, 150f), item.AnchoredPosition);

        // With worldPositionStays false the anchored position is kept and the local one worked out
        // again: -200 + 150 = -50.
        item.GameObject.SetParent(panel.GameObject, worldPositionStays: false);
        Assert.Equal(new Vector2(150f, 150f), item.AnchoredPosition);
        Assert.Equal(new Vector3(-50f, -50f, 0f), item.LocalPosition);
    }

    [Fact]
    public void Screen_points_map_to_local_points_on_overlay_and_camera_canvases_alike()
    {
        using var ui = UiStage.OnEngine();
        var target = ui.Rect("Target", new Vector2(200f, 100f), position: new Vector2(100f, -200f));
        // The target's centre is (100, -200) units from the canvas centre, which is (75, -150)
        // pixels at 0.75, so this point must map to local zero. The null camera goes with the
        // overlay canvas.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(target, new Vector2(288f + 75f, 480f - 150f), null, out var local));
        Assert.Equal(0f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);

        var cameraObject = new GameObject(ui.Host, "Camera");
        // An off-centre camera makes the mapping depend on the camera's own position; with the
        // camera at the origin in x and y, a mapping that ignored it could still pass.
        cameraObject.Transform.LocalPosition = new Vector3(3f, -2f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        ui.Canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        ui.Canvas.WorldCamera = camera;
        // Places the root for the new render mode at once, as no step runs before the target's
        // world centre is read.
        ui.Canvas.DriveRoot();

        var screen = camera.WorldToScreenPoint(target.WorldCenter);
        Assert.Equal(288f + 75f, screen.X, 2);
        Assert.Equal(480f - 150f, screen.Y, 2);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(target, new Vector2(288f + 75f + 30f, 480f - 150f), camera, out local));
        Assert.Equal(40f, local.X, 2); // 30 pixels at 0.75 pixels per unit
        Assert.Equal(0f, local.Y, 2);
    }

    [Fact]
    public void A_rectangle_seen_edge_on_does_not_map()
    {
        using var ui = UiStage.OnEngine();
        var target = ui.Rect("EdgeOn", new Vector2(200f, 100f));
        // Turned 90 degrees about Y, the rectangle's plane runs along the viewing direction, so a
        // ray through the screen point has no single crossing with it.
        target.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        Assert.False(RectTransformUtility.ScreenPointToWorldPointInRectangle(target, new Vector2(288f, 480f), null, out _));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(target, new Vector2(288f, 480f), null));
    }

    [Fact]
    public void The_safe_area_is_the_whole_screen_on_the_desktop_and_shrinks_by_a_simulated_notch()
    {
        using var ui = UiStage.OnEngine();
        Assert.Equal(new RectF(0f, 0f, 576f, 960f), ui.Host.UI.SafeArea);

        ui.Host.UI.SimulatedSafeAreaInsets = new SafeAreaInsets(0f, 34f, 0f, 52f);

        // The second inset is taken from the low y edge and the fourth from the high one: y starts
        // at 34 and the height is 960 - 34 - 52 = 874.
        Assert.Equal(new RectF(0f, 34f, 576f, 874f), ui.Host.UI.SafeArea);
    }

    private static RectF ScreenRect(RectTransform rect)
    {
        // GetWorldCorners fills four entries; index 0 is the minimum corner and index 2 the one
        // diagonally opposite. Reading them as pixels holds only for an unrotated rectangle on an
        // overlay canvas.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return RectF.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    private static void AssertRect(RectF expected, RectF actual)
    {
        // Two decimals absorb float rounding from scales such as 0.78125 while still catching an
        // error of a few hundredths of a pixel.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
