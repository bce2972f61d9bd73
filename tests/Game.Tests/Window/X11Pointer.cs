using System.Runtime.InteropServices;
using System.Threading;

namespace Game.Tests.Window;

/// <summary>
/// A second X11 client that finds a window (by its title, and by the process that owns it) and sends it the left
/// button's input: taps, each press and release written in one go, so they reach the window together, between two
/// of its frames, as a quick touchpad tap does; and drags, a press, moves and a release spread over the window's
/// frames. Every move warps the pointer and also tells the window itself, so it follows even where another window
/// lies over it.
/// </summary>
internal sealed partial class X11Pointer : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const long ButtonPressMask = 1 << 2;
    private const long ButtonReleaseMask = 1 << 3;
    private const long PointerMotionMask = 1 << 6;
    private const uint Button1Mask = 1 << 8;
    private const int XEventSize = 192;
    private const long AnyPropertyType = 0;

    /// <summary>Several frames of the window, even while the machine is busy.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(250);

    private readonly nint _display;
    private readonly nint _root;
    private readonly nint _window;

    private X11Pointer(nint display, nint root, nint window)
    {
        _display = display;
        _root = root;
        _window = window;
    }

    public static X11Pointer Open(string windowTitle) => Open(windowTitle, processId: null);

    /// <summary>The window titled <paramref name="windowTitle"/> that <paramref name="processId"/> opened (any process's when null).</summary>
    public static X11Pointer Open(string windowTitle, int? processId)
    {
        var display = XOpenDisplay(0);
        Assert.True(display != 0, "The test cannot open the X display.");
        var root = XDefaultRootWindow(display);
        var pidAtom = XInternAtom(display, "_NET_WM_PID", 0);
        var window = Find(display, root, windowTitle, processId, pidAtom);
        Assert.True(window != 0, $"No X window is titled '{windowTitle}'" + (processId is { } pid ? $" in process {pid}." : "."));
        return new X11Pointer(display, root, window);
    }

    /// <summary>Moves the pointer to (x, y) in the window, from its top-left corner, and sends <paramref name="count"/> taps there at once.</summary>
    public void Tap(int x, int y, int count)
    {
        WithEvent(buffer =>
        {
            Move(buffer, x, y, 0);
            for (var i = 0; i < count; i++)
            {
                SendButton(buffer, ButtonPress, 0, x, y);
                SendButton(buffer, ButtonRelease, Button1Mask, x, y);
            }
        });
    }

    /// <summary>
    /// A drag through <paramref name="points"/> (window pixels from its top-left corner): the pointer goes to the first,
    /// the button goes down there, the pointer moves to each of the others in turn and the button comes up at the last.
    /// The window reads the pointer's place once a frame, so every step waits <paramref name="stepDelay"/> first, and
    /// the drag waits <see cref="Settle"/> before it starts and after it ends, so that even on a slow frame a tap just
    /// before or after it keeps its own place. Moves that fall into one frame make one longer straight segment.
    /// </summary>
    public void Drag(IReadOnlyList<(int X, int Y)> points, TimeSpan stepDelay)
    {
        Assert.True(points.Count >= 2, "A drag needs two points or more.");
        var (x, y) = points[0];
        Thread.Sleep(Settle);
        WithEvent(buffer => Move(buffer, x, y, 0));
        Thread.Sleep(stepDelay);
        WithEvent(buffer => SendButton(buffer, ButtonPress, 0, x, y));
        for (var i = 1; i < points.Count; i++)
        {
            Thread.Sleep(stepDelay);
            (x, y) = points[i];
            WithEvent(buffer => Move(buffer, x, y, Button1Mask));
        }

        Thread.Sleep(stepDelay);
        WithEvent(buffer => SendButton(buffer, ButtonRelease, Button1Mask, x, y));
        Thread.Sleep(Settle);
    }

    public void Dispose() => XCloseDisplay(_display);

    private void WithEvent(Action<nint> send)
    {
        var buffer = Marshal.AllocHGlobal(XEventSize);
        try
        {
            send(buffer);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }

        XSync(_display, 0);
    }

    private void Move(nint buffer, int x, int y, uint state)
    {
        XWarpPointer(_display, 0, _window, 0, 0, 0, 0, x, y);
        // XMotionEvent shares the button event's layout up to the state; is_hint (a char at 84) stays 0.
        Fill(buffer, MotionNotify, state, x, y);
        Assert.True(XSendEvent(_display, _window, 1, PointerMotionMask, buffer) != 0, "XSendEvent failed.");
    }

    private void SendButton(nint buffer, int type, uint state, int x, int y)
    {
        Fill(buffer, type, state, x, y);
        Marshal.WriteInt32(buffer, 84, 1); // button 1, the left
        Assert.True(XSendEvent(_display, _window, 1, ButtonPressMask | ButtonReleaseMask, buffer) != 0, "XSendEvent failed.");
    }

    // XButtonEvent and XMotionEvent on 64-bit systems.
    private void Fill(nint buffer, int type, uint state, int x, int y)
    {
        for (var offset = 0; offset < XEventSize; offset += 8)
            Marshal.WriteInt64(buffer, offset, 0);
        Marshal.WriteInt32(buffer, 0, type);
        Marshal.WriteInt32(buffer, 16, 1); // send_event
        Marshal.WriteIntPtr(buffer, 24, _display);
        Marshal.WriteIntPtr(buffer, 32, _window);
        Marshal.WriteIntPtr(buffer, 40, _root);
        Marshal.WriteInt32(buffer, 64, x);
        Marshal.WriteInt32(buffer, 68, y);
        Marshal.WriteInt32(buffer, 80, (int)state);
        Marshal.WriteInt32(buffer, 88, 1); // same_screen
    }

    private static nint Find(nint display, nint window, string title, int? processId, nint pidAtom)
    {
        if (XFetchName(display, window, out var name) != 0 && name != 0)
        {
            var found = Marshal.PtrToStringUTF8(name) == title && (processId is not { } pid || ProcessOf(display, window, pidAtom) == pid);
            XFree(name);
            if (found)
                return window;
        }

        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var match = Find(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), title, processId, pidAtom);
                if (match != 0)
                    return match;
            }

            return 0;
        }
        finally
        {
            if (children != 0)
                XFree(children);
        }
    }

    // The window's _NET_WM_PID, set by the window library; -1 when it has none.
    private static long ProcessOf(nint display, nint window, nint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, AnyPropertyType, out _, out var format, out var items, out _, out var data) != 0)
            return -1;
        try
        {
            // Format-32 properties come back as longs.
            return format == 32 && items == 1 && data != 0 ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            if (data != 0)
                XFree(data);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, long offset, long length, int delete, long type, out nint actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XWarpPointer(nint display, nint source, nint destination, int sourceX, int sourceY, uint sourceWidth, uint sourceHeight, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, int propagate, long eventMask, nint xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
