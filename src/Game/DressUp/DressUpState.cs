using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>The hub state: enters the hub scene, the first time behind "LoadingSceneDefault", and puts the coin counter on its top layer.</summary>
public sealed class DressUpState : SceneEntryState<GameScene>
{
    protected override string SceneName => "GameScene";

    protected override string LoadingSceneName => GlobalDefinition.LoadingSceneName;

    public override void OnNotifyExit() => GlobalDefinition.LoadingSceneName = "LoadingSceneUI";

    protected override void OnSceneReady()
    {
        TokenBox.Create(UIPanelManager.Instance.layers[(int)UILayer.Top]!.Transform);
        base.OnSceneReady();
    }
}
