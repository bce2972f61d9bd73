using System.Numerics;
using Engine.Graphics;

namespace Engine.Platform.Headless;

// Most quads of a UI are upright rectangles with one colour and a texture rectangle: those fill row by row straight
// from their box, with no edge tests. Their two triangles would cover the same pixels (the top-left rule keeps
// the left and bottom edges and drops the right and top ones, as the half-open box does) and sample the same texels.
internal static partial class HeadlessRasterizer
{
    /// <summary>Fills the quad as an upright rectangle when it is one the byte path can draw; false, with nothing drawn, otherwise.</summary>
    private static bool DrawRectangle(HeadlessSurface surface, in DrawBatch batch, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        if (batch.Material.Kind != MaterialKind.Tinted || a.Color != b.Color || b.Color != c.Color || c.Color != d.Color || a.Uv + c.Uv != b.Uv + d.Uv)
            return false;
        // The corner beside a along x, and the one beside it along y, whichever way round the quad goes.
        DrawVertex across, up;
        if (a.Position.X == b.Position.X && c.Position.X == d.Position.X && a.Position.Y == d.Position.Y && b.Position.Y == c.Position.Y)
            (across, up) = (d, b);
        else if (a.Position.Y == b.Position.Y && c.Position.Y == d.Position.Y && a.Position.X == d.Position.X && b.Position.X == c.Position.X)
            (across, up) = (b, d);
        else
            return false;
        if (across.Position.X == a.Position.X || up.Position.Y == a.Position.Y)
            return true;
        var min = Vector2.Min(a.Position, c.Position);
        var max = Vector2.Max(a.Position, c.Position);
        if (!TryPixelBox(surface, batch, min, max, out var x0, out var x1, out var y0, out var y1))
            return true;

        // The texture coordinate is a + (p - a).x / side.x * (uv change along that side) + the same for the upright side.
        var texture = batch.Texture?.Pixels;
        var perX = (across.Uv - a.Uv) / (across.Position.X - a.Position.X);
        var perY = (up.Uv - a.Uv) / (up.Position.Y - a.Position.Y);
        for (var y = y0; y <= y1; y++)
        {
            var line = default(TexelLine);
            if (texture is not null)
            {
                var rowStart = a.Uv + perY * (y + 0.5f - a.Position.Y) + perX * (0.5f - a.Position.X);
                line = new TexelLine(rowStart.X * texture.Width, perX.X * texture.Width, rowStart.Y * texture.Height, perX.Y * texture.Height);
            }

            TintedSpan.Fill(surface.Pixels.AsSpan(y * surface.Width, surface.Width), x0, x1, texture, line, a.Color, batch.Material.BlendMode);
        }

        return true;
    }
}
