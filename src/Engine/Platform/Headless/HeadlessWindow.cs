namespace Engine.Platform.Headless;

/// <summary>A window that exists only as numbers; tests resize, focus, minimise and close it.</summary>
public sealed class HeadlessWindow(int width, int height) : IWindow
{
    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public bool CloseRequested { get; set; }

    public bool IsFocused { get; set; } = true;

    public bool IsMinimized { get; set; }

    public int TargetFramesPerSecond { get; set; } = 60;

    public string ClipboardText { get; set; } = "";

    public long PresentCount { get; private set; }

    public void Present() => PresentCount++;
}
