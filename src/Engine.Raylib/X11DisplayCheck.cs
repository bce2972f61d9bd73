using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Raylib does not stop when its window library fails to start: it carries on and crashes the process. On the
/// X11 systems it supports, the display is opened once here first, and asked for the OpenGL context the window needs,
/// so a missing display or OpenGL becomes an error to report.
/// </summary>
internal static class X11DisplayCheck
{
    /// <summary>Why no window can be opened, or null when the display answers with OpenGL 3.3 (or the system is not X11-based).</summary>
    public static unsafe string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "there is no display (DISPLAY is not set)";
        if (!X11Libraries.TryLoadX11(out var x11))
            return "libX11.so.6 is not installed";

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = open(0);
        if (display == 0)
            return $"the display '{name}' cannot be opened";
        try
        {
            return GlxContextCheck.Problem(display, x11, name);
        }
        finally
        {
            close(display);
        }
    }
}
