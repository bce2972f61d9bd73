namespace Game.Framework;

/// <summary>Wraps one <see cref="LiteFSM"/>; the base of the game's top-level machine.</summary>
public class LiteStateMachine
{
    public LiteFSM mMainFSM = null!;

    /// <summary>Creates the machine; subclasses call it first, then register their states.</summary>
    public virtual void Initialize() => mMainFSM = new LiteFSM();

    public virtual void Update(float deltaTime) => mMainFSM.Update(deltaTime);

    public virtual void Translate(Enum state, bool canInterruptSelf) => Translate(state.ToString(), canInterruptSelf);

    /// <summary>
    /// Requests <paramref name="state"/>. With <paramref name="canInterruptSelf"/> the pending request is first
    /// set to none, which exits the active state at once, so the same state can be entered again.
    /// </summary>
    public virtual void Translate(string state, bool canInterruptSelf)
    {
        if (canInterruptSelf)
            mMainFSM.nextState = null;
        mMainFSM.nextState = state;
    }
}
