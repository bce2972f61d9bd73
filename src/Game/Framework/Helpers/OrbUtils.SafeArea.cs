namespace Game.Framework;

public static partial class OrbUtils
{
    /// <summary>The part of the screen's width left of the safe area, 0 to 1.</summary>
    public static float safeAreaLeft => GameRuntime.Host.UI.SafeArea.X / ScreenWidth;

    /// <summary>The part of the screen's width right of the safe area, 0 to 1.</summary>
    public static float safeAreaRight => 1f - GameRuntime.Host.UI.SafeArea.XMax / ScreenWidth;

    /// <summary>The part of the screen's height below the safe area, 0 to 1.</summary>
    public static float safeAreaBottom => GameRuntime.Host.UI.SafeArea.Y / ScreenHeight;

    /// <summary>The part of the screen's height above the safe area, 0 to 1.</summary>
    public static float safeAreaTop => 1f - GameRuntime.Host.UI.SafeArea.YMax / ScreenHeight;

    // A minimised window can report 0 pixels.
    private static float ScreenWidth => Math.Max(1, GameRuntime.Host.Backend.Window.Width);

    private static float ScreenHeight => Math.Max(1, GameRuntime.Host.Backend.Window.Height);
}
