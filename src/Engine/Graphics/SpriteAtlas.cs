namespace Engine.Graphics;

/// <summary>A named set of sprites, such as the sprites of one content folder.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    /// <summary>Keys are the names the atlas answers to (case-sensitive).</summary>
    public SpriteAtlas(string name, IReadOnlyDictionary<string, Sprite> sprites)
    {
        Name = name;
        _sprites = new Dictionary<string, Sprite>(sprites, StringComparer.Ordinal);
    }

    public string Name { get; }

    public int Count => _sprites.Count;

    /// <summary>The sprite called <paramref name="name"/>, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
