namespace Game.Framework;

/// <summary>
/// A game state that, on entry, makes sure its scene is loaded (behind a loading scene when it is not)
/// and then raises "EndLoadScene". The hub, DIY and dance states start from this until their features
/// fill them in.
/// </summary>
public abstract class SceneEntryState<TScene> : LiteFSMState where TScene : SceneBase
{
    protected abstract string SceneName { get; }

    protected virtual string LoadingSceneName => "LoadingSceneUI";

    public override void OnNotifyEnter()
    {
        if (GameRuntime.Host.FindObjectOfType<TScene>() is not null)
        {
            OnSceneReady();
            return;
        }

        SceneSystem.Instance.GotoScene(SceneName, OnSceneReady, LoadingSceneName);
    }

    public override void OnNotifyUpdate() { }

    public override void OnNotifyExit() { }

    /// <summary>Sets the state up on its scene; the base announces the end of loading.</summary>
    protected virtual void OnSceneReady() => EventManager.Instance.OnEvent("EndLoadScene");
}
