using Engine.Graphics;

namespace Game.Diy;

/// <summary>
/// A transparent RGBA surface of a garment's size that the DIY canvases stamp into, on the CPU. Stamps are given
/// in the layer's pixel space: origin at the top-left corner, x to the right, y downward, one unit per texel. The
/// pixels themselves sit in <see cref="Texture"/> bottom row first, like every engine picture; the flip happens
/// here and nowhere else. Every change widens <see cref="Dirty"/> so a display can recompose only that part.
/// </summary>
public sealed class PaintLayer
{
    public PaintLayer(int width, int height, FilterMode filterMode = FilterMode.Bilinear)
    {
        Texture = new Texture(width, height, TextureFormat.Rgba32, "DrawTrack") { FilterMode = filterMode };
    }

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>False once released; a released layer takes no stamps.</summary>
    public bool IsCreated { get; private set; } = true;

    /// <summary>The texels changed since <see cref="TakeDirty"/> last ran, in top-left pixel space; empty when none.</summary>
    public PixelRect Dirty { get; private set; } = PixelRect.Empty;

    public void Release() => IsCreated = false;

    /// <summary>The changed part so far, forgetting it.</summary>
    public PixelRect TakeDirty()
    {
        var dirty = Dirty;
        Dirty = PixelRect.Empty;
        return dirty;
    }

    /// <summary>Transparent black everywhere.</summary>
    public void Clear()
    {
        Array.Clear(Texture.Pixels.Data);
        Dirty = new PixelRect(0, 0, Width, Height);
    }

    /// <summary>
    /// Draws <paramref name="brush"/> into the rectangle whose top-left corner is (<paramref name="left"/>,
    /// <paramref name="top"/>), tinted with <paramref name="tint"/> and blended over the layer. A texel takes part
    /// when its centre lies inside the rectangle; parts outside the layer fall off its edge.
    /// </summary>
    public void Stamp(Texture brush, float left, float top, float width, float height, Color tint) =>
        Draw(brush, left, top, width, height, tint, null);

    /// <summary>
    /// Like <see cref="Stamp"/>, but the colour comes from <paramref name="paper"/> as it lies tiled over the whole
    /// layer from its top-left corner: the brush only gives the shape.
    /// </summary>
    public void StampPaper(Texture brush, float left, float top, float width, float height, Texture paper) =>
        Draw(brush, left, top, width, height, Color.White, paper);

    private void Draw(Texture brush, float left, float top, float width, float height, Color tint, Texture? paper)
    {
        if (!IsCreated || brush.Width == 0 || brush.Height == 0 || !(width > 0f) || !(height > 0f))
            return;
        var rect = PixelRect.Covered(left, top, width, height).ClippedTo(Width, Height);
        if (rect.IsEmpty)
            return;
        Dirty = Dirty.Union(rect);

        var src = Rgba(brush);
        var dst = Texture.Pixels.Data;
        var pattern = paper is null ? null : Rgba(paper);
        var paperWidth = paper?.Width ?? 0;
        var paperHeight = paper?.Height ?? 0;
        var brushWidth = brush.Width;
        var brushHeight = brush.Height;
        for (var y = rect.YMin; y < rect.YMax; y++)
        {
            var fromTop = (int)((y + 0.5f - top) / height * brushHeight);
            var brushRow = brushHeight - 1 - Math.Clamp(fromTop, 0, brushHeight - 1);
            var row = Height - 1 - y;
            for (var x = rect.XMin; x < rect.XMax; x++)
            {
                var column = Math.Clamp((int)((x + 0.5f - left) / width * brushWidth), 0, brushWidth - 1);
                var s = (brushRow * brushWidth + column) * 4;
                float r, g, b, a;
                if (pattern is null)
                {
                    r = src[s] / 255f * tint.R;
                    g = src[s + 1] / 255f * tint.G;
                    b = src[s + 2] / 255f * tint.B;
                    a = src[s + 3] / 255f * tint.A;
                }
                else
                {
                    var p = ((paperHeight - 1 - y % paperHeight) * paperWidth + x % paperWidth) * 4;
                    r = pattern[p] / 255f;
                    g = pattern[p + 1] / 255f;
                    b = pattern[p + 2] / 255f;
                    a = pattern[p + 3] / 255f * (src[s + 3] / 255f);
                }

                PixelBlend.Over(dst, (row * Width + x) * 4, r, g, b, a);
            }
        }
    }

    // The canvases read RGBA32 only; art loads that way, and an RGB picture is widened once.
    private static byte[] Rgba(Texture texture) =>
        texture.Format == TextureFormat.Rgba32 ? texture.Pixels.Data : texture.Pixels.ToFormat(TextureFormat.Rgba32).Data;
}
