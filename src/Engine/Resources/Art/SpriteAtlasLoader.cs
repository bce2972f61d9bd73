using Engine.Graphics;

namespace Engine.Resources.Art;

/// <summary>
/// A folder of art files as an atlas: one sprite per file, named after the file without its extension,
/// loaded as the single sprite of the same path would be. Sub-folders and other files are not part of it.
/// A file that cannot be decoded is logged and left out, so the rest of the folder still shows.
/// </summary>
internal sealed class SpriteAtlasLoader : IResourceLoader
{
    public Type ResourceType => typeof(SpriteAtlas);

    public IReadOnlyList<string> Extensions { get; } = [ResourceRegistry.FolderExtension];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in Directory.EnumerateFiles(file))
        {
            var extension = Path.GetExtension(entry);
            if (ArtReader.Extensions.Contains(extension, StringComparer.Ordinal))
                names.Add(Path.GetFileNameWithoutExtension(entry));
        }

        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (registry.Load<Sprite>(ResourcePaths.Join(path, name)) is { } sprite)
                sprites.Add(name, sprite);
        }

        return new SpriteAtlas(ResourcePaths.LastPart(path), sprites);
    }
}
