/*
 * Rasterises a text mesh into an RGBA image in software. Paint turns each quad into a pixel
 * rectangle and a matching atlas rectangle, PaintQuad visits the pixels whose centres lie inside,
 * and SampleAlpha blends four atlas alphas into the coverage used to mix the colour in. Quads are
 * painted in mesh order, so later ones cover earlier ones. Image rows grow with the mesh's y, so
 * row 0 holds the lowest y.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>
/// Draws a text mesh's quads into a picture on the CPU, the way a GPU would with bilinear sampling and
/// alpha blending, so tests can look at what a text shows without a window.
/// </summary>
internal static class MeshPainter
{
    /// <summary>Paints <paramref name="mesh"/> with its local origin at <paramref name="origin"/> (pixels), <paramref name="scale"/> pixels a canvas unit.</summary>
    public static void Paint(PixelImage target, TextMesh mesh, Vector2 origin, float scale = 1f)
    {
        // The mesh needs a texture here even when it has no quads; a null one throws.
        var atlas = mesh.Texture!.Pixels;
        for (var q = 0; q < mesh.QuadCount; q++)
        {
            var topLeft = mesh[q * 4];
            var bottomRight = mesh[q * 4 + 2];
            var min = new Vector2(topLeft.Position.X, bottomRight.Position.Y) * scale + origin;
            var max = new Vector2(bottomRight.Position.X, topLeft.Position.Y) * scale + origin;
            // An empty quad would make PaintQuad divide by zero when it works out texels per
            // pixel.
            if (max.X <= min.X || max.Y <= min.Y)
                continue;
            var uvMin = new Vector2(topLeft.Uv.X, bottomRight.Uv.Y);
            var uvMax = new Vector2(bottomRight.Uv.X, topLeft.Uv.Y);
            // The top-left vertex's colour is used for the whole quad, so a gradient between
            // corners would not show.
            PaintQuad(target, atlas, min, max, uvMin, uvMax, topLeft.Color);
        }
    }

    public static PixelImage Filled(int width, int height, Color32 color)
    {
        var image = new PixelImage(width, height);
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            image.Data[i] = color.R;
            image.Data[i + 1] = color.G;
            image.Data[i + 2] = color.B;
            image.Data[i + 3] = color.A;
        }

        return image;
    }

    private static void PaintQuad(PixelImage target, PixelImage atlas, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var pixels = target.Data;
        var texels = atlas.Data;
        // A quad 10 pixels wide that spans 20 texels steps 2 texels a pixel.
        var texelsPerPixel = (uvMax - uvMin) * new Vector2(atlas.Width, atlas.Height) / (max - min);
        var texelOrigin = uvMin * new Vector2(atlas.Width, atlas.Height);
        for (var y = Math.Max(0, (int)MathF.Floor(min.Y)); y < Math.Min(target.Height, (int)MathF.Ceiling(max.Y)); y++)
        {
            var py = y + 0.5f;
            if (py < min.Y || py > max.Y)
                continue;
            // Taking off half a texel puts whole numbers on texel centres: at one texel a pixel, a
            // quad starting on pixel 0 and texel 8 samples 8 + 0.5 - 0.5 = 8, with no blur.
            var ty = texelOrigin.Y + (py - min.Y) * texelsPerPixel.Y - 0.5f;
            for (var x = Math.Max(0, (int)MathF.Floor(min.X)); x < Math.Min(target.Width, (int)MathF.Ceiling(max.X)); x++)
            {
                var px = x + 0.5f;
                if (px < min.X || px > max.X)
                    continue;
                var tx = texelOrigin.X + (px - min.X) * texelsPerPixel.X - 0.5f;
                var coverage = SampleAlpha(texels, atlas.Width, atlas.Height, tx, ty);
                if (coverage <= 0f)
                    continue;
                var a = coverage * color.A / 255f;
                var i = (y * target.Width + x) * 4;
                pixels[i] = (byte)(color.R * a + pixels[i] * (1 - a));
                pixels[i + 1] = (byte)(color.G * a + pixels[i + 1] * (1 - a));
                pixels[i + 2] = (byte)(color.B * a + pixels[i + 2] * (1 - a));
                // Alpha builds up towards 255, so on a transparent target it records how much was
                // painted.
                pixels[i + 3] = (byte)(255 * a + pixels[i + 3] * (1 - a));
            }
        }
    }

    // The atlas is white everywhere, so only its alpha needs sampling.
    private static float SampleAlpha(byte[] texels, int width, int height, float x, float y)
    {
        // Floor, not a plain cast, keeps the weights in range below zero: -0.5 gives texel -1 and
        // weight 0.5.
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var ax = x - x0;
        var ay = y - y0;
        var bottom = Alpha(texels, width, height, x0, y0) * (1 - ax) + Alpha(texels, width, height, x0 + 1, y0) * ax;
        var upper = Alpha(texels, width, height, x0, y0 + 1) * (1 - ax) + Alpha(texels, width, height, x0 + 1, y0 + 1) * ax;
        return (bottom * (1 - ay) + upper * ay) / 255f;
    }

    /// <summary>
    /// Clamping repeats the edge texels for neighbours outside the atlas.
    /// </summary>
    private static float Alpha(byte[] texels, int width, int height, int x, int y) =>
        texels[(Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)) * 4 + 3];
}
