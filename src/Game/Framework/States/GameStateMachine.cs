namespace Game.Framework;

/// <summary>The game's one top-level machine, holding the states the game composed (<see cref="GameParts.States"/>).</summary>
public sealed class GameStateMachine(GameStateSet states) : LiteStateMachine
{
    /// <summary>The last requested state; the set's none value before the first request.</summary>
    public Enum curState = states.None;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var (name, create) in states.States)
            mMainFSM.Add(name.ToString(), create());
    }

    public override void Translate(Enum state, bool canInterruptSelf)
    {
        curState = state;
        base.Translate(state, canInterruptSelf);
    }
}
