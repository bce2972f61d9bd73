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
}
