using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

public sealed partial class Image
{
    // A tiled image never emits more than this many quads, however small its tiles are against its rectangle.
    private const int MaxTiles = 4096;

    /// <summary>
    /// The nine-slice grid: four x and four y positions in local space and the matching texture coordinates. Borders
    /// that do not fit the rectangle shrink in proportion, as the sprite's corners would otherwise overlap.
    /// </summary>
    private void SliceGrid(RectF rect, Span<float> xs, Span<float> ys, Span<float> us, Span<float> vs)
    {
        var sprite = _sprite!;
        var border = sprite.Border / sprite.PixelsPerUnit;
        var scaleX = border.X + border.Z > rect.Width && border.X + border.Z > 0f ? rect.Width / (border.X + border.Z) : 1f;
        var scaleY = border.Y + border.W > rect.Height && border.Y + border.W > 0f ? rect.Height / (border.Y + border.W) : 1f;
        xs[0] = rect.X;
        xs[1] = rect.X + border.X * scaleX;
        xs[2] = rect.XMax - border.Z * scaleX;
        xs[3] = rect.XMax;
        ys[0] = rect.Y;
        ys[1] = rect.Y + border.Y * scaleY;
        ys[2] = rect.YMax - border.W * scaleY;
        ys[3] = rect.YMax;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var r = sprite.Rect;
        us[0] = r.X / tw;
        us[1] = (r.X + sprite.Border.X) / tw;
        us[2] = (r.XMax - sprite.Border.Z) / tw;
        us[3] = r.XMax / tw;
        vs[0] = r.Y / th;
        vs[1] = (r.Y + sprite.Border.Y) / th;
        vs[2] = (r.YMax - sprite.Border.W) / th;
        vs[3] = r.YMax / th;
    }

    private void AddSliced(QuadStream stream, RectF rect, Color32 color)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        SliceGrid(rect, xs, ys, us, vs);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !_fillCenter)
                    continue;
                var cell = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (cell.Width <= 0f || cell.Height <= 0f)
                    continue;
                stream.AddRect(cell, new RectF(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]), color);
            }
        }
    }

    /// <summary>Corners once; edges repeat along their length and the centre in both directions, at the sprite's size.</summary>
    private void AddTiled(QuadStream stream, RectF rect, Color32 color)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        SliceGrid(rect, xs, ys, us, vs);
        var sprite = _sprite!;
        var tile = (sprite.Rect.Size - new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W)) / sprite.PixelsPerUnit;
        var budget = MaxTiles;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !_fillCenter)
                    continue;
                var cell = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var uv = new RectF(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                var size = new Vector2(column == 1 ? tile.X : cell.Width, row == 1 ? tile.Y : cell.Height);
                AddTiles(stream, cell, uv, size, color, ref budget);
            }
        }
    }

    /// <summary>Covers <paramref name="cell"/> with tiles of <paramref name="tile"/> size, cutting the last row and column short.</summary>
    private static void AddTiles(QuadStream stream, RectF cell, RectF uv, Vector2 tile, Color32 color, ref int budget)
    {
        if (cell.Width <= 0f || cell.Height <= 0f || tile.X <= 0f || tile.Y <= 0f)
            return;
        for (var y = cell.Y; y < cell.YMax && budget > 0; y += tile.Y)
        {
            var height = MathF.Min(tile.Y, cell.YMax - y);
            for (var x = cell.X; x < cell.XMax && budget > 0; x += tile.X)
            {
                var width = MathF.Min(tile.X, cell.XMax - x);
                stream.AddRect(new RectF(x, y, width, height), new RectF(uv.X, uv.Y, uv.Width * width / tile.X, uv.Height * height / tile.Y), color);
                budget--;
            }
        }
    }
}
