using Game.Data;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Content;

[Collection(TablesCollection.Name)]
public sealed class ShippedTemplateTests
{
    private const string ScenesFolder = "Scenes/";

    // One fact over whatever content/ holds (possibly nothing yet); each file gets a fresh host, whose disposal
    // fails on any error logged, with the file and line in the message. The shipped tables are there, as some
    // components (the paper doll) read them when they are made.
    [Fact]
    public void Every_shipped_template_and_scene_file_builds_without_errors()
    {
        foreach (var path in ShippedYamlPaths())
        {
            using var t = GameTestHost.Create();
            ConfigManager.Use(t.Host);
            ConfigManager.Reset();

            var built = path.StartsWith(ScenesFolder, StringComparison.Ordinal)
                ? t.Host.Scenes.Load(path[ScenesFolder.Length..]) is not null
                : t.Host.Templates.Instantiate(path) is not null;

            Assert.True(built, $"'{path}' did not build");
            t.Step();
        }
    }

    private static IEnumerable<string> ShippedYamlPaths()
    {
        var root = ContentFolders.Repository;
        if (!Directory.Exists(root))
            return [];
        // Animator controllers and clips (".controller.yaml", ".clip.yaml") are other kinds of resource.
        return Directory.EnumerateFiles(root, "*.yaml", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileNameWithoutExtension(file).Contains('.'))
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
