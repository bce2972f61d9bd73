/*
 * Checks what the UI hands to the renderer: after a stepped frame, tests read the screen draw
 * list's batches and vertices and compare positions, colours, clips and order. Each test builds a
 * small tree on a UiStage, steps once so that it is drawn, and inspects the result. Colours double
 * as names, since ColoursOf turns the quads back into letters in draw order. QuadRenderer adds a
 * draw group that is not a canvas, to check sorting between the two kinds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Pure channels become exactly 0 or 255 in a vertex, which ColoursOf needs in order to
    /// recognise them.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void A_default_image_without_a_sprite_draws_one_plain_quad_in_pixels()
    {
        using var ui = UiStage.OnEngine();
        ui.Image("Plain", new Vector2(200f, 100f), color: Red);

        ui.Test.Step();

        var list = ui.Test.Backend.Renderer.ScreenDrawList;
        var batch = Assert.Single(list.Batches);
        Assert.Null(batch.Texture);
        Assert.Equal(MaterialKind.Tinted, batch.Material.Kind);
        Assert.Equal(1, batch.QuadCount);
        // The stage's centre is at pixel (288, 480) and a layout unit is 0.75 pixels, so 200 by
        // 100 becomes 150 by 75. Vertices 0 and 2 are opposite corners, half of that either side
        // of the centre.
        Assert.Equal(new Vector2(288f - 75f, 480f - 37.5f), list.Vertices[0].Position);
        Assert.Equal(new Vector2(288f + 75f, 480f + 37.5f), list.Vertices[2].Position);
        Assert.Equal(Red.ToColor32(), list.Vertices[0].Color);
    }

    public static TheoryData<string, string> OrderCases() => new()
    {
        // Setup, expected colours bottom to top.
        { "siblings", "R G B" },
        { "higher sorting order on the first canvas", "B R G" },
        { "nested canvas with override sorting above its parent", "G R B" },
        { "nested canvas without override draws in hierarchy order", "R G B" },
        { "renderer between canvases by sorting order", "R G Y B" },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void Groups_draw_by_sorting_order_then_hierarchy_with_later_siblings_above(string setup, string expected)
    {
        using var ui = UiStage.OnEngine();
        var first = ui.Image("R", new Vector2(10f), color: Red);
        var second = ui.Image("G", new Vector2(10f), color: Green);
        // A root object of its own, so B belongs to a second canvas while R and G share the first.
        var secondCanvas = new GameObject(ui.Host, "Second");
        secondCanvas.AddComponent<Canvas>();
        ui.Image("B", new Vector2(10f), secondCanvas, color: Blue);
        switch (setup)
        {
            case "higher sorting order on the first canvas":
                // B's canvas stays at its default order, so it now draws before R and G.
                ui.Canvas.SortingOrder = 10;
                break;
            case "nested canvas with override sorting above its parent":
            case "nested canvas without override draws in hierarchy order":
                var nested = first.GameObject.AddComponent<Canvas>();
                // The two nested cases share this setup and differ only here. The text "without
                // override" does not contain "with override", so the flag is false for it; the
                // order of 1 then has no effect and R stays below G.
                nested.OverrideSorting = setup.Contains("with override");
                nested.SortingOrder = 1;
                secondCanvas.GetComponent<Canvas>()!.SortingOrder = 2;
                break;
            case "renderer between canvases by sorting order":
                var renderer = new GameObject(ui.Host, "Sparkles").AddComponent<QuadRenderer>();
                renderer.Color = new Color(1f, 1f, 0f);
                renderer.SortingOrder = 1;
                ui.Canvas.SortingOrder = -1;
                // Overriding takes G out of its parent's order of -1 and leaves it at its own
                // default. The resulting order is R at -1, G, the renderer's Y at 1, then B at 2.
                second.GameObject.AddComponent<Canvas>().OverrideSorting = true;
                secondCanvas.GetComponent<Canvas>()!.SortingOrder = 2;
                break;
        }

        ui.Test.Step();

        Assert.Equal(expected, ColoursOf(ui.Test.Backend.Renderer.ScreenDrawList));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var ui = UiStage.OnEngine();
        var outer = ui.Rect("Outer", new Vector2(100f));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Rect("Inner", new Vector2(100f), outer.GameObject);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ui.Image("Quarter", new Vector2(10f), inner.GameObject);
        var fresh = ui.Rect("Fresh", new Vector2(100f), inner.GameObject);
        var own = fresh.GameObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.8f;
        own.IgnoreParentGroups = true;
        ui.Image("OwnAlpha", new Vector2(10f), fresh.GameObject);

        ui.Test.Step();

        var vertices = ui.Test.Backend.Renderer.ScreenDrawList.Vertices;
        // 0.5 * 0.5 = 0.25 of 255 rounds to 64. The second quad starts at vertex 4; its group
        // ignores both parents, so it keeps 0.8 of 255, which is 204.
        Assert.Equal(64, vertices[0].Color.A);
        Assert.Equal(204, vertices[4].Color.A);
    }

    [Fact]
    public void A_rect_mask_clips_its_children_and_drops_quads_entirely_outside()
    {
        // Rasterizing is asked for because the end of this test reads back real pixels.
        using var ui = UiStage.OnEngine(rasterize: true);
        var viewport = ui.Rect("Viewport", new Vector2(200f, 200f));
        viewport.GameObject.AddComponent<RectMask>();
        ui.Image("Wide", new Vector2(400f, 40f), viewport.GameObject, color: Red);
        ui.Image("Gone", new Vector2(40f, 40f), viewport.GameObject, new Vector2(0f, 400f), Green);

        ui.Test.Step();

        var list = ui.Test.Backend.Renderer.ScreenDrawList;
        var batch = Assert.Single(list.Batches);
        // Only the wide image is left: the other sits 400 units up, far beyond the view's half
        // height of 100. A quad partly inside is kept whole and cut by the batch's clip.
        Assert.Equal(1, batch.QuadCount);
        // 200 units are 150 pixels, centred on (288, 480): 288 - 75 = 213 and 480 - 75 = 405.
        Assert.Equal(new RectF(213f, 405f, 150f, 150f), batch.Clip);
        var screen = ui.Test.Backend.Renderer.CaptureScreen();
        Assert.Equal(Red.ToColor32(), screen.GetPixel(220, 480));
        // The image is 300 pixels wide and so covers x from 138 to 438. Pixel 200 lies within it
        // but left of the clip at 213, so black there proves the clipping.
        Assert.Equal(Color.Black.ToColor32(), screen.GetPixel(200, 480));
    }

    [Fact]
    public void Images_sharing_a_texture_and_material_batch_together()
    {
        using var ui = UiStage.OnEngine();
        var texture = new Texture(8, 8, "atlas");
        var left = Sprite.FromTexture(texture, new Vector2(0.5f));
        for (var i = 0; i < 20; i++)
            ui.Image("Cell" + i, new Vector2(30f), position: new Vector2(i * 31f - 300f, 0f)).Sprite = left;
        // Added last, so it draws after the twenty cells and cannot split their run; its different
        // material forces a second batch.
        ui.Image("Tinted", new Vector2(30f)).Material = new Material(MaterialKind.HsvShift);

        ui.Test.Step();

        var batches = ui.Test.Backend.Renderer.ScreenDrawList.Batches;
        Assert.Equal(2, batches.Count);
        Assert.Equal(20, batches[0].QuadCount);
    }

    private static string ColoursOf(DrawList list)
    {
        var names = new List<string>();
        var vertices = list.Vertices;
        // Each quad has four vertices of one colour here, so the first stands for the quad. List
        // order is draw order, which makes the string read from bottom to top.
        for (var i = 0; i < list.QuadCount; i++)
        {
            var c = vertices[i * 4].Color;
            // An unexpected colour becomes "?" rather than being skipped, so a stray quad shows up
            // in the failed comparison.
            names.Add((c.R, c.G, c.B) switch
            {
                (255, 0, 0) => "R",
                (0, 255, 0) => "G",
                (0, 0, 255) => "B",
                (255, 255, 0) => "Y",
                _ => "?",
            });
        }

        return string.Join(' ', names);
    }

    /// <summary>A stand-in for a particle renderer: one quad at the screen centre, sorted among canvases.</summary>
    private sealed class QuadRenderer : Behaviour, IDrawGroup
    {
        public Color Color { get; set; }

        public int SortingOrder { get; set; }

        /// <summary>
        /// A null camera means the screen pass, so the quad stays out of what any camera draws.
        /// </summary>
        public bool IsDrawnBy(Camera? camera) => camera is null;

        public void Draw(DrawList list, Camera? camera)
        {
            // The corners only need to form a quad, because the ordering test looks at colour and
            // not at position.
            var c = Color.ToColor32();
            list.AddQuad(null, Host.Graphics.DefaultMaterial, null,
                new DrawVertex(new Vector2(0f, 0f), Vector2.Zero, c), new DrawVertex(new Vector2(0f, 1f), Vector2.Zero, c),
                new DrawVertex(new Vector2(1f, 1f), Vector2.Zero, c), new DrawVertex(new Vector2(1f, 0f), Vector2.Zero, c));
        }

        /// <summary>
        /// Registration follows the enabled state: the group is drawn from the moment it is added,
        /// and must be removed again on disable so that the graphics system does not keep drawing
        /// it.
        /// </summary>
        protected internal override void OnEnable() => Host.Graphics.AddDrawGroup(this);

        protected internal override void OnDisable() => Host.Graphics.RemoveDrawGroup(this);
    }
}
