/*
 * Checks the headless renderer pixel by pixel on a 32 x 32 surface. A test fills a DrawList with
 * one quad, and Draw renders it into a cleared target and returns the pixels. The expected picture
 * does not come from the code path under test: coverage is worked out from geometry, clipping from
 * the rectangle, and colour from a second material kind with the same shade.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Platform;
using Engine.Platform.Headless;

namespace Engine.Tests.Platform;

public sealed class HeadlessRasterizerTests
{
    private const int Size = 32;

    private static readonly Color32 Black = new(0, 0, 0);

    [Theory]
    // centre x, centre y, width, height, rotation in degrees, reversed winding
    [InlineData(16f, 16f, 20f, 12f, 0f, false)]
    [InlineData(15.3f, 16.7f, 19.4f, 11.2f, 0f, true)]
    [InlineData(16f, 16f, 24f, 6f, 30f, false)]
    [InlineData(16f, 16f, 24f, 6f, 117f, true)]
    [InlineData(16f, 16f, 40f, 1.3f, 2.5f, false)] // a long sliver with edges almost along the rows
    [InlineData(3f, 28f, 20f, 20f, 45f, false)] // partly off the surface
    public void A_quad_covers_exactly_the_pixel_centres_inside_it_and_blends_each_once(float cx, float cy, float width, float height, float degrees, bool reversed)
    {
        var angle = degrees * MathF.PI / 180f;
        // The quad's own axes: along follows its width, and across is along turned by 90 degrees.
        // Both have length 1, so the dot products taken with them are distances in pixels.
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-along.Y, along.X);
        var centre = new Vector2(cx, cy);
        Vector2[] corners =
        [
            centre - along * width / 2 - across * height / 2,
            centre - along * width / 2 + across * height / 2,
            centre + along * width / 2 + across * height / 2,
            centre + along * width / 2 - across * height / 2,
        ];
        // Reversing the corners keeps the outline but walks it the other way round, and coverage
        // must not depend on that.
        if (reversed)
            Array.Reverse(corners);
        var list = new DrawList();
        list.AddQuad(null, HalfWhite(), null, Corner(corners[0]), Corner(corners[1]), Corner(corners[2]), Corner(corners[3]));

        var pixels = Draw(list);

        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Pixels are judged at their centres, hence the half: pixel (0, 0) is tested at
                // (0.5, 0.5).
                var offset = new Vector2(x + 0.5f, y + 0.5f) - centre;
                var u = MathF.Abs(Vector2.Dot(offset, along));
                var v = MathF.Abs(Vector2.Dot(offset, across));
                // Centres within a hair of an edge may fall either side.
                if (MathF.Abs(u - width / 2) < 1e-3f || MathF.Abs(v - height / 2) < 1e-3f)
                    continue;
                var inside = u < width / 2 && v < height / 2;
                // White at alpha 128 over black gives 255 * 128 / 255 = 128. A pixel blended twice
                // would come out near 192, so an overlap within the quad fails here just as a gap
                // does.
                var expected = inside ? new Color32(128, 128, 128) : Black;
                Assert.True(pixels.GetPixel(x, y) == expected, $"Pixel {x},{y} is {pixels.GetPixel(x, y).ToHex()}, expected {expected.ToHex()}.");
            }
        }
    }

    [Fact]
    public void A_clip_rectangle_keeps_the_pixels_outside_it()
    {
        var list = new DrawList();
        // The quad fills the surface at full alpha, so the clip rectangle alone decides which
        // pixels turn white.
        list.AddQuad(null, new Material(MaterialKind.Tinted, "Plain"), new RectF(4f, 8f, 10f, 6f),
            Corner(new Vector2(0f, 0f), 255), Corner(new Vector2(0f, Size), 255), Corner(new Vector2(Size, Size), 255), Corner(new Vector2(Size, 0f), 255));

        var pixels = Draw(list);

        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // The rectangle starts at (4, 8) and is 10 by 6. Its far edges are excluded, so x
                // runs from 4 to 13 and y from 8 to 13.
                var inside = x >= 4 && x < 14 && y >= 8 && y < 14;
                Assert.Equal(inside ? new Color32(255, 255, 255) : Black, pixels.GetPixel(x, y));
            }
        }
    }

    [Theory]
    [InlineData(TextureFormat.Rgba32, BlendMode.Alpha)]
    [InlineData(TextureFormat.Rgba32, BlendMode.Additive)]
    [InlineData(TextureFormat.Rgb24, BlendMode.Alpha)]
    public void The_tinted_kind_colours_like_any_kind_with_the_same_shade(TextureFormat format, BlendMode blend)
    {
        // The tinted kind has a byte path of its own; a new kind with the same shade goes through the float one.
        var sameShade = new MaterialKind("Test/TintedCopy", static (texel, tint, _) => texel * tint);
        var texture = new Texture(4, 4, format);
        // The sixteen texels all differ, with alpha running from 0 to 15 * 17 = 255. No channel
        // leaves the byte range, so the casts lose nothing; green, for one, falls from 255 to 120.
        for (var i = 0; i < 16; i++)
            texture.Pixels.SetPixel(i % 4, i / 4, new Color32((byte)(i * 16), (byte)(255 - i * 9), (byte)(i * 5 + 40), (byte)(i * 17)));
        var tint = new Color32(200, 120, 255, 180);

        // The coloured background gives the blend something to mix with. Both draws share texture,
        // blend mode, tint and background, so only the material kind differs.
        var tinted = Draw(TexturedQuad(texture, new Material(MaterialKind.Tinted, "Tinted") { BlendMode = blend }, tint), new Color32(60, 90, 120));
        var shaded = Draw(TexturedQuad(texture, new Material(sameShade, "Copy") { BlendMode = blend }, tint), new Color32(60, 90, 120));

        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var a = tinted.GetPixel(x, y);
                var b = shaded.GetPixel(x, y);
                // Byte and float arithmetic may round differently, so a channel may be off by one.
                Assert.True(Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1 && Math.Abs(a.A - b.A) <= 1,
                    $"Pixel {x},{y}: tinted {a.ToHex()}, shaded {b.ToHex()}.");
            }
        }
    }

    /// <summary>
    /// Stretches the whole texture over the whole surface: coordinates 0 to 1 span 32 pixels, which
    /// makes 8 pixels for a texel of a 4 x 4 texture.
    /// </summary>
    private static DrawList TexturedQuad(Texture texture, Material material, Color32 tint)
    {
        var list = new DrawList();
        list.AddQuad(texture, material, null,
            new DrawVertex(new Vector2(0f, 0f), Vector2.Zero, tint),
            new DrawVertex(new Vector2(0f, Size), Vector2.UnitY, tint),
            new DrawVertex(new Vector2(Size, Size), Vector2.One, tint),
            new DrawVertex(new Vector2(Size, 0f), Vector2.UnitX, tint));
        return list;
    }

    /// <summary>
    /// The material itself is plain; the half opacity comes from the alpha of 128 that Corner gives
    /// by default.
    /// </summary>
    private static Material HalfWhite() => new(MaterialKind.Tinted, "Half");

    private static DrawVertex Corner(Vector2 position, byte alpha = 128) => new(position, Vector2.Zero, new Color32(255, 255, 255, alpha));

    /// <summary>Draws the list into a target cleared to <paramref name="clear"/> (opaque black by default) and reads it all back.</summary>
    private static PixelImage Draw(DrawList list, Color32? clear = null)
    {
        var renderer = new HeadlessRenderer(new HeadlessWindow(Size, Size));
        var target = renderer.CreateRenderTarget(Size, Size);
        // The target must be set before clearing and drawing and stay set for the read, since none
        // of those calls names a target.
        renderer.SetRenderTarget(target);
        renderer.Clear((clear ?? Black).ToColor());
        renderer.Draw(list);
        var pixels = new PixelImage(Size, Size);
        renderer.ReadPixels(new PixelRect(0, 0, Size, Size), pixels, 0, 0);
        return pixels;
    }
}
