/*
 * Checks the game's state changes and the scene loads they cause. Start registers the scenes by
 * name, with a probe in place of the loading scenes, and collects scene events and probe calls in
 * one list. A test then asks for a change through GameMain or SceneSystem, steps frames until the
 * load is over and compares the list. Changes run over several frames, so the outcome must not be
 * read right after the call.
 */
using Engine.Core;
using Game.Data;
using Game.Diy;
using Game.DressUp;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>
/// GameMain, SceneSystem and the tables are reached through static members, so these tests must not
/// run in parallel with others of the collection.
/// </summary>
[Collection(Data.TablesCollection.Name)]
public sealed class SceneChangeTests
{
    /// <summary>
    /// Listed in the order in which one scene change raises them.
    /// </summary>
    private static readonly string[] SceneEvents = ["BeginLoadScene", "SceneStartLoad", "SceneLoaded", "EndLoadScene"];

    /// <summary>A loading scene whose entry and exit take one frame each and report themselves.</summary>
    private sealed class ProbeLoadingScene : LoadingSceneBase
    {
        /// <summary>
        /// Static because the scene factory makes the probe and no test holds it beforehand. Start
        /// points it at the list of the current test.
        /// </summary>
        public static List<string> Journal = [];

        public override void Enter(Action callback)
        {
            Journal.Add("enter " + Name);
            // Handing the callback to a timer makes the load wait for a later frame, as a real
            // animation would, instead of going on inside Enter.
            Timer.Instance.Add(0f, callback, false, 0);
        }

        public override void Exit(Action callback)
        {
            Journal.Add("exit " + Name);
            Timer.Instance.Add(0f, callback, false, 0);
        }
    }

    /// <summary>
    /// Builds the host, registers the scenes and subscribes the log before any change is asked for.
    /// The caller owns the list and may clear it between steps.
    /// </summary>
    private static TestHost Start(List<string> log)
    {
        var t = GameTestHost.Create();
        ConfigManager.Use(t.Host); // the hub puts up the coin counter, which reads the tables
        ConfigManager.Reset();
        ProbeLoadingScene.Journal = log;
        var scenes = t.Host.Scenes;
        scenes.Register("GameScene", _ => new GameObject(t.Host, "Hub").AddComponent<GameScene>());
        scenes.Register("DiyScene", _ => new GameObject(t.Host, "Diy").AddComponent<DiyScene>());
        // Both names share the probe type. The object's name in the journal tells which of them
        // was used.
        foreach (var loading in new[] { "LoadingSceneDefault", "LoadingSceneUI" })
            scenes.Register(loading, _ => new GameObject(t.Host, loading).AddComponent<ProbeLoadingScene>());
        _ = GameMain.Instance;
        // The suffix records whether the system counted as loading at the moment the event was
        // raised.
        foreach (var name in SceneEvents)
            EventManager.Instance.AddEvent(name, _ => log.Add(name + (SceneSystem.Instance.IsLoading() ? " (loading)" : "")));
        return t;
    }

    [Fact]
    public void The_first_instance_is_fully_set_up_and_in_no_state()
    {
        using var t = GameTestHost.Create();
        var main = GameMain.Instance;
        Assert.Same(main, GameMain.Instance);
        Assert.Equal("GameMain", main.Name);
        Assert.Equal(4, main.mGameStateMachine.mMainFSM.mStates.Count);
        Assert.Null(main.mGameStateMachine.mMainFSM.activeState);
        Assert.Equal(GameStateName.None, main.GetCurGameState());
        Assert.Contains(t.Log.Entries, e => e.Message.StartsWith("应用名:Game  包名:com.example.game  版本号:"));
    }

    [Fact]
    public void Entering_the_hub_runs_one_scene_change_in_order_behind_the_default_loading_scene()
    {
        var log = new List<string>();
        using var t = Start(log);
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        Assert.Empty(log); // nothing runs inside the call
        // The state changes at once, while the scene work waits for later frames.
        Assert.Equal(GameStateName.DressUp, GameMain.Instance.GetCurGameState());

        // The exit line is written when the exit begins, so the wait also needs the object to be
        // gone.
        t.StepUntil(() => log.Contains("exit LoadingSceneDefault") && t.Host.Find("LoadingSceneDefault") is null, "the loading scene to leave");

        Assert.Equal(
            // The loading scene registered for "EndLoadScene" after the probe, so it hears it first.
            ["BeginLoadScene (loading)", "enter LoadingSceneDefault", "SceneStartLoad (loading)", "SceneLoaded (loading)", "exit LoadingSceneDefault", "EndLoadScene (loading)"],
            log);
        Assert.False(SceneSystem.Instance.IsLoading());
        Assert.NotNull(t.Host.Find("Hub"));
        // GameMain has to outlive the scene change, as it drives the states.
        Assert.NotNull(t.Host.Find("GameMain"));
    }

    [Fact]
    public void Later_hub_entries_use_the_ui_loading_scene_and_interrupting_self_keeps_the_scene()
    {
        var log = new List<string>();
        using var t = Start(log);
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        t.StepUntil(() => !SceneSystem.Instance.IsLoading() && t.Host.Find("Hub") is not null, "the hub");
        // Leaving for another scene makes the next hub entry a real load and not a repeat of the
        // current state.
        GameMain.Instance.Translate(GameStateName.Diy, false);
        t.StepUntil(() => t.Host.Find("Diy") is not null && !SceneSystem.Instance.IsLoading(), "the DIY scene");
        log.Clear();
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        t.StepUntil(() => t.Host.Find("Hub") is not null && !SceneSystem.Instance.IsLoading(), "the hub again");
        Assert.Contains("enter LoadingSceneUI", log);

        var hub = t.Host.Find("Hub");
        log.Clear();
        // Passing true re-enters the current state. No load runs, so the same hub object stays and
        // the one event comes without the "(loading)" suffix.
        GameMain.Instance.Translate(GameStateName.DressUp, true);
        t.Step(3);
        Assert.Same(hub, t.Host.Find("Hub"));
        Assert.Equal(["EndLoadScene"], log);
    }

    [Fact]
    public void A_second_change_while_loading_is_dropped_with_a_warning()
    {
        var log = new List<string>();
        using var t = Start(log);
        SceneSystem.Instance.GotoScene("GameScene", null, "LoadingSceneDefault");
        // Asked for before any frame has run, so the first request must already count as loading.
        // The second is dropped and not queued, as ten frames later its scene is still absent.
        SceneSystem.Instance.GotoScene("DiyScene", null, "LoadingSceneUI");
        t.Step(10);
        Assert.Single(log, e => e.StartsWith("BeginLoadScene"));
        Assert.Null(t.Host.Find("Diy"));
        Assert.Contains(t.Warnings, w => w.Message.Contains("\"DiyScene\" dropped"));
    }

    [Fact]
    public void A_failing_set_up_still_ends_the_load_and_removes_the_loading_scene()
    {
        var log = new List<string>();
        using var t = Start(log);
        t.ExpectError("Scene \"GameScene\" set-up.*state broke");
        // The set-up callback throws during the load. The error is logged, and the loading scene
        // still has to leave.
        SceneSystem.Instance.GotoScene("GameScene", () => throw new InvalidOperationException("state broke"), "LoadingSceneDefault");
        t.StepUntil(() => t.Host.Find("LoadingSceneDefault") is null && log.Contains("exit LoadingSceneDefault"), "the loading scene to leave");
        Assert.False(SceneSystem.Instance.IsLoading());

        // A second change proves that the failed one did not leave the system locked, since
        // requests made while loading are dropped.
        SceneSystem.Instance.GotoScene("DiyScene", null, "LoadingSceneUI");
        t.StepUntil(() => t.Host.Find("Diy") is not null, "the next change to run");
    }
}
