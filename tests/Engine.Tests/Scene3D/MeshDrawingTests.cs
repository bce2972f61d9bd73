/*
 * Draws simple meshes through perspective cameras and checks the pixels that come out: position,
 * viewports, depth order, layers and near-plane clipping. Square, Place and PerspectiveCamera
 * build a scene, a frame is stepped or a camera rendered by hand, and BoundsOf with IsReddish
 * finds the drawn area in the captured image. The cameras stay at the origin looking along +Z, and
 * image rows count upwards from the bottom. The last test draws nothing and covers when a renderer
 * gets its own copy of a material.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform;
using Engine.Scene3D;
using TestSupport;

namespace Engine.Tests.Scene3D;

public sealed class MeshDrawingTests
{
    private static readonly Color Sky = new(0.2f, 0.4f, 1f);
    private static readonly Color Night = new(0f, 0f, 0.2f);

    /// <summary>A square of side <paramref name="size"/> facing -Z (towards a camera at the origin), centred on <paramref name="centre"/>.</summary>
    internal static Mesh Square(float size, Vector3 centre = default)
    {
        var h = size / 2f;
        // Corners run from bottom left to bottom right, top right and top left, and the two
        // triangles share the diagonal from corner 0 to corner 2.
        return new Mesh("Square",
            [centre + new Vector3(-h, -h, 0), centre + new Vector3(h, -h, 0), centre + new Vector3(h, h, 0), centre + new Vector3(-h, h, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            [0, 1, 2, 0, 2, 3]);
    }

    internal static MeshRenderer Place(TestHost t, string name, Mesh mesh, Color color, Vector3 position = default)
    {
        var renderer = new GameObject(t.Host, name).AddComponent<MeshRenderer>();
        renderer.Transform.LocalPosition = position;
        renderer.Mesh = mesh;
        // Colours through Material, which belongs to this renderer alone, so objects placed one
        // after another keep separate colours.
        renderer.Material.Color = color;
        return renderer;
    }

    /// <summary>
    /// The rect is in fractions of the screen, so leaving it out gives the whole screen. The camera
    /// is not moved, and the tests' coordinates depend on that.
    /// </summary>
    internal static Camera PerspectiveCamera(TestHost t, string name, Color background, RectF? rect = null)
    {
        var camera = new GameObject(t.Host, name).AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 60f;
        camera.BackgroundColor = background;
        camera.Rect = rect ?? new RectF(0, 0, 1, 1);
        return camera;
    }

    /// <summary>
    /// Returns the smallest box around the matching pixels, with both ends included, or null when
    /// none match. The maxima start at -1, which no real pixel can leave in place, so x1 below zero
    /// means nothing was found.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1)? BoundsOf(PixelImage image, Func<Color32, bool> match)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (!match(image.GetPixel(x, y)))
                    continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }

        return x1 < 0 ? null : (x0, y0, x1, y1);
    }

    /// <summary>
    /// Uses limits instead of an exact colour, so a shaded red still counts. Neither background
    /// does: Sky is about (51, 102, 255) and Night (0, 0, 51).
    /// </summary>
    private static bool IsReddish(Color32 c) => c.R > 120 && c.G < 60 && c.B < 60;

    [Theory]
    [InlineData(0f, 1f)]     // the whole screen
    [InlineData(0f, 0.5f)]   // the left half
    [InlineData(0.5f, 0.5f)] // the right half
    public void A_mesh_lands_where_world_to_screen_projection_puts_its_corners_inside_the_cameras_viewport(float x, float width)
    {
        using var t = new TestHost(width: 96, height: 64);
        var camera = PerspectiveCamera(t, "Camera", Sky, new RectF(x, 0f, width, 1f));
        Place(t, "Square", Square(1f), new Color(1f, 0f, 0f), new Vector3(0.4f, 0.2f, 4f));

        t.Step();

        var drawn = BoundsOf(t.Backend.Renderer.CaptureScreen(), IsReddish)!.Value;
        // The square has side 1 and its centre at (0.4, 0.2), so its corners lie at -0.1 and 0.9
        // across and at -0.3 and 0.7 up.
        var low = camera.WorldToScreenPoint(new Vector3(-0.1f, -0.3f, 4f));
        var high = camera.WorldToScreenPoint(new Vector3(0.9f, 0.7f, 4f));
        Assert.InRange(drawn.X0, low.X - 1f, low.X + 1f);
        Assert.InRange(drawn.Y0, low.Y - 1f, low.Y + 1f);
        // The bounds name the last pixel drawn, so one is added to get the outer edge that the
        // projected corner is compared with. One pixel of rounding is allowed either way.
        Assert.InRange(drawn.X1 + 1, high.X - 1f, high.X + 1f);
        Assert.InRange(drawn.Y1 + 1, high.Y - 1f, high.Y + 1f);
        // The Z of a screen point is the distance in front of the camera, not a normalised depth.
        Assert.Equal(4f, low.Z, 3);
        var viewport = camera.PixelRect;
        Assert.True(drawn.X0 >= viewport.X && drawn.X1 < viewport.X + viewport.Width, $"{drawn} inside {viewport}");
    }

    [Fact]
    public void Two_cameras_with_side_by_side_viewports_each_clear_and_draw_their_own_half_in_depth_order()
    {
        using var t = new TestHost(width: 96, height: 64);
        var left = PerspectiveCamera(t, "Left", Sky, new RectF(0f, 0f, 0.5f, 1f));
        var right = PerspectiveCamera(t, "Right", Night, new RectF(0.5f, 0f, 0.5f, 1f));
        right.Depth = 1f;
        // Both squares stand at the same place, so the layer lists alone decide which colour shows
        // in each half.
        right.CullingLayers = ["Opponent"];
        left.CullingLayers = ["Default"];
        Place(t, "Mine", Square(1f), new Color(1f, 0f, 0f), new Vector3(0f, 0f, 3f));
        Place(t, "Theirs", Square(1f), new Color(0f, 1f, 0f), new Vector3(0f, 0f, 3f)).GameObject.Layer = "Opponent";

        t.Step();

        var screen = t.Backend.Renderer.CaptureScreen();
        // Pixels near the bottom corners miss the squares and show each camera's own background.
        // The samples below, at x = 24 and x = 72, are the centres of the two 48-pixel halves.
        Assert.Equal(Sky.ToColor32(), screen.GetPixel(2, 2));
        Assert.Equal(Night.ToColor32(), screen.GetPixel(93, 2));
        Assert.True(IsReddish(screen.GetPixel(24, 32)), "the left camera draws its own square in its half");
        var opponent = screen.GetPixel(72, 32);
        Assert.True(opponent.G > 120 && opponent.R < 60, $"the right camera draws the other layer: {opponent}");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)] // rendered once into a render target, as photos are
    public void The_nearer_of_two_overlapping_meshes_is_in_front_whichever_is_drawn_first(bool nearFirst, bool intoTarget)
    {
        using var t = new TestHost(width: 48, height: 48);
        var camera = PerspectiveCamera(t, "Camera", Sky);
        // Placing the near square before or after the far one changes the order of creation, which
        // must not show in the picture.
        if (nearFirst)
            Place(t, "Near", Square(1f), new Color(1f, 0f, 0f), new Vector3(0f, 0f, 3f));
        Place(t, "Far", Square(3f), new Color(0f, 1f, 0f), new Vector3(0f, 0f, 5f));
        if (!nearFirst)
            Place(t, "Near", Square(1f), new Color(1f, 0f, 0f), new Vector3(0f, 0f, 3f));

        PixelImage screen;
        if (intoTarget)
        {
            var target = t.Host.Graphics.GetTemporary(48, 48);
            camera.TargetTexture = target;
            // Draws at once into the target, without stepping a frame.
            camera.Render();
            // ReadPixels reads from the active target, so it is set before the read and cleared
            // again afterwards.
            t.Host.Graphics.ActiveTarget = target;
            var photo = new Texture(48, 48);
            t.Host.Graphics.ReadPixels(new PixelRect(0, 0, 48, 48), photo);
            t.Host.Graphics.ActiveTarget = null;
            screen = photo.Pixels;
        }
        else
        {
            t.Step();
            screen = t.Backend.Renderer.CaptureScreen();
        }

        Assert.True(IsReddish(screen.GetPixel(24, 24)), $"centre: {screen.GetPixel(24, 24)}");
        // At 60 degrees and 48 pixels, one unit at distance 1 covers about 41.6 pixels. The near
        // square then reaches 0.5 / 3 * 41.6, about 7 pixels from the centre, and the far one 1.5
        // / 5 * 41.6, about 12. Row 34 is 10 from the centre, between the two.
        Assert.True(screen.GetPixel(24, 34).G > 120, "the far square shows around the near one");
    }

    [Fact]
    public void Meshes_behind_the_camera_or_on_unseen_layers_draw_nothing_and_one_crossing_the_near_plane_is_clipped()
    {
        using var t = new TestHost(width: 48, height: 48);
        PerspectiveCamera(t, "Camera", Sky).CullingLayers = ["Default"];
        Place(t, "Behind", Square(1f), new Color(1f, 0f, 0f), new Vector3(0f, 0f, -3f));
        var hidden = Place(t, "Hidden", Square(1f), new Color(1f, 0f, 0f), new Vector3(0f, 0f, 3f));
        hidden.GameObject.Layer = "UI";
        t.Step();
        // One check covers both squares: the first fails by position and the second by layer.
        Assert.Null(BoundsOf(t.Backend.Renderer.CaptureScreen(), IsReddish));

        // A floor running from behind the camera to far in front: only its part in front shows, without invalid pixels.
        var floor = new Mesh("Floor",
            [new(-2, -1, -5), new(2, -1, -5), new(2, -1, 20), new(-2, -1, 20)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            [0, 1, 2, 0, 2, 3]);
        Place(t, "Floor", floor, new Color(1f, 0f, 0f));
        t.Step();
        var drawn = BoundsOf(t.Backend.Renderer.CaptureScreen(), IsReddish)!.Value;
        // The floor passes beneath the camera, so its visible part must reach the bottom row.
        Assert.Equal(0, drawn.Y0);
        // The camera looks level, so the horizon is at row 24 of 48. The far end, one unit down at
        // distance 20, comes about 2 pixels below it.
        Assert.True(drawn.Y1 < 24, $"the floor stays below the horizon: {drawn}");
    }

    [Fact]
    public void Reading_a_renderers_material_gives_it_its_own_copy_once_and_leaves_the_shared_one_alone()
    {
        using var t = new TestHost();
        var shared = new Material(MaterialKind.Tinted, "Skin") { Color = new Color(1f, 0.8f, 0.7f) };
        var a = new GameObject(t.Host, "A").AddComponent<MeshRenderer>();
        var b = new GameObject(t.Host, "B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // This first read makes the copy and puts it in the renderer's shared slot too, so both
        // properties return it from then on. The texture set next must therefore not reach the
        // other renderer.
        var own = a.Material;
        own.MainTexture = new Texture(2, 2, "skin_2");

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.NotSame(shared, own);
        Assert.Null(shared.MainTexture);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(shared.Color, own.Color);

        // A clone starts from the original's material and makes its own copy when first changed.
        var clone = Engine.Templates.ObjectCloner.Clone(a.GameObject).GetComponent<MeshRenderer>()!;
        // Cloning alone copies no material, so the clone still holds the very object that the
        // first renderer uses.
        Assert.Same(own, clone.SharedMaterial);
        // Reading Material makes the clone's copy before the colour is written, so the first
        // renderer's colour stays as it was.
        clone.Material.Color = new Color(0f, 0f, 1f);
        Assert.NotSame(own, clone.SharedMaterial);
        Assert.Equal(shared.Color, own.Color);
        // Copying a material keeps the reference to its texture and does not duplicate the
        // texture.
        Assert.Same(own.MainTexture, clone.SharedMaterial!.MainTexture);
    }
}
