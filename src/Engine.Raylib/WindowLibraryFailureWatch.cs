using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Raylib carries on when its window library fails to start (the display went away after the checks, say) and crashes
/// the process a moment later, having only printed why. While the window opens, its messages come here instead: they
/// go to the log, and a start-up failure is logged as the reason the window cannot open, after which the process ends
/// with exit code 1 before the crash. Linux only, where the message's arguments can be handed
/// to the C library's formatter as they are.
/// </summary>
internal static unsafe class WindowLibraryFailureWatch
{
    private const int WarningLevel = 4;

    // Raylib's message hook takes no state of its own; there is one window per process.
    private static Log? _log;

    public static void InitWindow(int width, int height, string title, Log log)
    {
        if (!OperatingSystem.IsLinux())
        {
            Rl.InitWindow(width, height, title);
            return;
        }

        _log = log;
        Rl.SetTraceLogCallback(&OnMessage);
        try
        {
            Rl.InitWindow(width, height, title);
        }
        finally
        {
            Rl.SetTraceLogCallback(null);
            _log = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        const int capacity = 1024;
        var buffer = stackalloc byte[capacity];
        _ = vsnprintf(buffer, capacity, format, arguments);
        var text = Marshal.PtrToStringUTF8((nint)buffer) ?? "";
        _log?.Warning("Window library: " + text);
        if (level >= WarningLevel && IsStartFailure(text))
        {
            _log?.Error($"Cannot open the game window: the window library could not start ({text}).");
            Environment.Exit(1);
        }
    }

    private static bool IsStartFailure(string text) =>
        text.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)
        || text.Contains("Failed to initialize Window", StringComparison.Ordinal)
        || text.Contains("Failed to initialize Platform", StringComparison.Ordinal);

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
