namespace Engine.Graphics;

/// <summary>
/// An off-screen picture a camera or a draw can go into, with colour (RGBA32) and depth. Its pixels stay with the
/// backend; read them back with <see cref="GraphicsSystem.ReadPixels"/>. Make and free it through
/// <see cref="GraphicsSystem"/>, or borrow one from its temporary pool.
/// </summary>
public sealed class RenderTarget
{
    internal RenderTarget(int width, int height, object handle)
    {
        Width = width;
        Height = height;
        Handle = handle;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The backend's own object for it.</summary>
    public object Handle { get; }

    public bool IsReleased { get; internal set; }

    /// <summary>Borrowed from the temporary pool and not yet given back.</summary>
    public bool IsTemporaryInUse { get; internal set; }

    public override string ToString() => $"RenderTarget {Width}x{Height}";
}
