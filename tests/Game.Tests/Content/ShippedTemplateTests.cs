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
        return Directory.EnumerateFiles(root, "*.yaml", SearchOption.AllDirectories)
            .Select(file => ResourcePathOf(Path.GetRelativePath(root, file).Replace('\\', '/')))
            .OfType<string>()
            .Order(StringComparer.Ordinal);
    }

    // Templates are the plain ".yaml" files and scenes the ".scene.yaml" ones; the other kinds (".controller.yaml",
    // ".clip.yaml", ".material.yaml", ".sprites.yaml") are other resources.
    private static string? ResourcePathOf(string file)
    {
        const string scene = ".scene.yaml";
        if (file.EndsWith(scene, StringComparison.Ordinal))
            return file[..^scene.Length];
        return Path.GetFileNameWithoutExtension(file).Contains('.') ? null : file[..^".yaml".Length];
    }
}
