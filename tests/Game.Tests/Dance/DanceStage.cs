using Engine.Core;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Dance;

/// <summary>
/// A fresh game on the shipped content, with the dance choice already made: <see cref="Enter"/> goes to the dancing
/// state for a pattern and type and steps until its scene has loaded and the loading scene has gone. Time is the
/// host's manual clock; randomness its seeded source.
/// </summary>
internal sealed class DanceStage : IDisposable
{
    public DanceStage()
    {
        Game = new StateStage();
        GlobalDefinition.Initialize();
    }

    public StateStage Game { get; }

    public DancingScene Scene => Game.Host.Find("DancingScene")!.GetComponent<DancingScene>()!;

    public DancingState State => (DancingState)GameMain.Instance.mGameStateMachine.mMainFSM.mStates["Dancing"];

    /// <summary>Enters the show of pattern <paramref name="pattern"/> (0 solo, 1 queen, 2 duel), cool when asked.</summary>
    public DanceStage Enter(int pattern, bool cool = false)
    {
        GlobalDefinition.dancePattern = "DancePattern" + pattern;
        GlobalDefinition.dancingType = cool ? "DanceType1" : "DanceType0";
        GlobalDefinition.dancingScene = DanceChooseState.StagePath(GlobalDefinition.GetConstantValue("DanceScene" + pattern), cool);
        GameMain.Instance.Translate(GameStateName.Dancing, false);
        Game.Test.StepUntil(() => Game.Host.Find("DancingScene") is not null && !SceneSystem.Instance.IsLoading(), "the show");
        return this;
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed since now.</summary>
    public void Wait(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds * 60f - 1e-3);
        Game.Test.Step(frames);
    }

    public void Dispose() => Game.Dispose();
}
