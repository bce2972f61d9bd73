using System.Diagnostics;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;
using Game.Shell;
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

    /// <summary>
    /// Saves in <paramref name="dataFolder"/> that today's daily gift is already claimed, so the hub opens with no
    /// gift over it; <paramref name="more"/> writes any other saved values.
    /// </summary>
    public static void ClaimTodaysGift(string dataFolder, Action<KeyValueStore>? more = null)
    {
        using var store = KeyValueStore.Open(System.IO.Path.Combine(dataFolder, "prefs.db"), new Log(), new ManualWallClock(DateTime.Now));
        store.SetString("__next_signin_time__", long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        more?.Invoke(store);
        Assert.True(store.Save());
    }

    /// <summary>Runs the program with <paramref name="adjustEnvironment"/> applied to the inherited environment.</summary>
    public static Result Run(Action<IDictionary<string, string?>> adjustEnvironment, params string[] args) =>
        RunProgram(Path, adjustEnvironment, args);

    /// <summary>
    /// Runs the program with <c>--data-dir</c> on a fresh folder, deleted afterwards; returns the result and the text of
    /// the log the run left there ("" when none).
    /// </summary>
    public static (Result Result, string Log) RunOnFreshDataFolder(Action<IDictionary<string, string?>> adjustEnvironment, params string[] args)
    {
        var dataFolder = Directory.CreateTempSubdirectory("desktop-data-").FullName;
        try
        {
            var result = Run(adjustEnvironment, [.. args, "--data-dir", dataFolder]);
            var log = System.IO.Path.Combine(dataFolder, "logs", "game.log");
            return (result, File.Exists(log) ? File.ReadAllText(log) : "");
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>Runs a copy of the program (see <see cref="CopyTo"/>).</summary>
    public static Result RunCopy(string folder, params string[] args) =>
        RunProgram(System.IO.Path.Combine(folder, System.IO.Path.GetFileName(Path)), static _ => { }, args);

    /// <summary>
    /// Copies the program with its content into <paramref name="folder"/>, as an installation a test can damage. Of the
    /// native libraries only this machine's are copied.
    /// </summary>
    public static void CopyTo(string folder)
    {
        var built = System.IO.Path.GetDirectoryName(Path)!;
        foreach (var file in Directory.GetFiles(built))
            File.Copy(file, System.IO.Path.Combine(folder, System.IO.Path.GetFileName(file)));
        CopyFolder(System.IO.Path.Combine(built, "content"), System.IO.Path.Combine(folder, "content"));
        var runtime = System.IO.Path.Combine("runtimes", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier);
        CopyFolder(System.IO.Path.Combine(built, runtime), System.IO.Path.Combine(folder, runtime));
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static Result RunProgram(string program, Action<IDictionary<string, string?>> adjustEnvironment, string[] args)
    {
        using var process = StartProgram(program, adjustEnvironment, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(GiveUpAfter))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The desktop program did not exit within {GiveUpAfter.TotalMinutes} minutes: dotnet {string.Join(' ', process.StartInfo.ArgumentList)}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the program and leaves it running; its standard output and error are the caller's to read.</summary>
    public static Process Start(Action<IDictionary<string, string?>> adjustEnvironment, params string[] args) =>
        StartProgram(Path, adjustEnvironment, args);

    private static Process StartProgram(string program, Action<IDictionary<string, string?>> adjustEnvironment, string[] args)
    {
        Assert.True(File.Exists(program), $"The desktop program is not built at {program}.");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        adjustEnvironment(start.Environment);
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return process;
    }
}
