using Engine.Core;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.Platform;
using Engine.Resources;
using Engine.RaylibBackend;
using Game;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Desktop;

/// <summary>Builds the host on the Raylib backend with the desktop's log sinks and runs it until it quits.</summary>
internal static class GameLauncher
{
    public const string WindowTitle = "Dress Up";

    private static readonly AppIdentity Identity = new(WindowTitle, "com.lumora.dressup", "0.1.0");

    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        if (LockDataFolder(options) is not { } dataFolderLock)
            return 1;
        using (dataFolderLock)
            return RunIn(dataFolderLock.Folder, options);
    }

    /// <summary>The data folder, locked for this run; null when it cannot be used (standard error says why: there is no log yet).</summary>
    private static DataFolderLock? LockDataFolder(LaunchOptions options)
    {
        try
        {
            return DataFolderLock.Acquire(options.DataFolder ?? UserDataFolder.Default());
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }

    private static int RunIn(string dataFolder, LaunchOptions options)
    {
        using var fileLog = new RollingFileLogSink(Path.Combine(dataFolder, "logs", "game.log"));
        ILogSink[] sinks = [new ConsoleLogSink(), fileLog];

        // The backend speaks before the host exists (a missing display or sound device).
        var startLog = new Log();
        foreach (var sink in sinks)
            startLog.AddSink(sink);
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(options.WindowWidth, options.WindowHeight, WindowTitle, startLog);
        }
        catch (InvalidOperationException e)
        {
            startLog.Error(e.Message);
            return 1;
        }

        using var host = new EngineHost(new EngineHostOptions
        {
            Backend = backend,
            Seed = options.Seed,
            DataFolder = dataFolder,
            LogSinks = sinks,
            App = Identity,
        });
        try
        {
            host.Log.Info($"Data folder: {dataFolder}; random seed {host.Random.Seed} (repeat a run with --seed)");
            StartGame(host, options);
            if (options.ScreenshotFile is { } screenshotFile)
                return RunForScreenshot(host, new FrameLoop(host, ScreenshotFrameSeconds), screenshotFile, options.ScreenshotFrames);
            new FrameLoop(host).Run();
            return 0;
        }
        catch (MissingContentException e)
        {
            host.Log.Error($"The game cannot start, its installation is damaged: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            host.Log.Exception(e, "The game stopped");
            return 1;
        }
    }

    // Screenshot runs step frames of exactly this length, so frame N always shows the same moment.
    private const float ScreenshotFrameSeconds = 1f / 60f;

    private static readonly Color Cream = new Color32(0xFF, 0xF6, 0xEC).ToColor();

    private static void StartGame(EngineHost host, LaunchOptions options)
    {
        if (options.Language is { } language)
            SystemLanguage.Current = language;
        host.Graphics.ScreenClearColor = Cream;
        GameComposition.Begin(host);
        RequiredContent.Load(host);
        _ = GameApplication.Instance;
        if (options.ShowScreen is { } screen)
            ScreenPreview.Begin(host, screen);
    }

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
