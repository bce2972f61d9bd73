namespace Game.Framework;

/// <summary>The sprite atlases; each one's resource is "UI/" followed by its name.</summary>
public enum AtlasType
{
    Game = 0,
    DressUp = 1,
    Emoji = 2,
    Puzzle = 3,
}
