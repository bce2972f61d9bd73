using System.Globalization;

namespace DancerGen;

/// <summary>Writes the dance content (see <see cref="DanceContent"/>). Run from the repository root: <c>dotnet run --project tools/DancerGen</c>.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        var content = Path.Combine(root, "content");
        if (!Directory.Exists(content))
        {
            Console.Error.WriteLine($"No content folder under '{root}'; run from the repository root or pass it.");
            return 2;
        }

        DanceContent.Write(root);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Wrote {Suit.All.Count} dancers, {Stage.All.Count} stages and the fixture."));
        return 0;
    }
}
