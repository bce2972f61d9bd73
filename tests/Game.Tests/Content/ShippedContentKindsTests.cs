using TestSupport;

namespace Game.Tests.Content;

public sealed class ShippedContentKindsTests
{
    // Every file under content/ (but its READMEs) is some kind of resource, found by an untyped load of its path, so
    // a file spelt the way no loader reads it (an old "sprites.yml" or ".material.yml") fails here instead of
    // being left out without a word.
    [Fact]
    public void Every_shipped_file_is_read_by_some_loader()
    {
        var root = ContentFolders.Repository;
        if (!Directory.Exists(root))
            return;
        using var t = GameTestHost.Create();

        var unread = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(file => !file.EndsWith(".md", StringComparison.Ordinal))
            .Where(file => t.Host.Resources.Load(ResourcePathOf(file), typeof(object)) is null)
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Empty(unread);
        Assert.Empty(t.Warnings);
    }

    // The path without every suffix: "UI/Game/folder.sprites.yaml" is "UI/Game/folder".
    private static string ResourcePathOf(string file) => file[..file.IndexOf('.', file.LastIndexOf('/') + 1)];
}
