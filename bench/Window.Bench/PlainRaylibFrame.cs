using Engine.Graphics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture = Engine.Graphics.Texture;

namespace Window.Bench;

/// <summary>
/// The peer: what a plain Raylib-cs program does to show the hub's frame: the same quads with the same textures
/// (filtered the same way) and clips, through Raylib's batcher and default shader, on a cleared screen.
/// </summary>
internal sealed class PlainRaylibFrame : IDisposable
{
    private static readonly Color Cream = new(0xFF, 0xF6, 0xEC, 0xFF);
    private readonly DrawList _frame;
    private readonly Dictionary<Texture, Texture2D> _textures = [];
    private readonly Texture2D _white;

    public PlainRaylibFrame(DrawList frame)
    {
        _frame = frame;
        var white = Raylib.GenImageColor(1, 1, Color.White);
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
        foreach (var batch in frame.Batches)
        {
            if (batch.Texture is { } texture && !_textures.ContainsKey(texture))
                _textures[texture] = Upload(texture);
        }
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Cream);
        var height = Raylib.GetScreenHeight();
        var vertices = _frame.Vertices;
        // Flipped to Raylib's rows, the quads wind the other way round.
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in _frame.Batches)
        {
            var texture = batch.Texture is { } t ? _textures[t] : _white;
            if (batch.Clip is { } clip)
                Raylib.BeginScissorMode((int)MathF.Round(clip.X), (int)MathF.Round(height - clip.YMax), (int)MathF.Round(clip.Width), (int)MathF.Round(clip.Height));
            for (var v = batch.FirstVertex; v < batch.FirstVertex + batch.VertexCount; v += 4)
            {
                Rlgl.SetTexture(texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                for (var i = 0; i < 4; i++)
                {
                    var vertex = vertices[v + i];
                    Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
                    // The engine's textures and positions count rows from the bottom, Raylib's screen from the top.
                    Rlgl.TexCoord2f(vertex.Uv.X, 1f - vertex.Uv.Y);
                    Rlgl.Vertex2f(vertex.Position.X, height - vertex.Position.Y);
                }

                Rlgl.End();
            }

            if (batch.Clip is not null)
                Raylib.EndScissorMode();
        }

        Rlgl.SetTexture(0);
        // Culling is read when the batch goes out, so send it before turning culling back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        Raylib.UnloadTexture(_white);
    }

    // Raylib images run top row first.
    private static unsafe Texture2D Upload(Texture texture)
    {
        var picture = texture.Pixels.Format == TextureFormat.Rgba32 ? texture.Pixels : texture.Pixels.ToFormat(TextureFormat.Rgba32);
        var rows = new byte[picture.Data.Length];
        for (var y = 0; y < picture.Height; y++)
            Array.Copy(picture.Data, y * picture.Stride, rows, (picture.Height - 1 - y) * picture.Stride, picture.Stride);
        Texture2D uploaded;
        fixed (byte* data = rows)
        {
            var image = new Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            uploaded = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(uploaded, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        return uploaded;
    }
}
