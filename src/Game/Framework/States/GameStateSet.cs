namespace Game.Framework;

/// <summary>
/// The game's top-level states as the game names them: <see cref="None"/>, the value of "no state requested yet",
/// and each state under its value, whose name is the state's key in the machine. The framework runs them without
/// knowing them; the set is composed where the game is.
/// </summary>
public sealed class GameStateSet(Enum none, IReadOnlyList<KeyValuePair<Enum, Func<LiteFSMState>>> states)
{
    /// <summary>A game composed without states: its machine holds none and stays in <see cref="NoStates.None"/>.</summary>
    public static GameStateSet Empty { get; } = new(NoStates.None, []);

    public Enum None { get; } = none;

    /// <summary>The states in the order they are registered; each factory makes its state once per machine.</summary>
    public IReadOnlyList<KeyValuePair<Enum, Func<LiteFSMState>>> States { get; } = states;

    /// <summary>The only value of a game without states.</summary>
    public enum NoStates
    {
        None = 0,
    }
}
