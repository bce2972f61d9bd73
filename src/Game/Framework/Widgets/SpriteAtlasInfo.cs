using Engine.Graphics;

namespace Game.Framework;

/// <summary>One loaded atlas and the sprites asked of it so far, misses included (as null).</summary>
public sealed class SpriteAtlasInfo
{
    /// <summary>Null when the atlas resource does not exist.</summary>
    public SpriteAtlas? spriteAtlas;

    public Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
}
