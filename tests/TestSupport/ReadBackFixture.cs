using Engine.Graphics;
using Engine.Platform;
using Xunit;

namespace TestSupport;

/// <summary>
/// An asymmetric picture for read-back tests, the same on every renderer: into an 8 x 4 temporary target, a red
/// 2 x 1 bar drawn at the top-left (top-left pixel units) and a blue pixel at the bottom-right, then read back.
/// </summary>
public static class ReadBackFixture
{
    public static void DrawReadAndCheck(GraphicsSystem graphics)
    {
        Texture? corner = null;
        var all = DrawAndRead(graphics, 8, 4, Color.Black, () =>
        {
            graphics.DrawTexture(new RectF(0f, 0f, 2f, 1f), Solid(new Color(1f, 0f, 0f)));
            graphics.DrawTexture(new RectF(7f, 3f, 1f, 1f), Solid(new Color(0f, 0f, 1f)));
            corner = new Texture(2, 2);
            graphics.ReadPixels(new PixelRect(6, 0, 2, 2), corner);
        });

        var red = new Color32(255, 0, 0);
        var blue = new Color32(0, 0, 255);
        Assert.Equal(blue, all.Pixels.GetPixel(7, 0));
        Assert.Equal(red, all.Pixels.GetPixel(0, 3));
        Assert.Equal(red, all.Pixels.GetPixel(1, 3));
        Assert.Equal(new Color32(0, 0, 0), all.Pixels.GetPixel(0, 0));
        Assert.Equal(blue, corner!.Pixels.GetPixel(1, 0));
    }

    /// <summary>
    /// Runs <paramref name="draw"/> into a temporary target of this size cleared to <paramref name="clear"/>, with it
    /// active, and answers the whole target read back (rows from the bottom).
    /// </summary>
    public static Texture DrawAndRead(GraphicsSystem graphics, int width, int height, Color clear, Action draw)
    {
        var target = graphics.GetTemporary(width, height);
        graphics.ActiveTarget = target;
        graphics.Clear(clear);
        draw();
        var read = new Texture(width, height);
        graphics.ReadPixels(new PixelRect(0, 0, width, height), read);
        graphics.ActiveTarget = null;
        graphics.ReleaseTemporary(target);
        return read;
    }

    public static Texture Solid(Color color)
    {
        var texture = new Texture(1, 1);
        texture.Pixels.SetPixel(0, 0, color.ToColor32());
        return texture;
    }
}
