using Engine.Diagnostics;
using Engine.Graphics.Vector;

namespace Engine.Resources.Art;

public static class ArtLoaders
{
    /// <summary>
    /// Adds the loaders of textures, sprites, sprite atlases and sprite settings to <paramref name="registry"/>,
    /// with SVG rasters cached in <paramref name="vectorCacheFolder"/>; returns their shared reader.
    /// </summary>
    public static ArtReader AddArtLoaders(this ResourceRegistry registry, string vectorCacheFolder, Log log)
    {
        var reader = new ArtReader(new VectorArtCache(vectorCacheFolder, log), log);
        registry.AddLoader(new TextureLoader(reader));
        registry.AddLoader(new SpriteLoader(reader));
        registry.AddLoader(new SpriteAtlasLoader());
        registry.AddLoader(new SpriteSettingsLoader());
        return reader;
    }
}
