using Game.Dance;
using Game.Diy;
using Game.DressUp;

namespace Game.Framework;

/// <summary>The game's one top-level machine: the hub, the dance choice, the dance and the DIY workshop.</summary>
public sealed class GameStateMachine : LiteStateMachine
{
    /// <summary>The last requested state; None before the first request.</summary>
    public Enum curState = GameStateName.None;

    public override void Initialize()
    {
        base.Initialize();
        mMainFSM.Add(nameof(GameStateName.DressUp), new DressUpState());
        mMainFSM.Add(nameof(GameStateName.DanceChoose), new DanceChooseState());
        mMainFSM.Add(nameof(GameStateName.Dancing), new DancingState());
        mMainFSM.Add(nameof(GameStateName.Diy), new DiyState());
    }

    public override void Translate(Enum state, bool canInterruptSelf)
    {
        curState = state;
        base.Translate(state, canInterruptSelf);
    }
}
