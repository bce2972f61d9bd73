using Engine.Graphics;

namespace Engine.Resources.Art;

/// <summary>
/// A sprite covering one art file, with the pivot, borders and pixels per unit that its folder's sprite
/// settings give (centre pivot, no borders, 1 pixel per unit without them). Shares the path's texture.
/// </summary>
internal sealed class SpriteLoader(ArtReader reader) : IResourceLoader
{
    public Type ResourceType => typeof(Sprite);

    public IReadOnlyList<string> Extensions => ArtReader.Extensions;

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var settingsPath = ResourcePaths.Join(ResourcePaths.Folder(path), SpriteSettingsFile.Name);
        SpriteSettingsFile? settingsFile = null;
        if (registry.FindFile(settingsPath, SpriteSettingsLoader.FileExtensions) is not null)
        {
            // A broken settings file refuses its sprites; its error was logged once when it was read.
            settingsFile = registry.Load<SpriteSettingsFile>(settingsPath);
            if (settingsFile is null)
                return null;
        }

        var texture = registry.Load<Texture>(path);
        if (texture is null)
            return null;
        var name = ResourcePaths.LastPart(path);
        var settings = settingsFile?.For(name) ?? SpriteSettings.Default;
        var scale = reader.ScaleOf(file);
        return Sprite.FromTexture(texture, settings.Pivot, name, settings.Border * scale, settings.PixelsPerUnit * scale);
    }
}
