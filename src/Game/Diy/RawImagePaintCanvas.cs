using System.Numerics;
using Engine.Graphics;

namespace Game.Diy;

/// <summary>
/// The garment while it is painted: stamps the brush into the paint layer at single points or along straight
/// strokes, in uv points ((0, 0) bottom-left, (1, 1) top-right of the garment), and bakes garment and paint.
/// </summary>
public sealed class RawImagePaintCanvas : DiyCanvas
{
    /// <summary>Texels travelled by range-colour stamps since the owner last set it to 0.</summary>
    public float paintMoveDistance;

    /// <summary>Uv of the last range-colour stamp; the owner also writes it before a single stamp.</summary>
    public Vector2 lastPaintUV;

    /// <summary>Stamps once at <paramref name="uv"/>; true in every case.</summary>
    public bool Paint(Vector2 uv)
    {
        if (brush.brushTexture is { } src && mPaintRenderTexture is { IsCreated: true } layer)
            RenderToTexture(layer, src, uv);
        return true;
    }

    /// <summary>Stamps along the segment; true in every case.</summary>
    public bool Paint(Vector2 beginUv, Vector2 endUv)
    {
        if (brush.brushTexture is { } src && mPaintRenderTexture is { IsCreated: true } layer)
            RenderToTexture(layer, src, beginUv, endUv);
        return true;
    }

    public override void InitCanvasMaterial()
    {
        base.InitCanvasMaterial();
        mCanvasMaterial!.EnableKeyword("TOPFRAME_ON");
    }

    /// <summary>One stamp; a point off the garment draws nothing and changes nothing.</summary>
    public void RenderToTexture(PaintLayer dest, Texture src, Vector2 uv)
    {
        if (!StrokePath.IsInside(uv))
            return;
        StampOne(dest, src, uv);
    }

    /// <summary>
    /// A stroke: steps + 1 stamps spread evenly from one end to the other, a third of a brush width apart by
    /// default. It begins at its first point on the garment and ends at the first point that leaves it again.
    /// </summary>
    public void RenderToTexture(PaintLayer dest, Texture src, Vector2 beginUv, Vector2 endUv)
    {
        var spacing = brush.brushScale * src.Width / dest.Width / brush.brushPointLineCount;
        var steps = StrokePath.Steps(beginUv, endUv, spacing);
        if (steps < 0)
            return;
        var drawn = false;
        for (var k = 0; k <= steps; k++)
        {
            var q = StrokePath.PointAt(beginUv, endUv, k, steps);
            if (!StrokePath.IsInside(q))
            {
                if (drawn)
                    break;
                continue;
            }

            StampOne(dest, src, q);
            drawn = true;
        }
    }

    protected override void Compose(PixelImage target, PixelRect rect, bool forBake) =>
        GarmentComposer.ComposePaint(MainTexture!, mPaintRenderTexture!.Texture, !forBake && mCanvasMaterial!.IsKeywordEnabled("TOPFRAME_ON"), target, rect);

    private void StampOne(PaintLayer dest, Texture src, Vector2 uv)
    {
        var x = uv.X * dest.Width;
        var y = (1f - uv.Y) * dest.Height;
        switch (brush.brushType)
        {
            case RawImagePaintBrush.BrushType.UseTargetTexture:
                brush.brushMat?.SetFloat("_TargetU", uv.X);
                brush.brushMat?.SetFloat("_TargetV", uv.Y);
                var w = brush.brushScale * src.Width;
                var h = brush.brushScale * src.Height;
                if (brush.brushMat?.GetTexture("_TargetTex") is { } paper)
                    dest.StampPaper(src, x - w / 2f, y - h / 2f, w, h, paper);
                else
                    StampAt(dest, src, x, y, brush.brushScale);
                break;
            case RawImagePaintBrush.BrushType.UseRangeColor:
                var move = (uv - lastPaintUV) * new Vector2(dest.Width, dest.Height);
                paintMoveDistance += move.Length();
                brush.brushColor = ColorCycle.ColorAt(brush, paintMoveDistance);
                StampAt(dest, src, x, y, brush.brushScale);
                lastPaintUV = uv;
                break;
            default:
                StampAt(dest, src, x, y, brush.brushScale);
                break;
        }
    }
}
