namespace Engine.Platform;

/// <summary>The game's window, or the headless stand-in for one. Sizes are in pixels.</summary>
public interface IWindow
{
    int Width { get; }

    int Height { get; }

    /// <summary>The player asked to close the window (its close button): a normal quit.</summary>
    bool CloseRequested { get; }

    bool IsFocused { get; }

    /// <summary>Minimised windows count as paused.</summary>
    bool IsMinimized { get; }

    /// <summary>Frames per second that presenting paces the loop to; 0 or less for no pacing.</summary>
    int TargetFramesPerSecond { get; set; }

    /// <summary>The text on the system clipboard (an in-memory one where there is no system); empty when none.</summary>
    string ClipboardText { get; set; }

    /// <summary>Hands the finished frame to the screen and collects the window's events for the next one.</summary>
    void Present();
}
