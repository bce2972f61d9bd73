using TestSupport;

namespace Engine.Tests.Templates;

/// <summary>Test hosts whose templates may name this assembly's components.</summary>
internal static class TemplateHosts
{
    public static string FixtureFolder { get; } =
        Path.Combine(ContentFolders.RepositoryRoot, "tests", "Engine.Tests", "Templates", "Fixtures");

    /// <summary>A host over the Fixtures folder beside these tests.</summary>
    public static TestHost WithFixtures() => Create(FixtureFolder);

    public static TestHost Create(string contentFolder)
    {
        var t = new TestHost(contentFolder: contentFolder);
        t.Host.Templates.ComponentTypes.Add(typeof(TemplateHosts).Assembly);
        return t;
    }
}

/// <summary>A temporary content folder holding the given files; deleted on dispose.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(params (string Path, string Text)[] files)
    {
        Folder = Directory.CreateTempSubdirectory("template-test-").FullName;
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(Folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
