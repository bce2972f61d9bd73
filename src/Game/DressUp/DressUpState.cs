using Game.Framework;

namespace Game.DressUp;

/// <summary>The hub state: enters the hub scene, the first time behind "LoadingSceneDefault".</summary>
public sealed class DressUpState : SceneEntryState<GameScene>
{
    private static string sLoadingSceneName = "LoadingSceneDefault";

    static DressUpState() => GameRuntime.OnReset(static () => sLoadingSceneName = "LoadingSceneDefault");

    protected override string SceneName => "GameScene";

    protected override string LoadingSceneName => sLoadingSceneName;

    public override void OnNotifyExit() => sLoadingSceneName = "LoadingSceneUI";
}
