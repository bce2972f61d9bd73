using Engine.Graphics;

namespace Engine.UI;

/// <summary>Draws a texture (a photo, a render read back) over its rectangle, showing the part <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private RectF _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates ((0, 0) bottom-left, (1, 1) top-right).</summary>
    public RectF UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => _texture;

    /// <summary>Sizes the rectangle to the texture's pixel size, scaled by the shown part.</summary>
    public void SetNativeSize()
    {
        if (_texture is null)
            return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new System.Numerics.Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(QuadStream stream) => stream.AddRect(RectTransform.Rect, _uvRect, Color.ToColor32());
}
