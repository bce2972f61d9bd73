using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;
using Game.Shell;
using System.Reflection;
using TestSupport;

namespace Game.Tests.Desktop;

/// <summary>Runs the built desktop program as its own process, the way a player starts it.</summary>
internal static class DesktopProgram
{
    /// <summary>A safety net against a hung window, not a timing check: a healthy run takes a few seconds.</summary>
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit code {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
    }

    /// <summary>The program built beside this test project, in the same configuration.</summary>
    public static string Path
    {
        get
        {
            var configuration = typeof(DesktopProgram).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
            return System.IO.Path.Combine(ContentFolders.RepositoryRoot, "src", "Desktop", "bin", configuration, "net10.0", "Desktop.dll");
        }
    }

    /// <summary>
    /// Frames of 1/60 s that the desktop edition's splash takes before the start-up goes on for a player who has
    /// agreed to the privacy terms: the logos, then the health tip until 5 s.
    /// </summary>
    public const int SplashFrames = 300;

    /// <summary>Stores the privacy consent in <paramref name="dataFolder"/>, as a player who agreed in an earlier run has it.</summary>
    public static void AgreeToPrivacy(string dataFolder)
    {
        using var store = KeyValueStore.Open(System.IO.Path.Combine(dataFolder, "prefs.db"), new Log(), new ManualWallClock(new DateTime(2026, 12, 27)));
        store.SetInt(GameApplication.ConsentAgreedKey, 1);
        Assert.True(store.Save());
    }

    public static Result Run(params string[] args) => Run(static _ => { }, args);

    /// <summary>Runs the program with <paramref name="adjustEnvironment"/> applied to the inherited environment.</summary>
    public static Result Run(Action<IDictionary<string, string?>> adjustEnvironment, params string[] args) => Run(adjustEnvironment, null, args);

    /// <summary>Runs the program; <paramref name="whileRunning"/>, when given, runs beside it (a player's clicks) until it returns.</summary>
    public static Result Run(Action<IDictionary<string, string?>> adjustEnvironment, Action<Process>? whileRunning, params string[] args)
    {
        Assert.True(File.Exists(Path), $"The desktop program is not built at {Path}.");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        adjustEnvironment(start.Environment);
        start.ArgumentList.Add(Path);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(GiveUpAfter))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The desktop program did not exit within {GiveUpAfter.TotalMinutes} minutes: dotnet {string.Join(' ', start.ArgumentList)}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
