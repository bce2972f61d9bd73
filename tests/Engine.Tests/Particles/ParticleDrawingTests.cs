using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.Particles;

public sealed class ParticleDrawingTests
{
    private const int Width = 64;
    private const int Height = 64;

    // Two canvases at orders 0 ("back") and 10 ("front"); the renderer's place among them in the frame's draw list
    // depends on its own order, not on the canvas it sits in.
    [Theory]
    [InlineData(-5, "back", "particles back front")]
    [InlineData(5, "back", "back particles front")]
    [InlineData(5, "front", "back particles front")]
    [InlineData(15, "back", "back front particles")]
    [InlineData(0, "back", "back particles front")] // same order as its own canvas: after it, as its child
    [InlineData(10, "back", "back particles front")] // tied with the front canvas: hierarchy puts the back canvas's child first
    [InlineData(11, "back", "back front particles")]
    public void A_renderer_draws_among_canvases_by_its_sorting_order(int sortingOrder, string parent, string expected)
    {
        using var t = new TestHost(Width, Height);
        var back = FullScreenCanvas(t, "back", 0);
        var front = FullScreenCanvas(t, "front", 10);
        var renderer = OneParticle(t, (parent == "back" ? back : front).GameObject, new Vector3(0f, 0f, 0f), 8f, Color.White);
        renderer.SortingOrder = sortingOrder;

        t.Step();

        Assert.Equal(expected, DrawnTextures(t));
    }

    [Fact]
    public void A_disabled_renderer_leaves_the_draw_order()
    {
        using var t = new TestHost(Width, Height);
        var back = FullScreenCanvas(t, "back", 0);
        var renderer = OneParticle(t, back.GameObject, Vector3.Zero, 8f, Color.White);
        renderer.SortingOrder = 5;
        t.Step();
        renderer.Enabled = false;

        t.Step();

        Assert.Equal("back", DrawnTextures(t));
    }

    // Straight-alpha colours over a mid-grey canvas; additive only ever brightens.
    [Theory]
    [InlineData(BlendMode.Alpha, 1f, 0f, 0f, 0.25f, 160, 96, 96)]
    [InlineData(BlendMode.Additive, 1f, 0f, 0f, 0.25f, 192, 128, 128)]
    [InlineData(BlendMode.Alpha, 0.25f, 0.25f, 0.25f, 1f, 64, 64, 64)]
    [InlineData(BlendMode.Additive, 0.25f, 0.25f, 0.25f, 1f, 192, 192, 192)]
    public void Particles_blend_with_what_is_behind_them_as_their_blend_mode_says(BlendMode mode, float r, float g, float b, float a, int er, int eg, int eb)
    {
        using var t = new TestHost(Width, Height);
        var back = FullScreenCanvas(t, "back", 0, new Color(0.5f, 0.5f, 0.5f));
        var renderer = OneParticle(t, back.GameObject, Vector3.Zero, 16f, new Color(r, g, b, a));
        renderer.SortingOrder = 1;
        renderer.BlendMode = mode;

        t.Step();

        var centre = t.Backend.Renderer.CaptureScreen().GetPixel(32, 32);
        var outside = t.Backend.Renderer.CaptureScreen().GetPixel(4, 4);
        Assert.Equal((er, eg, eb), (centre.R, centre.G, centre.B));
        Assert.Equal((128, 128, 128), (outside.R, outside.G, outside.B));
    }

    [Fact]
    public void A_particle_under_a_scaled_canvas_is_placed_sized_and_turned_in_canvas_units()
    {
        using var t = new TestHost(576, 960);
        var canvas = new GameObject(t.Host, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(); // 768 x 1280 reference in a 576 x 960 window: 0.75 pixels per unit
        var renderer = OneParticle(t, canvas, new Vector3(100f, 0f, 0f), 40f, Color.White);
        renderer.Sprite = Sprite.FromTexture(new Texture(8, 4, "wide"), new Vector2(0.5f));
        t.Step();
        SetRotation(renderer, 90f);

        t.Step();

        // Centre (288 + 75, 480); 30 pixels wide and 15 high before the quarter turn, so 15 wide and 30 high after it.
        var v = t.Backend.Renderer.ScreenDrawList.Vertices;
        Assert.Equal(4, v.Length);
        var min = Vector2.Min(Vector2.Min(v[0].Position, v[1].Position), Vector2.Min(v[2].Position, v[3].Position));
        var max = Vector2.Max(Vector2.Max(v[0].Position, v[1].Position), Vector2.Max(v[2].Position, v[3].Position));
        AssertNear(new Vector2(363f, 480f), (min + max) * 0.5f);
        AssertNear(new Vector2(15f, 30f), max - min);
        AssertNear(new Vector2(0f, 0f), v[0].Uv);
        AssertNear(new Vector2(370.5f, 465f), v[0].Position); // the sprite's bottom-left corner turned to the bottom-right
    }

    [Fact]
    public void Outside_canvases_a_renderer_is_drawn_by_the_cameras_that_see_its_layer()
    {
        using var t = new TestHost(576, 960);
        var seeing = new GameObject(t.Host, "Seeing").AddComponent<Camera>();
        seeing.OrthographicSize = 5f; // 96 pixels per world unit
        var blind = new GameObject(t.Host, "Blind").AddComponent<Camera>();
        blind.CullingLayers = ["UI"];
        var renderer = OneParticle(t, null, new Vector3(1f, 0f, 10f), 0.5f, Color.White);
        renderer.GameObject.Layer = "Effects";

        t.Step();

        Assert.True(renderer.IsDrawnBy(seeing));
        Assert.False(renderer.IsDrawnBy(blind));
        Assert.False(renderer.IsDrawnBy(null));
        var v = t.Backend.Renderer.ScreenDrawList.Vertices;
        Assert.Equal(4, v.Length);
        AssertNear(new Vector2(288f + 96f - 24f, 480f - 24f), v[0].Position);
        AssertNear(new Vector2(288f + 96f + 24f, 480f + 24f), v[2].Position);
    }

    // A particle under a perspective camera lands where the camera projects its centre, and shrinks with distance.
    [Theory]
    [InlineData(5f, 0f, 1f)]
    [InlineData(10f, 0f, 1f)]
    [InlineData(5f, 0.5f, 0.5f)] // the right half of a split screen
    public void Under_a_perspective_camera_a_particle_is_placed_and_sized_by_its_distance(float distance, float viewportX, float viewportWidth)
    {
        using var t = new TestHost(576, 960);
        var camera = new GameObject(t.Host, "Camera").AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 90f; // half the viewport's height is one unit per unit of distance
        camera.Rect = new RectF(viewportX, 0f, viewportWidth, 1f);
        var world = new Vector3(0.5f, 0.25f, distance);
        OneParticle(t, null, world, 1f, Color.White);

        t.Step();

        var v = t.Backend.Renderer.ScreenDrawList.Vertices;
        Assert.Equal(4, v.Length);
        var projected = camera.WorldToScreenPoint(world);
        AssertNear(new Vector2(projected.X, projected.Y), (v[0].Position + v[2].Position) / 2f);
        AssertNear(new Vector2(480f / distance, 480f / distance), v[2].Position - v[0].Position);
    }

    /// <summary>A root canvas whose one image covers the screen, drawn with a texture named <paramref name="name"/>.</summary>
    private static Canvas FullScreenCanvas(TestHost t, string name, int sortingOrder, Color? color = null)
    {
        var go = new GameObject(t.Host, name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var fill = new GameObject(t.Host, name + "-fill", go).AddComponent<RectTransform>();
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        var image = fill.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.FromTexture(ReadBackFixture.Solid(color ?? Color.White), new Vector2(0.5f), name);
        image.Sprite.Texture.Name = name;
        return canvas;
    }

    /// <summary>A system that emits nothing by itself, holding one still particle written in at <paramref name="localPosition"/>.</summary>
    private static ParticleSystemRenderer OneParticle(TestHost t, GameObject? parent, Vector3 localPosition, float size, Color color)
    {
        var go = new GameObject(t.Host, "Burst", parent);
        var system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.Texture = new Texture(1, 1, "particles");
        renderer.Texture.Pixels.SetPixel(0, 0, new Color32(255, 255, 255));
        system.SetParticles([new Particle
        {
            Position = localPosition,
            StartLifetime = 100f,
            RemainingLifetime = 100f,
            StartSize = size,
            StartColor = color,
        }]);
        return renderer;
    }

    private static void SetRotation(ParticleSystemRenderer renderer, float degrees)
    {
        var system = renderer.GetComponent<ParticleSystem>()!;
        var particles = new Particle[1];
        system.GetParticles(particles);
        particles[0].Rotation = degrees;
        system.SetParticles(particles);
    }

    /// <summary>The frame's screen batches by texture name, runs of one name joined: "back particles front".</summary>
    private static string DrawnTextures(TestHost t)
    {
        var names = new List<string>();
        foreach (var batch in t.Backend.Renderer.ScreenDrawList.Batches)
        {
            var name = batch.Texture?.Name ?? "(none)";
            if (names.Count == 0 || names[^1] != name)
                names.Add(name);
        }

        return string.Join(' ', names);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
