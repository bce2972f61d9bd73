using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Draws a sprite over its rectangle (simple, nine-slice, tiled or filled), tinted by its colour. Without a sprite
/// it draws a plain quad of its colour. As a layout element it asks for the sprite's native size
/// (sliced and tiled: just the borders).
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _fillCenter = true;
    private bool _preserveAspect;
    private bool _coverAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>The filled fraction, kept within 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Radial fills only: grow clockwise (the default) or counter-clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Sliced and tiled only: whether the centre part is drawn.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    /// <summary>Simple and filled only: fit the sprite inside the rectangle at its own aspect, about the pivot.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>
    /// Simple only: fill the whole rectangle at the sprite's own aspect, cutting off what overflows on the sides that do
    /// not fit, about the pivot (pivot (0.5, 0) keeps the bottom edge). Full-screen backgrounds use it, so no window
    /// shape stretches them. Wins over <see cref="PreserveAspect"/>.
    /// </summary>
    public bool CoverAspect
    {
        get => _coverAspect;
        set => Set(ref _coverAspect, value);
    }

    public override Texture? MainTexture => _sprite?.Texture;

    /// <summary>Sizes the rectangle to the sprite's native size in canvas units (anchors collapse to the bottom-left one).</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
            return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = _sprite.NativeSize;
    }

    public float MinWidth => 0f;

    public float PreferredWidth => _sprite is null ? 0f
        : _type is ImageType.Sliced or ImageType.Tiled ? (_sprite.Border.X + _sprite.Border.Z) / _sprite.PixelsPerUnit
        : _sprite.NativeSize.X;

    public float FlexibleWidth => 0f;

    public float MinHeight => 0f;

    public float PreferredHeight => _sprite is null ? 0f
        : _type is ImageType.Sliced or ImageType.Tiled ? (_sprite.Border.Y + _sprite.Border.W) / _sprite.PixelsPerUnit
        : _sprite.NativeSize.Y;

    public float FlexibleHeight => 0f;

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected override void OnPopulateMesh(QuadStream stream)
    {
        var color = Color.ToColor32();
        var rect = RectTransform.Rect;
        if (_sprite is null)
        {
            if (_type == ImageType.Filled)
                AddFilled(stream, rect, new RectF(0f, 0f, 1f, 1f), color);
            else
                stream.AddRect(rect, new RectF(0f, 0f, 1f, 1f), color);
            return;
        }

        var uv = _sprite.Uv;
        switch (_type)
        {
            case ImageType.Sliced when _sprite.HasBorder:
                AddSliced(stream, rect, color);
                break;
            case ImageType.Tiled:
                AddTiled(stream, rect, color);
                break;
            case ImageType.Filled:
                AddFilled(stream, _preserveAspect ? FitAspect(rect) : rect, uv, color);
                break;
            case ImageType.Simple when _coverAspect:
                stream.AddRect(rect, CoverUv(rect, uv), color);
                break;
            default:
                stream.AddRect(_preserveAspect && _type == ImageType.Simple ? FitAspect(rect) : rect, uv, color);
                break;
        }
    }

    private RectF FitAspect(RectF rect)
    {
        var size = _sprite!.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var spriteRatio = size.X / size.Y;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rect.Width / rect.Height)
        {
            var height = rect.Width / spriteRatio;
            return new RectF(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }

        var width = rect.Height * spriteRatio;
        return new RectF(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    /// <summary>The part of the sprite's texture coordinates that covers <paramref name="rect"/> at the sprite's aspect.</summary>
    private RectF CoverUv(RectF rect, RectF uv)
    {
        var size = _sprite!.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return uv;
        var pivot = RectTransform.Pivot;
        var shown = rect.Width / rect.Height / (size.X / size.Y);
        if (shown < 1f)
            return new RectF(uv.X + uv.Width * (1f - shown) * pivot.X, uv.Y, uv.Width * shown, uv.Height);
        var shownHeight = 1f / shown;
        return new RectF(uv.X, uv.Y + uv.Height * (1f - shownHeight) * pivot.Y, uv.Width, uv.Height * shownHeight);
    }

    private static Vector2 Lerp(RectF rect, Vector2 t) => rect.Min + rect.Size * t;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }
}
