/*
 * Checks the quads an Image produces for its sliced, filled, tiled and aspect settings and for
 * mesh modifiers. Except for the fill cases, the tests set properties and read image.Mesh at once,
 * with no frame stepped, so the mesh must reflect the latest settings when it is read. A quad
 * takes four consecutive vertices, the first at its bottom-left and the third at its top-right, so
 * quad n has those corners at 4n and 4n + 2. Positions are relative to the pivot, which is why a
 * centred image starts at minus half its size. The fill cases draw a frame and count pixels
 * instead.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.UI;

public class ImageTests
{
    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        using var ui = UiStage.OnEngine();
        var texture = new Texture(30, 30);
        var image = ui.Image("Panel", new Vector2(300f, 200f));
        image.Sprite = new Sprite(texture, new RectF(0, 0, 30, 30), new Vector2(0.5f), new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;

        var mesh = image.Mesh;

        // Three columns by three rows. Vertex 34 is 8 * 4 + 2, the top-right corner of the last
        // quad, so it must land on the image's own corner.
        Assert.Equal(9, mesh.QuadCount);
        Assert.Equal(new Vector2(-150f, -100f), mesh[0].Position);
        Assert.Equal(new Vector2(-140f, -90f), mesh[2].Position); // corner keeps 10 units
        Assert.Equal(new Vector2(10f / 30f, 10f / 30f), mesh[2].Uv);
        Assert.Equal(new Vector2(150f, 100f), mesh[34].Position);
    }

    /// <summary>
    /// The two 10-unit side borders need 20 units but the width is 10, so both are scaled by 10 /
    /// 20 to 5, and the first quad ends at -5 + 5 = 0. The height of 40 has room for both borders,
    /// so the bottom one ends at -20 + 10 = -10. Each axis shrinks on its own.
    /// </summary>
    [Fact]
    public void A_sliced_image_smaller_than_its_borders_shrinks_them_in_proportion()
    {
        using var ui = UiStage.OnEngine();
        var image = ui.Image("Tiny", new Vector2(10f, 40f));
        image.Sprite = new Sprite(new Texture(30, 30), new RectF(0, 0, 30, 30), new Vector2(0.5f), new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;

        var mesh = image.Mesh;

        Assert.Equal(new Vector2(0f, -10f), mesh[2].Position); // left border 5 of 10 units, bottom border whole
        // Two columns remain in each of the three rows.
        Assert.Equal(6, mesh.QuadCount); // the zero-width middle column is skipped
    }

    public static TheoryData<FillMethod, int, float, int, int> FillCases() => new()
    {
        // Method, origin, amount; expected covered pixels (of 100 x 100) and a pixel that must be covered, by index in the list below.
        { FillMethod.Horizontal, 0, 0.3f, 3000, 0 },
        { FillMethod.Horizontal, 1, 0.3f, 3000, 1 },
        { FillMethod.Vertical, 0, 0.5f, 5000, 0 },
        { FillMethod.Radial360, 0, 0.25f, 2500, 0 },   // clockwise from the bottom: the bottom-left quarter
        { FillMethod.Radial360, 0, 1f, 10000, 2 },
        { FillMethod.Radial90, 0, 0.5f, 5000, 3 },     // half of the quarter turn about the bottom-left corner
        { FillMethod.Radial180, 0, 0.5f, 5000, 0 },    // from the left half-way round: the left half
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void A_filled_image_covers_its_amount(FillMethod method, int origin, float amount, int expectedPixels, int mustCover)
    {
        using var ui = UiStage.OnEngine(100, 100, rasterize: true);
        // With the scaler off, one canvas unit is one pixel, so the image covers the whole 100 x
        // 100 screen and a fill amount converts directly to a pixel count: 0.3 gives 3000.
        ui.Canvas.GetComponent<CanvasScaler>()!.Enabled = false;
        var image = ui.Image("Bar", new Vector2(100f, 100f), color: new Color(1f, 0f, 0f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        ui.Test.Step();

        var screen = ui.Test.Backend.Renderer.CaptureScreen();
        var covered = 0;
        for (var y = 0; y < 100; y++)
        {
            // The image is pure red, so a red channel above half marks a covered pixel.
            for (var x = 0; x < 100; x++)
                covered += screen.GetPixel(x, y).R > 128 ? 1 : 0;
        }

        // The slack of 150 pixels, 1.5% of the screen, allows for pixels cut by a slanted radial
        // edge.
        Assert.InRange(covered, expectedPixels - 150, expectedPixels + 150);
        // The count alone can't tell which side was filled: 0.3 from the left and 0.3 from the
        // right both give 3000. The probe pixel settles it, (5, 20) for the left and (95, 50) for
        // the right.
        var (px, py) = new[] { (5, 20), (95, 50), (50, 50), (20, 60) }[mustCover];
        Assert.True(screen.GetPixel(px, py).R > 128, $"pixel {px},{py} should be filled");
    }

    [Fact]
    public void A_tiled_image_repeats_its_sprite_and_cuts_the_last_tile()
    {
        using var ui = UiStage.OnEngine();
        var image = ui.Image("Floor", new Vector2(50f, 20f));
        image.Sprite = Sprite.FromTexture(new Texture(20, 20), new Vector2(0.5f));
        image.Type = ImageType.Tiled;

        var mesh = image.Mesh;

        // A width of 50 holds tiles of 20, 20 and 10. Vertex 10 is the top-right corner of the
        // third, where the texture is cut at 10 / 20 = 0.5.
        Assert.Equal(3, mesh.QuadCount);
        Assert.Equal(new Vector2(25f, 10f), mesh[10].Position);
        Assert.Equal(new Vector2(0.5f, 1f), mesh[10].Uv); // half a tile left over
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_set_native_size_takes_its_size()
    {
        using var ui = UiStage.OnEngine();
        var image = ui.Image("Icon", new Vector2(200f, 100f));
        image.Sprite = Sprite.FromTexture(new Texture(40, 20), new Vector2(0.5f));
        image.PreserveAspect = true;
        // A square rectangle differs from the 2:1 sprite, so fitting has an effect: the full width
        // of 200 leaves a height of 100, centred from -50 to 50.
        image.RectTransform.SizeDelta = new Vector2(200f, 200f);

        Assert.Equal(new Vector2(-100f, -50f), image.Mesh[0].Position);

        image.SetNativeSize();
        Assert.Equal(new Vector2(40f, 20f), image.RectTransform.Rect.Size);
        Assert.Equal(40f, image.PreferredWidth);
    }

    /// <summary>
    /// A 768 x 1280 sprite over rectangles of other shapes: pivot, rectangle size, then the texture coordinates drawn
    /// at the bottom-left and top-right corners. The quad always fills the rectangle.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 768f, 1280f, 0f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 2275f, 1280f, 0f, 0.331f, 1f, 0.669f)] // a wide window: the middle band
    [InlineData(0.5f, 0f, 2275f, 1280f, 0f, 0f, 1f, 0.338f)] // the bottom band
    [InlineData(0.5f, 0.5f, 768f, 2304f, 0.222f, 0f, 0.778f, 1f)] // a tall window: the middle strip
    [InlineData(0f, 0.5f, 768f, 2304f, 0f, 0f, 0.556f, 1f)] // the left strip
    public void Cover_aspect_fills_the_rectangle_and_crops_the_sprite_about_the_pivot(
        float pivotX, float pivotY, float width, float height, float u0, float v0, float u1, float v1)
    {
        using var ui = UiStage.OnEngine();
        var image = ui.Image("Background", new Vector2(width, height));
        image.RectTransform.Pivot = new Vector2(pivotX, pivotY);
        image.Sprite = Sprite.FromTexture(new Texture(768, 1280), new Vector2(0.5f));
        // Both aspect flags are on, and covering must win: preserving would leave the quad smaller
        // than the rectangle. For 2275 x 1280 the sprite is scaled by 2275 / 768 = 2.962, so 1 /
        // 2.962 = 0.338 of its height shows. The hidden 0.662 is split by the rectangle's pivot,
        // not the sprite's: 0.331 below at 0.5, none at 0.
        image.CoverAspect = true;
        image.PreserveAspect = true;

        var mesh = image.Mesh;

        Assert.Equal(1, mesh.QuadCount);
        Assert.Equal(image.RectTransform.Rect.Min, mesh[0].Position);
        Assert.Equal(image.RectTransform.Rect.Max, mesh[2].Position);
        // The expected coordinates are rounded to three decimals, hence the tolerance.
        Assert.Equal(u0, mesh[0].Uv.X, 0.002f);
        Assert.Equal(v0, mesh[0].Uv.Y, 0.002f);
        Assert.Equal(u1, mesh[2].Uv.X, 0.002f);
        Assert.Equal(v1, mesh[2].Uv.Y, 0.002f);
    }

    [Fact]
    public void Mesh_modifiers_change_and_extend_the_built_quads()
    {
        using var ui = UiStage.OnEngine();
        var image = ui.Image("Underlined", new Vector2(100f, 20f));
        image.GameObject.AddComponent<Underline>();

        var mesh = image.Mesh;

        Assert.Equal(2, mesh.QuadCount);
        // Vertex 4 opens the added quad. The image's bottom edge is at -10 and the underline
        // starts 4 lower.
        Assert.Equal(new Vector2(-50f, -14f), mesh[4].Position);
    }

    /// <summary>
    /// Appends a 2-unit-high bar below the first quad, in that quad's colour. It reads vertex 0, so
    /// the image's own quads must already be in the stream when it runs.
    /// </summary>
    private sealed class Underline : Engine.Core.Behaviour, IMeshModifier
    {
        public void ModifyMesh(QuadStream stream)
        {
            var bottom = stream[0].Position.Y;
            var c = stream[0].Color;
            stream.AddRect(new RectF(stream[0].Position.X, bottom - 4f, 100f, 2f), default, c);
        }
    }
}
