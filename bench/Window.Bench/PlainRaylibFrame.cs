using Engine.Graphics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture = Engine.Graphics.Texture;

namespace Window.Bench;

/// <summary>
/// The peer: what a plain Raylib-cs program does to show the hub's frame, its stage picture (the same texture,
/// filtered the same way) stretched over the window on a cleared screen.
/// </summary>
internal sealed class PlainRaylibFrame : IDisposable
{
    private static readonly Color Cream = new(0xFF, 0xF6, 0xEC, 0xFF);
    private readonly Texture2D _texture;

    public unsafe PlainRaylibFrame(Texture stage)
    {
        var picture = stage.Pixels;
        // Raylib images run top row first.
        var rows = new byte[picture.Data.Length];
        for (var y = 0; y < picture.Height; y++)
            Array.Copy(picture.Data, y * picture.Stride, rows, (picture.Height - 1 - y) * picture.Stride, picture.Stride);
        fixed (byte* data = rows)
        {
            var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(_texture, stage.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Cream);
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        var window = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(_texture, source, window, System.Numerics.Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
