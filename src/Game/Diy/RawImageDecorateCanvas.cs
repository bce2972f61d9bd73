using System.Numerics;
using Engine.Graphics;

namespace Game.Diy;

/// <summary>
/// The painted garment while it is decorated: its layer takes the stickers when decorating ends, and its bake
/// combines the painted garment, the print ("_StampTex"), the blank garment's outline ("_TopTex") and the stickers.
/// </summary>
public sealed class RawImageDecorateCanvas : DiyCanvas
{
    /// <summary>Stamps the brush texture centred at the uv point, with no test that it lies on the garment; true in every case.</summary>
    public bool Paint(Vector2 uv)
    {
        if (brush.brushTexture is { } src && mPaintRenderTexture is { IsCreated: true } layer)
            RenderToTexture(layer, src, new Vector2(uv.X * layer.Width, (1f - uv.Y) * layer.Height));
        return true;
    }

    /// <summary>One stamp of <paramref name="src"/> centred at a top-left pixel position.</summary>
    public void RenderToTexture(PaintLayer dest, Texture src, Vector2 posInPixel) =>
        StampAt(dest, src, posInPixel.X, posInPixel.Y, brush.brushScale);

    /// <summary>
    /// Stamps every sticker, lowest first, centred on its <see cref="RawImageDecoration.canvasUvPos"/> at its
    /// texture size times the brush scale; parts outside the layer fall off its edge. True in every case.
    /// </summary>
    public bool PaintDecoration(IReadOnlyList<RawImageDecoration>? decorations)
    {
        if (decorations is null || decorations.Count == 0 || mPaintRenderTexture is not { IsCreated: true } layer)
            return true;
        for (var i = 0; i < decorations.Count; i++)
        {
            if (decorations[i].rawImage?.Texture is not { } texture)
                continue;
            var uv = decorations[i].canvasUvPos;
            StampAt(layer, texture, uv.X * layer.Width, (1f - uv.Y) * layer.Height, brush.brushScale);
        }

        return true;
    }

    protected override void Compose(PixelImage target, PixelRect rect, bool forBake) =>
        GarmentComposer.ComposeDecoration(MainTexture!, mCanvasMaterial!.GetTexture("_StampTex"), mCanvasMaterial.GetTexture("_TopTex"),
            mPaintRenderTexture!.Texture, target, rect);
}
