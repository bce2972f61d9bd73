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

    private static float ScreenWidth => GameRuntime.Host.Backend.Window.Width;

    private static float ScreenHeight => GameRuntime.Host.Backend.Window.Height;
}
