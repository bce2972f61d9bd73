using Engine.Core;

namespace Game.Framework;

/// <summary>
/// The one object that drives the game each frame: it owns the top-level state machine, starts the timer,
/// event and scene services, and re-publishes the engine's frame, focus, pause and quit notifications.
/// Its object survives scene loads, so routines hosted on it do too.
/// </summary>
public sealed class GameMain : Behaviour
{
    static GameMain() => GameRuntime.OnReset(static () =>
    {
        _instance = null;
        EventUpdate = null;
        EventLateUpdate = null;
        EventFixedUpdate = null;
        EventAppFocus = null;
        EventAppPause = null;
        EventAppQuit = null;
    });

    public static GameMain? _instance;

    public static event Action<float>? EventUpdate;
    public static event Action? EventLateUpdate;
    public static event Action? EventFixedUpdate;
    public static event Action<bool>? EventAppFocus;
    public static event Action<bool>? EventAppPause;
    public static event Action? EventAppQuit;

    public const string LogsReporterPath = "UI/Prefabs/LogsReporter";

    public GameStateMachine mGameStateMachine = null!;

    /// <summary>The log viewer while it is switched on.</summary>
    public LogsReporter? logsReporter;

    /// <summary>The single instance; made (with its creation sequence run) on first use.</summary>
    public static GameMain Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance!;
            return new GameObject(GameRuntime.Host, "GameMain").AddComponent<GameMain>();
        }
    }

    protected override void OnCreate()
    {
        var app = Host.App;
        Host.Log.Info(string.Format("应用名:{0}  包名:{1}  版本号:{2}", app.ProductName, app.Identifier, app.Version));
        _instance = this;
        Host.Scenes.KeepAcrossLoads(GameObject);
        GameObject.Name = "GameMain";
        mGameStateMachine = new GameStateMachine(GameParts.States);
        mGameStateMachine.Initialize();
        Timer.Instance.Initialize();
        EventManager.Instance.Initialize();
        SceneSystem.Instance.Initialize();
    }

    /// <summary>Asks the game state machine for <paramref name="state"/>; the switch happens at its next update.</summary>
    public void Translate(Enum state, bool canInterruptSelf) => mGameStateMachine.Translate(state, canInterruptSelf);

    public Enum GetCurGameState() => mGameStateMachine.curState;

    /// <summary>Switches the in-game log viewer on (made once from its template) or off (destroyed).</summary>
    public void SetLogsReporter(bool isEnable)
    {
        if (isEnable && !logsReporter.IsAlive())
        {
            logsReporter = OrbUtils.Instantiate(LogsReporterPath)?.GetComponent<LogsReporter>();
            if (logsReporter is not null)
                Host.Scenes.KeepAcrossLoads(logsReporter.GameObject);
        }
        else if (!isEnable && logsReporter.IsAlive())
        {
            logsReporter!.GameObject.Destroy();
            logsReporter = null;
        }
    }

    // The three steps are guarded one by one, so a failing state does not hold back events and timers.
    protected override void Update()
    {
        var dt = Host.Time.DeltaTime;
        Guard(static (self, dt) => self.mGameStateMachine?.Update(dt), dt, "state machine");
        Guard(static (_, _) => EventManager.Instance.Update(), dt, "queued event");
        Guard(static (_, dt) => EventUpdate?.Invoke(dt), dt, "per-frame event");
    }

    protected override void LateUpdate() => EventLateUpdate?.Invoke();

    protected override void FixedUpdate() => EventFixedUpdate?.Invoke();

    protected override void OnFocusChanged(bool hasFocus) => EventAppFocus?.Invoke(hasFocus);

    protected override void OnPauseChanged(bool isPaused) => EventAppPause?.Invoke(isPaused);

    protected override void OnQuit() => EventAppQuit?.Invoke();

    private void Guard(Action<GameMain, float> step, float dt, string what)
    {
        try
        {
            step(this, dt);
        }
        catch (Exception e)
        {
            Host.Log.Exception(e, "GameMain " + what);
        }
    }
}
