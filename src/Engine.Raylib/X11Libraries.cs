using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>The X11 and GLX libraries the window library loads at run time, loaded (and left loaded) the same way.</summary>
internal static class X11Libraries
{
    public static bool TryLoadX11(out nint library) => NativeLibrary.TryLoad("libX11.so.6", out library);

    /// <summary>The vendor-neutral GLX library first, as the window library tries it.</summary>
    public static bool TryLoadGlx(out nint library) =>
        NativeLibrary.TryLoad("libGLX.so.0", out library) || NativeLibrary.TryLoad("libGL.so.1", out library);
}
