using System.Diagnostics;
using TestSupport;

namespace Engine.Tests.Storage;

/// <summary>The StorageCrashChild program, run as its own process so a test can kill it mid-write.</summary>
internal sealed class CrashChild : IDisposable
{
    private readonly Process _process;

    public CrashChild(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath());
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        _process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }

    /// <summary>The child's next line of output; fails with its error output when it ended instead.</summary>
    public string ReadLine() =>
        _process.StandardOutput.ReadLine()
        ?? throw new Xunit.Sdk.XunitException($"The child ended early with {WaitForExit()}: {_process.StandardError.ReadToEnd()}");

    /// <summary>Kills the child at once, as a crash or a power button would, and waits until it is gone.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private int WaitForExit()
    {
        _process.WaitForExit();
        return _process.ExitCode;
    }

    // Built beside this test project in the same configuration, e.g. bin/Debug/net10.0.
    private static string ProgramPath()
    {
        var tests = Path.Combine(ContentFolders.RepositoryRoot, "tests");
        var outputFolder = Path.GetRelativePath(Path.Combine(tests, "Engine.Tests"), AppContext.BaseDirectory);
        var path = Path.Combine(tests, "StorageCrashChild", outputFolder, "StorageCrashChild.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("Build StorageCrashChild first", path);
    }
}
