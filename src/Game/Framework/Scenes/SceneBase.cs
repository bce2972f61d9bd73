using Engine.Core;

namespace Game.Framework;

/// <summary>The root component of each content scene; owns a machine of modes within the scene.</summary>
public class SceneBase : Behaviour
{
    public enum ePage
    {
        Default = 0,
        GameScene = 1,
        DanceChooseScene = 2,
        DancingScene = 3,
        DiyScene = 4,
        EditorScene = 5,
    }

    public LiteFSM mSceneModeFSM = new();

    public virtual ePage page => ePage.Default;

    protected override void Update() => mSceneModeFSM.Update(Host.Time.DeltaTime);

    /// <summary>
    /// Makes a new object named after <typeparamref name="TProxy"/> with that proxy, and registers it as a mode
    /// under the same name.
    /// </summary>
    public TProxy AddSceneModeProxy<TProxy, TScene>()
        where TProxy : SceneModeProxy<TScene>, new()
        where TScene : SceneBase
    {
        var name = typeof(TProxy).Name;
        var obj = new GameObject(Host, name);
        var proxy = obj.AddComponent<TProxy>();
        proxy.Main = (TScene)this;
        mSceneModeFSM.Add(name, proxy.OnModeEnter, proxy.OnModeUpdate, proxy.OnModeExit);
        proxy.Initialize();
        return proxy;
    }

    public void SwitchSceneMode<TProxy>() => mSceneModeFSM.nextState = typeof(TProxy).Name;
}

/// <summary>A mode of a scene, run by the scene root's mode machine.</summary>
public class SceneModeProxy<T> : Behaviour where T : SceneBase
{
    public T Main = null!;
    public bool IsRunning;

    public virtual void Initialize() => IsRunning = false;

    public virtual void OnModeEnter(LiteFSMState state) => IsRunning = true;

    public virtual void OnModeUpdate(LiteFSMState state) { }

    public virtual void OnModeExit(LiteFSMState state) => IsRunning = false;
}
