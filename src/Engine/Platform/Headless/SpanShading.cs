using System.Numerics;
using Engine.Graphics;

namespace Engine.Platform.Headless;

/// <summary>What colours a triangle's pixels: its texture (null samples white), its corners' texture coordinates and colours, its material.</summary>
internal readonly struct SpanShading(in DrawBatch batch, in DrawVertex a, in DrawVertex b, in DrawVertex c)
{
    public readonly PixelImage? Texture = batch.Texture?.Pixels;
    public readonly Material Material = batch.Material;
    public readonly Vector2 UvA = a.Uv;
    public readonly Vector2 UvB = b.Uv;
    public readonly Vector2 UvC = c.Uv;
    public readonly Color32 ColorA = a.Color;
    public readonly Color32 ColorB = b.Color;
    public readonly Color32 ColorC = c.Color;

    /// <summary>Where the row's pixels fall in the texture, stepping from pixel to pixel.</summary>
    public TexelLine TexelLine(in RowEdges edges)
    {
        var texture = Texture!;
        edges.WeightLines(out var a0, out var aStep, out var b0, out var bStep);
        // uv = c + (a - c) * wa + (b - c) * wb, a line in x since both weights are.
        var toA = UvA - UvC;
        var toB = UvB - UvC;
        return new TexelLine(
            (UvC.X + toA.X * a0 + toB.X * b0) * texture.Width,
            (toA.X * aStep + toB.X * bStep) * texture.Width,
            (UvC.Y + toA.Y * a0 + toB.Y * b0) * texture.Height,
            (toA.Y * aStep + toB.Y * bStep) * texture.Height);
    }

    /// <summary>The byte offset in <see cref="Texture"/> of the texel nearest to the weighted texture coordinate.</summary>
    public int TexelOffset(float weightA, float weightB, float weightC) => TexelOffset(Texture!, UvA * weightA + UvB * weightB + UvC * weightC);

    /// <summary>The byte offset in <paramref name="texture"/> of the texel nearest to <paramref name="uv"/>, clamped to the edges.</summary>
    public static int TexelOffset(PixelImage texture, Vector2 uv)
    {
        var tx = Math.Clamp((int)MathF.Floor(uv.X * texture.Width), 0, texture.Width - 1);
        var ty = Math.Clamp((int)MathF.Floor(uv.Y * texture.Height), 0, texture.Height - 1);
        return (ty * texture.Width + tx) * texture.BytesPerPixel;
    }

    /// <summary>The texel at a byte offset as a float colour; RGB24 texels are opaque.</summary>
    public static Color TexelAt(PixelImage texture, int offset)
    {
        var data = texture.Data;
        return new Color32(data[offset], data[offset + 1], data[offset + 2], texture.BytesPerPixel == 4 ? data[offset + 3] : (byte)255).ToColor();
    }
}
