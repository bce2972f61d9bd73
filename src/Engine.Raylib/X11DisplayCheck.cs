using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Raylib does not stop when its window library fails to start: it carries on and crashes the process. On the
/// X11 systems it supports, the display is opened here first, and asked for the OpenGL context the window needs,
/// so a missing display or OpenGL becomes an error to report. The connection stays open until disposed, after the
/// window has opened: an X server resets when its last client leaves (Xvfb does), and a window opened during that
/// reset fails.
/// </summary>
internal sealed unsafe class X11DisplayCheck : IDisposable
{
    private readonly delegate* unmanaged<nint, int> _close;
    private nint _display;

    private X11DisplayCheck(string? problem, nint display = 0, delegate* unmanaged<nint, int> close = null)
    {
        Problem = problem;
        _display = display;
        _close = close;
    }

    /// <summary>Why no window can be opened, or null when the display answers with OpenGL 3.3 (or the system is not X11-based).</summary>
    public string? Problem { get; }

    public static X11DisplayCheck Run()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new X11DisplayCheck(null);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return new X11DisplayCheck("there is no display (DISPLAY is not set)");
        if (!X11Libraries.TryLoadX11(out var x11))
            return new X11DisplayCheck("libX11.so.6 is not installed");

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = open(0);
        return display == 0
            ? new X11DisplayCheck($"the display '{name}' cannot be opened")
            : new X11DisplayCheck(GlxContextCheck.Problem(display, x11, name), display, close);
    }

    public void Dispose()
    {
        if (_display != 0)
            _close(_display);
        _display = 0;
    }
}
