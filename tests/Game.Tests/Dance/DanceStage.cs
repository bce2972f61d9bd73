using Engine.Core;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Dance;

/// <summary>
/// A fresh game on the shipped content and tables: <see cref="Choose"/> enters the dance choice from the hub's
/// state machine, <see cref="Enter"/> goes straight to the show of a pattern and type as the choice leaves it, and
/// both step until the scene is in and the loading scene has gone. Time is the host's manual clock (coarse steps
/// for long waits), randomness its seeded source; rewarded videos wait for the test (<see cref="StateStage.EndVideo"/>).
/// </summary>
internal sealed class DanceStage : IDisposable
{
    public const float CoarseStep = 0.05f;

    public DanceStage()
    {
        Game = new StateStage();
        GlobalDefinition.Initialize();
    }

    public StateStage Game { get; }

    public DancingScene Scene => Game.Host.Find("DancingScene")!.GetComponent<DancingScene>()!;

    public DanceChooseScene Choice => Game.Host.Find("DanceChooseScene")!.GetComponent<DanceChooseScene>()!;

    public DancingState State => (DancingState)GameMain.Instance.mGameStateMachine.mMainFSM.mStates["Dancing"];

    public DanceChooseState ChoiceState => (DanceChooseState)GameMain.Instance.mGameStateMachine.mMainFSM.mStates["DanceChoose"];

    /// <summary>Seconds of real time since the show's timeline started (the scene's set-up).</summary>
    public double ShowTime => Game.Host.Time.RealtimeSinceStartup - _showStart;

    private double _showStart;

    /// <summary>Sets a constant of the loaded tables, as a data row with that value would.</summary>
    public static void SetConstant(string key, string value) => ConstantTemplate.Tem(key)!.Standard = value;

    public DanceStage Choose()
    {
        GameMain.Instance.Translate(GameStateName.DanceChoose, false);
        Game.Test.StepUntil(() => Game.Host.Find("DanceChooseScene") is not null && Game.Host.Find("LoadingSceneUI") is null, "the dance choice, the loading scene gone");
        return this;
    }

    /// <summary>Enters the show of pattern <paramref name="pattern"/> (0 solo, 1 queen, 2 duel), cool when asked.</summary>
    public DanceStage Enter(int pattern, bool cool = false)
    {
        GlobalDefinition.dancePattern = "DancePattern" + pattern;
        GlobalDefinition.dancingType = cool ? "DanceType1" : "DanceType0";
        GlobalDefinition.dancingScene = DanceChooseState.StagePath(GlobalDefinition.GetConstantValue("DanceScene" + pattern), cool);
        GameMain.Instance.Translate(GameStateName.Dancing, false);
        Game.Test.StepUntil(() => Game.Host.Find("DancingScene")?.GetComponent<DancingScene>() is { collectThumbUpManager: not null }, "the show's set-up");
        _showStart = Game.Host.Time.RealtimeSinceStartup;
        Game.Test.StepUntil(() => Game.Host.Find("LoadingSceneUI") is null, "the loading scene gone");
        return this;
    }

    /// <summary>Steps until the show's clock reads <paramref name="seconds"/>.</summary>
    public void WaitUntilShowTime(double seconds)
    {
        while (ShowTime < seconds)
            Game.Test.Step((float)Math.Min(CoarseStep, Math.Max(seconds - ShowTime, 1e-4)));
    }

    /// <summary>Steps coarse frames for <paramref name="seconds"/>.</summary>
    public void Wait(double seconds)
    {
        var end = Game.Host.Time.RealtimeSinceStartup + seconds;
        while (Game.Host.Time.RealtimeSinceStartup < end)
            Game.Test.Step((float)Math.Min(CoarseStep, Math.Max(end - Game.Host.Time.RealtimeSinceStartup, 1e-4)));
    }

    public GameObject Find(string name) => OrbUtils.FindObjectByNameInAllChildren(Game.Host.Find(Game.Host.Find("DancingScene") is null ? "DanceChooseScene" : "DancingScene"), name)
        ?? throw new InvalidOperationException($"No object '{name}' in the scene.");

    public void Tap(string name) => Game.Test.Pointer.Tap(Find(name));

    public void Dispose() => Game.Dispose();
}
