using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Diy;
using TestSupport;

namespace Game.Tests.Diy;

/// <summary>A DIY canvas on a raw image over a fixture garment, after its first frame made the layer.</summary>
public sealed class CanvasStage<TCanvas> : IDisposable where TCanvas : DiyCanvas, new()
{
    public CanvasStage(Texture garment)
    {
        Ui = GameTestHost.Ui();
        var rect = Ui.Rect("Dress", new Vector2(garment.Width, garment.Height));
        Image = rect.GameObject.AddComponent<RawImage>();
        Image.Texture = garment;
        Canvas = rect.GameObject.AddComponent<TCanvas>();
        Ui.Test.Step();
    }

    public UiStage Ui { get; }

    public RawImage Image { get; }

    public TCanvas Canvas { get; }

    public PaintLayer Layer => Canvas.Layer!;

    public void Dispose() => Ui.Dispose();

    /// <summary>A picture of one colour.</summary>
    public static Texture Solid(int width, int height, Color32 color)
    {
        var texture = new Texture(width, height);
        var pixels = new Color32[width * height];
        Array.Fill(pixels, color);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>The pixel at (x, y) counted from the top-left, as the canvases count.</summary>
    public static Color32 TopLeft(Texture texture, int x, int y) => texture.GetPixel(x, texture.Height - 1 - y);

    /// <summary>The columns of row <paramref name="y"/> (from the top) that hold any paint.</summary>
    public List<int> PaintedColumns(int y)
    {
        var columns = new List<int>();
        for (var x = 0; x < Layer.Width; x++)
        {
            if (TopLeft(Layer.Texture, x, y).A > 0)
                columns.Add(x);
        }

        return columns;
    }
}
