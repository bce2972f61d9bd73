namespace Engine.UI;

/// <summary>How a root canvas is placed and who draws it.</summary>
public enum CanvasRenderMode
{
    /// <summary>Covers the screen; world units are screen pixels; drawn after every camera.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Covers the view of <see cref="Canvas.WorldCamera"/> at <see cref="Canvas.PlaneDistance"/> and is drawn by it, in order with the camera's other renderers.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>Placed and sized by its own transform (nothing drives it) and drawn by <see cref="Canvas.WorldCamera"/>.</summary>
    WorldSpace = 2,
}
