/*
 * Inspects the built program's runtimes folder to check that it holds native libraries for desktop
 * platforms alone, without debug symbol files.
 */
using System.Runtime.InteropServices;

namespace Game.Tests.Desktop;

public sealed class NativeLibraryTests
{
    private static readonly string[] DesktopPlatforms = ["linux-x64", "linux-arm64", "osx", "osx-x64", "osx-arm64", "win-x64", "win-arm64"];

    [Fact]
    public void The_program_carries_the_native_libraries_of_the_desktop_platforms_only()
    {
        var runtimes = Path.Combine(Path.GetDirectoryName(DesktopProgram.Path)!, "runtimes");
        var platforms = Directory.GetDirectories(runtimes).Select(Path.GetFileName).ToArray();

        Assert.All(platforms, platform => Assert.Contains(platform, DesktopPlatforms));
        // Assert.All also passes on an empty list, so this makes sure the current machine's
        // libraries are really there.
        Assert.Contains(RuntimeInformation.RuntimeIdentifier, platforms);
        Assert.Empty(Directory.GetFiles(runtimes, "*.pdb", SearchOption.AllDirectories));
    }
}
