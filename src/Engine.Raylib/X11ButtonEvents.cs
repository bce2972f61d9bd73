using System.Runtime.InteropServices;
using Engine.Platform;

namespace Engine.RaylibBackend;

/// <summary>
/// Every mouse button press and release of the window, in order, as Xlib reads it off the display connection the
/// window library uses. The window library keeps only each button's state at the end of its event poll, so a press and
/// a release that arrive between two frames (a touchpad tap) would leave no trace; here each goes into the queue. The
/// hook is Xlib's own converter of wire events, chained to the one it replaces; it runs on the main thread, inside the
/// window library's poll, while Xlib holds its lock, so it only records.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    // XButtonEvent on 64-bit systems: int type at 0, unsigned int button at 84.
    private const int ButtonOffset = 84;

    // Xlib's hook takes no state of its own; Raylib has one window per process, so there is one queue.
    private static PointerButtonQueue? _queue;
    private static delegate* unmanaged<nint, nint, nint, int> _previousPress;
    private static delegate* unmanaged<nint, nint, nint, int> _previousRelease;

    private readonly nint _display;
    private readonly delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>> _setWireToEvent;

    private X11ButtonEvents(nint display, nint x11)
    {
        _display = display;
        _setWireToEvent = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>>)
            NativeLibrary.GetExport(x11, "XESetWireToEvent");
        _previousPress = _setWireToEvent(display, ButtonPress, &OnPress);
        _previousRelease = _setWireToEvent(display, ButtonRelease, &OnRelease);
    }

    /// <summary>
    /// Starts recording into <paramref name="queue"/>; null where the window is not an X11 one (then only the window
    /// library's per-frame state is known). Call after the window opened, on the thread its context is current on.
    /// </summary>
    public static X11ButtonEvents? TryStart(PointerButtonQueue queue)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || !X11Libraries.TryLoadX11(out var x11) || !X11Libraries.TryLoadGlx(out var glx))
            return null;
        var currentDisplay = (delegate* unmanaged<nint>)NativeLibrary.GetExport(glx, "glXGetCurrentDisplay");
        var display = currentDisplay();
        if (display == 0)
            return null;
        _queue = queue;
        return new X11ButtonEvents(display, x11);
    }

    public void Dispose()
    {
        _setWireToEvent(_display, ButtonPress, _previousPress);
        _setWireToEvent(_display, ButtonRelease, _previousRelease);
        _queue = null;
    }

    [UnmanagedCallersOnly]
    private static int OnPress(nint display, nint xEvent, nint wire) => Record(_previousPress(display, xEvent, wire), xEvent, down: true);

    [UnmanagedCallersOnly]
    private static int OnRelease(nint display, nint xEvent, nint wire) => Record(_previousRelease(display, xEvent, wire), xEvent, down: false);

    /// <summary>Queues the event when the converter kept it; returns what the converter returned.</summary>
    private static int Record(int kept, nint xEvent, bool down)
    {
        if (kept != 0 && ButtonOf(xEvent) is { } button)
        {
            if (down)
                _queue?.Press(button);
            else
                _queue?.Release(button);
        }

        return kept;
    }

    /// <summary>X buttons 1 to 3 are left, middle and right; 4 to 7 are wheel steps, which the window library reports.</summary>
    private static PointerButton? ButtonOf(nint xEvent) => Marshal.ReadInt32(xEvent, ButtonOffset) switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };
}
