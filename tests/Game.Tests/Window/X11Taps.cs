/*
 * Drives a real window from a test through its own Xlib connection. Open connects, searches the
 * window tree from the root with Find and passes the handles to the private constructor, so an
 * instance exists only once a window was found. Tap moves the pointer, queues press and release
 * pairs that Send builds in one unmanaged buffer, and ends with a sync. After Dispose closes the
 * connection, Tap must not be called.
 */
using System.Runtime.InteropServices;

namespace Game.Tests.Window;

/// <summary>
/// A second X11 client that finds a window by its title and sends it left-button taps, each press and release written
/// in one go, so they reach the window together, between two of its frames, as a quick touchpad tap does.
/// </summary>
internal sealed partial class X11Taps : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const long ButtonPressMask = 1 << 2;
    private const long ButtonReleaseMask = 1 << 3;
    private const uint Button1Mask = 1 << 8;
    /// <summary>
    /// Bytes in the whole XEvent union where a C long takes 8: 24 longs. The button fields end
    /// earlier, at byte 92.
    /// </summary>
    private const int XEventSize = 192;

    private readonly nint _display;
    private readonly nint _root;
    private readonly nint _window;

    private X11Taps(nint display, nint root, nint window)
    {
        _display = display;
        _root = root;
        _window = window;
    }

    public static X11Taps Open(string windowTitle)
    {
        var display = XOpenDisplay(0);
        Assert.True(display != 0, "The test cannot open the X display.");
        var root = XDefaultRootWindow(display);
        var window = Find(display, root, windowTitle);
        Assert.True(window != 0, $"No X window is titled '{windowTitle}'.");
        return new X11Taps(display, root, window);
    }

    /// <summary>Moves the pointer to (x, y) in the window, from its top-left corner, and sends <paramref name="count"/> taps there at once.</summary>
    public void Tap(int x, int y, int count)
    {
        // With 0 as the source window the pointer moves wherever it was before.
        XWarpPointer(_display, 0, _window, 0, 0, 0, 0, x, y);
        var buffer = Marshal.AllocHGlobal(XEventSize);
        try
        {
            for (var i = 0; i < count; i++)
            {
                Send(buffer, ButtonPress, 0, x, y);
                // The state field holds the buttons as they were just before the event, so the
                // press carries 0 and the release carries the button 1 mask, 256.
                Send(buffer, ButtonRelease, Button1Mask, x, y);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }

        // Xlib buffers requests, so the sync flushes them and waits until the server has processed
        // them; 0 keeps events already queued for this client.
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    // XButtonEvent on 64-bit systems.
    private void Send(nint buffer, int type, uint state, int x, int y)
    {
        // AllocHGlobal does not clear memory and the buffer is reused, so fields not set below,
        // such as the time and the root coordinates, are zeroed for each event.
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
        Marshal.WriteInt32(buffer, 84, 1); // button 1, the left
        Marshal.WriteInt32(buffer, 88, 1); // same_screen
        Assert.True(XSendEvent(_display, _window, 1, ButtonPressMask | ButtonReleaseMask, buffer) != 0, "XSendEvent failed.");
    }

    /// <summary>
    /// Searches depth-first, a window before its children, and returns the first whose name equals
    /// the title exactly, or 0.
    /// </summary>
    private static nint Find(nint display, nint window, string title)
    {
        if (XFetchName(display, window, out var name) != 0 && name != 0)
        {
            var found = Marshal.PtrToStringUTF8(name) == title;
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
                // Window ids are C longs, so on a 64-bit system child 2 is read at byte 16.
                var match = Find(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), title);
                if (match != 0)
                    return match;
            }

            return 0;
        }
        finally
        {
            // The list is null for a window without children; otherwise it is freed here even when
            // a match returns early.
            if (children != 0)
                XFree(children);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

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
