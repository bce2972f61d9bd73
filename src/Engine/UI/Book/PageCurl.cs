using System.Numerics;
using Engine.Graphics;

namespace Engine.UI.Book;

/// <summary>
/// The lifted part of a turning page, drawn as a grid of quads bent by <see cref="CurlGeometry"/>: the paper's
/// sprite (the plain middle of a nine-sliced one), shaded a little darker where it turns away from the light and on
/// the back. Only the part right of the axis is
/// drawn; the flat part of the page is its own paper, clipped at the axis by the book. Columns are finer than
/// rows, since the bend runs across the width.
/// </summary>
public sealed class PageCurl : Graphic
{
    public const int Columns = 24;
    public const int Rows = 2;

    private Sprite? _sprite;
    private float _axis;
    private float _radius = 40f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Where the cylinder touches the page, in the page's units from its left edge.</summary>
    public float Axis
    {
        get => _axis;
        set
        {
            if (_axis == value)
                return;
            _axis = value;
            SetVerticesDirty();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = Math.Max(1f, value);
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => _sprite?.Texture;

    protected override void OnPopulateMesh(QuadStream stream)
    {
        var rect = RectTransform.Rect;
        var width = rect.Width;
        if (width <= 0f || _axis >= width)
            return;
        var uv = InnerUv();
        var start = Math.Max(0f, _axis);
        var middle = rect.Height / 2f;
        for (var c = 0; c < Columns; c++)
        {
            var x0 = start + (width - start) * c / Columns;
            var x1 = start + (width - start) * (c + 1) / Columns;
            for (var r = 0; r < Rows; r++)
            {
                var y0 = rect.Height * r / Rows;
                var y1 = rect.Height * (r + 1) / Rows;
                stream.AddQuad(Vertex(rect, uv, x0, y0, middle), Vertex(rect, uv, x0, y1, middle), Vertex(rect, uv, x1, y1, middle), Vertex(rect, uv, x1, y0, middle));
            }
        }
    }

    // A nine-sliced paper's plain middle, so its rim is not stretched over the whole sheet.
    private RectF InnerUv()
    {
        if (_sprite is null)
            return new RectF(0f, 0f, 1f, 1f);
        var uv = _sprite.Uv;
        var border = _sprite.Border;
        float w = _sprite.Texture.Width, h = _sprite.Texture.Height;
        return new RectF(uv.X + border.X / w, uv.Y + border.Y / h, uv.Width - (border.X + border.Z) / w, uv.Height - (border.Y + border.W) / h);
    }

    private UIVertex Vertex(RectF rect, RectF uv, float x, float y, float middle)
    {
        var (position, lift, back) = CurlGeometry.Curl(x, y, _axis, _radius, middle);
        // The sheet's slope faces away from the light as it turns; its back is a shade darker still.
        var shade = 1f - 0.16f * Math.Clamp(lift / (2f * _radius), 0f, 1f) - (back ? 0.05f : 0f);
        var tint = new Color(Color.R * shade, Color.G * shade, Color.B * shade, Color.A);
        var u = back ? uv.XMax - uv.Width * (x / rect.Width) : uv.X + uv.Width * (x / rect.Width);
        return new UIVertex(new Vector2(rect.X + position.X, rect.Y + position.Y), new Vector2(u, uv.Y + uv.Height * (y / rect.Height)), tint.ToColor32());
    }
}
