using Engine.Graphics;

namespace Engine.Resources.Art;

/// <summary>A texture from one art file; named after the last part of its path.</summary>
internal sealed class TextureLoader(ArtReader reader) : IResourceLoader
{
    public Type ResourceType => typeof(Texture);

    public IReadOnlyList<string> Extensions => ArtReader.Extensions;

    public object? Load(string file, string path, ResourceRegistry registry) =>
        reader.Read(file, path) is { } image ? new Texture(image, ResourcePaths.LastPart(path)) : null;
}
