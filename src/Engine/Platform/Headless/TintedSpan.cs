using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>
/// Fills a run of pixels with the tinted kind when all corners share one colour: texel times tint, blended, all in
/// bytes with rounding division by 255, as an 8-bit GPU target stores it. Without a texture the run is one colour.
/// </summary>
internal static class TintedSpan
{
    /// <param name="line">Where the run's pixels fall in <paramref name="texture"/>; unused without one.</param>
    public static void Fill(Span<Color32> row, int start, int end, PixelImage? texture, in TexelLine line, Color32 tint, BlendMode blend)
    {
        var additive = blend == BlendMode.Additive;
        if (texture is null)
        {
            for (var x = start; x <= end; x++)
                Blend(ref row[x], tint.R, tint.G, tint.B, tint.A, additive);
            return;
        }

        var data = texture.Data;
        var bytesPerPixel = texture.BytesPerPixel;
        var lastColumn = texture.Width - 1;
        var lastRow = texture.Height - 1;
        var white = tint == new Color32(255, 255, 255);
        var (u0, uStep, v0, vStep) = line;
        if (white && !additive && bytesPerPixel == 4 && TryBlendTexelRow(row, texture, start, end, line))
            return;
        for (var x = start; x <= end; x++)
        {
            // A cast truncates towards zero where floor would not, but only below 0, which the clamp takes to 0 anyway.
            var tx = Math.Clamp((int)(u0 + uStep * x), 0, lastColumn);
            var ty = Math.Clamp((int)(v0 + vStep * x), 0, lastRow);
            var i = (ty * texture.Width + tx) * bytesPerPixel;
            int r = data[i], g = data[i + 1], b = data[i + 2];
            int a = bytesPerPixel == 4 ? data[i + 3] : 255;
            if (!white)
            {
                r = Multiply(r, tint.R);
                g = Multiply(g, tint.G);
                b = Multiply(b, tint.B);
                a = Multiply(a, tint.A);
            }

            Blend(ref row[x], r, g, b, a, additive);
        }
    }

    /// <summary>
    /// Blends the texels untinted when the run shows one texture row at one texel per pixel (a picture drawn at its
    /// own size, the common case of backgrounds): opaque stretches are copied a vector at a time, the rest blended
    /// pixel by pixel. False, with nothing written, when the run is not such a row.
    /// </summary>
    private static bool TryBlendTexelRow(Span<Color32> row, PixelImage texture, int start, int end, in TexelLine line)
    {
        var (u0, uStep, v0, vStep) = line;
        if (uStep < 0.5f || uStep > 1.5f)
            return false;
        var firstColumn = (int)MathF.Floor(u0 + uStep * start);
        var lastColumn = (int)MathF.Floor(u0 + uStep * end);
        var texelRow = (int)MathF.Floor(v0 + vStep * start);
        // Floors of a line with a step near 1 advance by 0 or 1 (or 1 or 2) per pixel; a total of one per pixel
        // means every step is 1. A line whose ends share a row stays on it.
        if (lastColumn - firstColumn != end - start || firstColumn < 0 || lastColumn >= texture.Width ||
            texelRow != (int)MathF.Floor(v0 + vStep * end) || texelRow < 0 || texelRow >= texture.Height)
            return false;
        var count = end - start + 1;
        var texels = MemoryMarshal.Cast<byte, Color32>(texture.Data.AsSpan(texelRow * texture.Stride, texture.Stride)).Slice(firstColumn, count);
        var pixels = row.Slice(start, count);
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            ref var source = ref Unsafe.As<Color32, uint>(ref MemoryMarshal.GetReference(texels));
            ref var destination = ref Unsafe.As<Color32, uint>(ref MemoryMarshal.GetReference(pixels));
            var opaque = new Vector<uint>(BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu);
            for (; i + Vector<uint>.Count <= count; i += Vector<uint>.Count)
            {
                var chunk = Vector.LoadUnsafe(ref source, (nuint)i);
                if ((chunk & opaque) == opaque)
                    chunk.StoreUnsafe(ref destination, (nuint)i);
                else
                    BlendTexels(pixels.Slice(i, Vector<uint>.Count), texels.Slice(i, Vector<uint>.Count));
            }
        }

        BlendTexels(pixels[i..], texels[i..]);
        return true;
    }

    private static void BlendTexels(Span<Color32> pixels, ReadOnlySpan<Color32> texels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var texel = texels[i];
            Blend(ref pixels[i], texel.R, texel.G, texel.B, texel.A, false);
        }
    }

    /// <summary>
    /// The renderers' blend: colour (src alpha, 1 - src alpha), or (src alpha, 1) when additive; alpha (1, 1 - src
    /// alpha). Channels in 0 to 255.
    /// </summary>
    public static void Blend(ref Color32 target, int r, int g, int b, int a, bool additive)
    {
        if (a == 0)
            return;
        if (a == 255 && !additive)
        {
            target = new Color32((byte)r, (byte)g, (byte)b);
            return;
        }

        var keep = 255 - a;
        var alpha = a + DivideBy255(target.A * keep);
        target = additive
            ? new Color32(AddClamped(r, a, target.R), AddClamped(g, a, target.G), AddClamped(b, a, target.B), (byte)alpha)
            : new Color32((byte)DivideBy255(r * a + target.R * keep), (byte)DivideBy255(g * a + target.G * keep), (byte)DivideBy255(b * a + target.B * keep), (byte)alpha);
    }

    private static byte AddClamped(int channel, int alpha, int destination) => (byte)Math.Min(255, DivideBy255(channel * alpha) + destination);

    private static int Multiply(int x, int y) => DivideBy255(x * y);

    /// <summary>x / 255 rounded to nearest, for x in 0 to 255 * 255.</summary>
    private static int DivideBy255(int x)
    {
        x += 128;
        return (x + (x >> 8)) >> 8;
    }
}
