namespace Game.Data;

public static partial class GlobalDefinition
{
    /// <summary>The player's skin tint (0, 1 or 2): which of a 3D model's skin textures it is made with.</summary>
    public static int characterSkinColorIndex;
}
