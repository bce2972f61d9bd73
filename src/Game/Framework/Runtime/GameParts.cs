namespace Game.Framework;

/// <summary>
/// The pieces of the game that the framework runs without naming them: the top-level states and the haptic taps.
/// They are filled where the game is composed, after <see cref="GameRuntime.Begin"/> (which empties them), and
/// before <see cref="GameMain"/> is made.
/// </summary>
public static class GameParts
{
    static GameParts() => GameRuntime.OnReset(static () =>
    {
        States = GameStateSet.Empty;
        Haptics = null;
    });

    /// <summary>What <see cref="GameMain"/> builds its state machine from.</summary>
    public static GameStateSet States { get; private set; } = GameStateSet.Empty;

    /// <summary>Where buttons send their taps; none until the shell fills it, and then taps go nowhere.</summary>
    public static IHaptics? Haptics { get; private set; }

    public static void Use(GameStateSet states, IHaptics haptics)
    {
        States = states;
        Haptics = haptics;
    }
}
