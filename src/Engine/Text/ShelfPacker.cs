namespace Engine.Text;

/// <summary>
/// Places rectangles in rows ("shelves") stacked from the bottom of an area, each shelf as tall as the
/// first rectangle put on it. Good enough for glyphs, whose heights within one size are close.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = [];

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Finds room for <paramref name="width"/> x <paramref name="height"/>; false when the area is full.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // A shelf much taller than the glyph would waste its height; start a new one instead.
            if (height <= shelf.Height && height * 4 >= shelf.Height * 3 && shelf.Used + width <= Width)
            {
                x = shelf.Used;
                y = shelf.Y;
                _shelves[i] = shelf with { Used = shelf.Used + width };
                return true;
            }
        }

        var top = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;
        if (width > Width || top + height > Height)
        {
            x = y = 0;
            return false;
        }

        _shelves.Add(new Shelf(top, height, width));
        x = 0;
        y = top;
        return true;
    }

    /// <summary>Enlarges the area; what was placed stays where it is.</summary>
    public void Grow(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void Clear() => _shelves.Clear();

    private readonly record struct Shelf(int Y, int Height, int Used);
}
