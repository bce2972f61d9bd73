using Game.Framework;

namespace Game.Data;

public static partial class GlobalDefinition
{
    private static readonly bool sCharacterResetHooked = HookCharacterReset();

    /// <summary>The player's skin tint (0, 1 or 2): which of a 3D model's skin textures it is made with.</summary>
    public static int characterSkinColorIndex;

    private static bool HookCharacterReset()
    {
        GameRuntime.OnReset(static () => characterSkinColorIndex = 0);
        return true;
    }
}
