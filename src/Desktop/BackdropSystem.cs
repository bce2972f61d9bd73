using Engine.Core;
using Engine.Graphics;
using Engine.Platform;

namespace Desktop;

/// <summary>
/// The stand-in picture until the game draws its own screens: a soft cream-to-pink gradient over the whole
/// window, drawn in the render phase.
/// </summary>
internal sealed class BackdropSystem : IFrameSystem
{
    public static readonly Color Cream = new Color32(0xFF, 0xF6, 0xEC).ToColor();
    public static readonly Color CandyPink = new Color32(0xFF, 0x7E, 0xB6).ToColor();

    public void Run(EngineHost host)
    {
        var renderer = host.Backend.Renderer;
        var window = host.Backend.Window;
        renderer.BeginFrame(Cream);
        renderer.FillGradient(new PixelRect(0, 0, window.Width, window.Height), top: Cream, bottom: CandyPink);
        renderer.EndFrame();
    }
}
