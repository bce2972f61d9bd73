using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Game.Diy;

/// <summary>
/// What the two DIY canvases share: a transparent layer of the garment's size on the CPU, the raw image beside
/// them showing the composed garment, and the upload of that picture once per frame, only when something changed.
/// The garment itself is the raw image's texture when the layer is made (on the first frame); from then on the raw
/// image shows the composed copy and <see cref="MainTexture"/> keeps the garment.
/// </summary>
public abstract class DiyCanvas : Behaviour
{
    public RawImagePaintBrush brush = new();

    protected RawImage? mRawImage;
    protected Material? mCanvasMaterial;
    protected PaintLayer? mPaintRenderTexture;
    private Texture? mDisplayTexture;

    public Material? CanvasMaterial => mCanvasMaterial;

    /// <summary>The garment under the layer; none until the layer is made.</summary>
    public Texture? MainTexture { get; private set; }

    /// <summary>The layer's picture (what "_DrawTrackTex" holds); none until it is made.</summary>
    public PaintLayer? Layer => mPaintRenderTexture;

    /// <summary>The composed picture the raw image shows.</summary>
    public Texture? DisplayTexture => mDisplayTexture;

    protected override void OnCreate()
    {
        mRawImage = GetComponent<RawImage>();
        if (brush.brushMat is null)
            brush.RefreshMaterial();
        InitCanvasMaterial();
    }

    protected override void Start() => InitRenderTexture();

    protected override void LateUpdate() => RefreshDisplay();

    protected override void OnDestroy() => UninitRenderTexture();

    public virtual void InitCanvasMaterial() => mCanvasMaterial = new Material(MaterialKind.Tinted, GetType().Name);

    /// <summary>A new blank layer of the garment's size, bound to the canvas material; the raw image shows the result.</summary>
    public void InitRenderTexture()
    {
        if (mRawImage?.Texture is not { } garment)
            return;
        if (garment != mDisplayTexture)
            MainTexture = garment;
        mPaintRenderTexture = CreateRenderTexture(MainTexture!);
        mCanvasMaterial?.SetTexture("_DrawTrackTex", mPaintRenderTexture.Texture);
        mDisplayTexture = new Texture(MainTexture!.Width, MainTexture.Height, TextureFormat.Rgba32, MainTexture.Name) { FilterMode = MainTexture.FilterMode };
        Compose(mDisplayTexture.Pixels, new PixelRect(0, 0, mDisplayTexture.Width, mDisplayTexture.Height), forBake: false);
        mDisplayTexture.Apply();
        mComposedMaterialVersion = mCanvasMaterial?.Version ?? 0;
        mRawImage.Texture = mDisplayTexture;
    }

    public void UninitRenderTexture() => ReleaseRenderTexture(mPaintRenderTexture);

    public static PaintLayer CreateRenderTexture(Texture baseTexture)
    {
        var layer = new PaintLayer(baseTexture.Width, baseTexture.Height, baseTexture.FilterMode);
        ClearRenderTexture(layer);
        return layer;
    }

    public static void ReleaseRenderTexture(PaintLayer? rt)
    {
        if (rt is { IsCreated: true })
            rt.Release();
    }

    public static void ClearRenderTexture(PaintLayer? rt) => rt?.Clear();

    public void ResetPaint()
    {
        ReleaseRenderTexture(mPaintRenderTexture);
        InitRenderTexture();
    }

    public void CleanPaint() => ClearRenderTexture(mPaintRenderTexture);

    /// <summary>
    /// Bakes the garment with everything over it into <paramref name="savedTexture"/>, which takes the garment's
    /// size; the layer and the material stay as they were.
    /// </summary>
    public void SaveResultToTexture(ref Texture savedTexture)
    {
        if (MainTexture is null || mPaintRenderTexture is null)
            return;
        if (savedTexture.Width != MainTexture.Width || savedTexture.Height != MainTexture.Height || savedTexture.Format != TextureFormat.Rgba32)
            savedTexture.Replace(new PixelImage(MainTexture.Width, MainTexture.Height));
        Compose(savedTexture.Pixels, new PixelRect(0, 0, MainTexture.Width, MainTexture.Height), forBake: true);
        savedTexture.Apply();
    }

    /// <summary>Recomposes what changed since the last frame and uploads it; nothing when nothing changed.</summary>
    public void RefreshDisplay()
    {
        if (mDisplayTexture is null || mPaintRenderTexture is null)
            return;
        var dirty = mPaintRenderTexture.TakeDirty();
        // A texture set on the material (a print, the outline) changes the whole picture.
        var materialVersion = mCanvasMaterial?.Version ?? 0;
        if (materialVersion != mComposedMaterialVersion)
            dirty = new PixelRect(0, 0, mDisplayTexture.Width, mDisplayTexture.Height);
        mComposedMaterialVersion = materialVersion;
        if (dirty.IsEmpty)
            return;
        Compose(mDisplayTexture.Pixels, dirty, forBake: false);
        mDisplayTexture.Apply();
    }

    private int mComposedMaterialVersion;

    /// <summary>The canvas's own combination of garment, layer and material textures over <paramref name="rect"/>.</summary>
    protected abstract void Compose(PixelImage target, PixelRect rect, bool forBake);

    /// <summary>One stamp of <paramref name="src"/> at the top-left pixel point (x, y), in the brush colour.</summary>
    protected void StampAt(PaintLayer dest, Texture src, float x, float y, float scale)
    {
        var w = scale * src.Width;
        var h = scale * src.Height;
        dest.Stamp(src, x - w / 2f, y - h / 2f, w, h, brush.brushColor);
    }
}
