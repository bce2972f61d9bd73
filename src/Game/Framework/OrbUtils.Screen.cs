using Engine.UI;

namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>The canvas of the active object named "Canvas" in the loaded scenes; nothing, with a warning, when there is none.</summary>
    public static Canvas? RootCanvas()
    {
        var canvas = GameRuntime.Host.Find("Canvas")?.GetComponent<Canvas>();
        if (canvas is null)
            GameRuntime.Log.Warning("OrbUtils.RootCanvas: no active object named \"Canvas\" with a canvas in the loaded scenes.");
        return canvas;
    }

    /// <summary>The left inset of the safe area, as a fraction of the screen's width.</summary>
    public static float safeAreaLeft() => SafeArea.X / ScreenWidth;

    public static float safeAreaRight() => 1f - (SafeArea.X + SafeArea.Width) / ScreenWidth;

    public static float safeAreaBottom() => SafeArea.Y / ScreenHeight;

    public static float safeAreaTop() => 1f - (SafeArea.Y + SafeArea.Height) / ScreenHeight;

    private static Engine.Graphics.RectF SafeArea => GameRuntime.Host.UI.SafeArea;

    private static float ScreenWidth => Math.Max(1, GameRuntime.Host.Backend.Window.Width);

    private static float ScreenHeight => Math.Max(1, GameRuntime.Host.Backend.Window.Height);
}
