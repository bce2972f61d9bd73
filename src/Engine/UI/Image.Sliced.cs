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
    private NineSlice SliceGrid(RectF rect)
    {
        var sprite = _sprite!;
        var border = sprite.Border / sprite.PixelsPerUnit;
        var scaleX = border.X + border.Z > rect.Width && border.X + border.Z > 0f ? rect.Width / (border.X + border.Z) : 1f;
        var scaleY = border.Y + border.W > rect.Height && border.Y + border.W > 0f ? rect.Height / (border.Y + border.W) : 1f;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var r = sprite.Rect;
        var grid = new NineSlice();
        grid.Xs[0] = rect.X;
        grid.Xs[1] = rect.X + border.X * scaleX;
        grid.Xs[2] = rect.XMax - border.Z * scaleX;
        grid.Xs[3] = rect.XMax;
        grid.Ys[0] = rect.Y;
        grid.Ys[1] = rect.Y + border.Y * scaleY;
        grid.Ys[2] = rect.YMax - border.W * scaleY;
        grid.Ys[3] = rect.YMax;
        grid.Us[0] = r.X / tw;
        grid.Us[1] = (r.X + sprite.Border.X) / tw;
        grid.Us[2] = (r.XMax - sprite.Border.Z) / tw;
        grid.Us[3] = r.XMax / tw;
        grid.Vs[0] = r.Y / th;
        grid.Vs[1] = (r.Y + sprite.Border.Y) / th;
        grid.Vs[2] = (r.YMax - sprite.Border.W) / th;
        grid.Vs[3] = r.YMax / th;
        return grid;
    }

    private void AddSliced(QuadStream stream, RectF rect, Color32 color)
    {
        var grid = SliceGrid(rect);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !_fillCenter)
                    continue;
                var (cell, uv) = grid.Cell(row, column);
                if (cell.Width > 0f && cell.Height > 0f)
                    stream.AddRect(cell, uv, color);
            }
        }
    }

    /// <summary>Corners once; edges repeat along their length and the centre in both directions, at the sprite's size.</summary>
    private void AddTiled(QuadStream stream, RectF rect, Color32 color)
    {
        var grid = SliceGrid(rect);
        var sprite = _sprite!;
        var tile = (sprite.Rect.Size - new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W)) / sprite.PixelsPerUnit;
        var budget = MaxTiles;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !_fillCenter)
                    continue;
                var (cell, uv) = grid.Cell(row, column);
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

    [System.Runtime.CompilerServices.InlineArray(4)]
    private struct Four
    {
        private float _element;
    }

    /// <summary>Grid lines of a nine-slice: positions and texture coordinates, four each way.</summary>
    private struct NineSlice
    {
        public Four Xs;
        public Four Ys;
        public Four Us;
        public Four Vs;

        public readonly (RectF Cell, RectF Uv) Cell(int row, int column) => (
            new RectF(Xs[column], Ys[row], Xs[column + 1] - Xs[column], Ys[row + 1] - Ys[row]),
            new RectF(Us[column], Vs[row], Us[column + 1] - Us[column], Vs[row + 1] - Vs[row]));
    }
}
