using Engine.Core;
using Engine.Time;
using Game.Dance;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Shell;

namespace Game.Bench.Dance;

/// <summary>
/// The game composed on a host as the program composes it, taken from the hub into a dance show of the chosen
/// pattern and run until its bubbles (and, in the solo, its comments) are going. The show's end is put out of
/// reach, so every later frame is a steady frame of the show.
/// </summary>
internal static class DuelShow
{
    public const float FrameSeconds = 1f / 60f;

    public static void Enter(EngineHost host, ManualRealClock? clock, int pattern)
    {
        GameComposition.Begin(host);
        _ = GameApplication.Instance;
        RunUntil(host, clock, "the hub", () => host.FindObjectOfType<GameScene>() is not null && !SceneSystem.Instance.IsLoading());
        GlobalDefinition.dancePattern = "DancePattern" + pattern;
        GlobalDefinition.dancingType = "DanceType0";
        GlobalDefinition.dancingScene = DanceChooseState.StagePath(GlobalDefinition.GetConstantValue("DanceScene" + pattern), cool: false);
        GlobalDefinition.dancingEndDelayTime = GlobalDefinition.dancingResultDelay = 1e6f;
        GameMain.Instance.Translate(GameStateName.Dancing, false);
        RunUntil(host, clock, "the show's bubbles", () => host.FindObjectOfType<DancingScene>() is { collectThumbUpManager.mTimerId: not 0 } scene
                                    && (pattern != 0 || scene.barrageManager!.mTimerId != 0));
        for (var i = 0; i < 180; i++)
            Frame(host, clock);
    }

    public static void Frame(EngineHost host, ManualRealClock? clock)
    {
        clock?.Advance(FrameSeconds);
        host.RunFrame(FrameSeconds);
    }

    private static void RunUntil(EngineHost host, ManualRealClock? clock, string what, Func<bool> condition)
    {
        for (var i = 0; i < 3600 && !condition(); i++)
            Frame(host, clock);
        if (!condition())
            throw new InvalidOperationException($"Not within a minute of frames: {what}.");
    }
}
