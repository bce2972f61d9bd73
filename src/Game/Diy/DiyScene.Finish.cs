using Engine.Graphics;
using Game.Data;
using Game.Framework;

namespace Game.Diy;

// The two bakes: the paint into the garment at the end of painting, then the stickers and the print into the
// finished garment, written to its picture file.
public partial class DiyScene
{
    public const string SavedSoundKey = "2018";
    public const string SavedEffectPath = "Effect/unlockbest";
    public const string SaveFailedTextKey = "@4128";

    /// <summary>The decorating brush's scale as the scene sets it, before the garment's display scale is taken out.</summary>
    private float mDecorateBrushScale = float.NaN;

    /// <summary>The painted garment (shown while decorating) and the finished one; both end with the scene.</summary>
    public Texture? mPaintedTexture { get; private set; }

    public Texture? mFinishedTexture { get; private set; }

    public void HandOverToDecorate()
    {
        if (PaintCanvas is not { MainTexture: { } blank } canvas)
            return;
        var painted = new Texture(blank.Width, blank.Height, TextureFormat.Rgba32, blank.Name);
        canvas.SaveResultToTexture(ref painted);
        mPaintedTexture = painted;
        if (ccDressDecorate_RawImage is { } decorate)
            decorate.Texture = painted;
        ccDressPaint?.SetActive(false);
        ccDressDecorate?.SetActive(true);
        ccPaintBrushSizeContainer?.SetActive(false);
        if (DecorateCanvas?.CanvasMaterial is { } material)
        {
            material.SetTexture("_TopTex", blank);
            material.SetTexture("_StampTex", null);
        }

        ccdraw_ParticleSystem?.Stop();
    }

    /// <summary>
    /// Draws the stickers into the garment and writes the picture. A failed write is told to the player and leaves
    /// the stickers and the Next button back in place; a retry bakes the same picture (the sticker layer is
    /// emptied first and the brush scale is worked out afresh, never divided twice).
    /// </summary>
    public bool BakeAndSave()
    {
        if (DecorateCanvas is not { MainTexture: { } painted } canvas || GlobalDefinition.needWearDiyTemplate?.DressUpTemplate is not { } part)
            return false;
        if (float.IsNaN(mDecorateBrushScale))
            mDecorateBrushScale = canvas.brush.brushScale;
        var workScale = canvas.Transform.LocalScale.X;
        canvas.brush.brushScale = workScale > 0f ? mDecorateBrushScale / workScale : mDecorateBrushScale;
        canvas.CleanPaint();
        canvas.PaintDecoration(mRawImageDecorationList);
        ccStickerRoot?.SetActive(false);
        var finished = new Texture(painted.Width, painted.Height, TextureFormat.Rgba32, part.Sprite);
        canvas.SaveResultToTexture(ref finished);
        try
        {
            GameUtils.SaveTexture(finished, GameUtils.persistentDataPath + "/Diy/", part.Sprite + ".png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Warning($"The DIY garment {part.Sprite} could not be saved: {e.Message}");
            Tips.Show(GlobalDefinition.GetText(SaveFailedTextKey), 500, 32, 2);
            canvas.CleanPaint();
            ccStickerRoot?.SetActive(true);
            ShowNextButton();
            return false;
        }

        mFinishedTexture = finished;
        SampleSound2D.PlayEffect(SavedSoundKey);
        OrbUtils.Instantiate(SavedEffectPath, ccDiyRootTransform);
        return true;
    }
}
