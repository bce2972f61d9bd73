using System.Diagnostics;
using System.Reflection;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Time;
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
    public static Result Run(Action<IDictionary<string, string?>> adjustEnvironment, params string[] args)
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
        if (!process.WaitForExit(GiveUpAfter))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The desktop program did not exit within {GiveUpAfter.TotalMinutes} minutes: dotnet {string.Join(' ', start.ArgumentList)}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
