using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Asks the display for the OpenGL context the window library will ask for (3.3 core, double-buffered RGBA window),
/// because the window library crashes the process when it does not get one (an old GPU, a remote display without
/// GLX, an 8-bit screen). Main thread only, before the window opens.
/// </summary>
internal static unsafe class GlxContextCheck
{
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    // Xlib reports a refused context through its error handler, which by default ends the process.
    private static int _errors;

    /// <summary>What is missing for a 3.3 core context on <paramref name="display"/> (an open X display), or null.</summary>
    public static string? Problem(nint display, nint x11, string displayName)
    {
        if (!X11Libraries.TryLoadGlx(out var glx))
            return "OpenGL is not installed (no libGLX.so.0 or libGL.so.1); the game needs OpenGL 3.3";

        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(glx, "glXQueryExtension");
        int errorBase, eventBase;
        if (queryExtension(display, &errorBase, &eventBase) == 0)
            return $"the display '{displayName}' has no OpenGL (GLX); the game needs OpenGL 3.3";

        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(glx, "glXChooseFBConfig");
        var attributes = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
        int count;
        var configs = chooseConfig(display, defaultScreen(display), attributes, &count);
        var free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFree");
        if (configs is null || count == 0)
        {
            if (configs is not null)
                free((nint)configs);
            return $"the display '{displayName}' offers no OpenGL window in colour (an 8-bit screen?); the game needs OpenGL 3.3";
        }

        try
        {
            return CanCreateCoreContext(display, x11, glx, configs[0])
                ? null
                : $"the display '{displayName}' has no OpenGL 3.3 (an older graphics driver, or a remote display without it); the game needs OpenGL 3.3";
        }
        finally
        {
            free((nint)configs);
        }
    }

    private static bool CanCreateCoreContext(nint display, nint x11, nint glx, nint config)
    {
        var getProcAddress = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(glx, "glXGetProcAddressARB");
        nint createAddress;
        fixed (byte* name = "glXCreateContextAttribsARB"u8)
            createAddress = getProcAddress(name);
        if (createAddress == 0)
            return false;

        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)createAddress;
        var destroy = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(glx, "glXDestroyContext");
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)
            NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var attributes = stackalloc int[]
        {
            GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
        };

        _errors = 0;
        var previous = setErrorHandler(&CountError);
        var context = create(display, config, 0, 1, attributes);
        sync(display, 0);
        setErrorHandler(previous);
        if (context != 0)
            destroy(display, context);
        return context != 0 && _errors == 0;
    }

    [UnmanagedCallersOnly]
    private static int CountError(nint display, nint errorEvent)
    {
        _errors++;
        return 0;
    }
}
