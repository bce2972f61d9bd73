using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics.Png;
using Engine.Platform;
using Engine.RaylibBackend;

namespace Desktop;

/// <summary>Builds the host on the Raylib backend with the desktop's log sinks and runs it until it quits.</summary>
internal static class GameLauncher
{
    public const string WindowTitle = "Dress Up";

    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        var dataFolder = options.DataFolder ?? UserDataFolder.Default();
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{dataFolder}': {e.Message}");
            return 1;
        }

        using var fileLog = new RollingFileLogSink(Path.Combine(dataFolder, "logs", "game.log"));
        // Kept on the host for the in-game log viewer.
        var recentLog = new RingLogSink();
        ILogSink[] sinks = [new ConsoleLogSink(), fileLog, recentLog];

        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(options.WindowWidth, options.WindowHeight, WindowTitle);
        }
        catch (InvalidOperationException e)
        {
            var startLog = new Log();
            foreach (var sink in sinks)
                startLog.AddSink(sink);
            startLog.Error(e.Message);
            return 1;
        }

        using var host = new EngineHost(new EngineHostOptions
        {
            Backend = backend,
            Seed = options.Seed,
            DataFolder = dataFolder,
            LogSinks = sinks,
        });
        try
        {
            host.Log.Info($"Data folder: {dataFolder}; random seed {host.Random.Seed} (repeat a run with --seed)");
            StartGame(host);
            var loop = new FrameLoop(host);
            if (options.ScreenshotFile is { } screenshotFile)
                return RunForScreenshot(host, loop, screenshotFile, options.ScreenshotFrames);
            loop.Run();
            return 0;
        }
        catch (Exception e)
        {
            host.Log.Exception(e, "The game stopped");
            return 1;
        }
    }

    // TODO(issue 7): start GameMain here in place of the backdrop; its log viewer reads the ring sink.
    private static void StartGame(EngineHost host) => host.AddSystem(FramePhase.Render, new BackdropSystem());

    private static int RunForScreenshot(EngineHost host, FrameLoop loop, string file, int frames)
    {
        var ran = loop.Run(frames);
        if (ran < frames)
        {
            host.Log.Error($"The window closed after {ran} of {frames} frames; no screenshot was saved.");
            return 1;
        }

        var image = host.Backend.Renderer.CaptureScreen();
        WriteReplacing(file, PngEncoder.Encode(image));
        host.Log.Info($"Saved a {image.Width}x{image.Height} screenshot to {file}");
        host.Quit();
        return 0;
    }

    /// <summary>Writes through a temporary file, so an interrupted run never leaves half a picture.</summary>
    private static void WriteReplacing(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
