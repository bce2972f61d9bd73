using Game.Framework;

namespace Game.Dance;

/// <summary>Enters the scene "DanceChooseScene" behind "LoadingSceneUI".</summary>
public sealed class DanceChooseState : SceneEntryState<DanceChooseScene>
{
    protected override string SceneName => "DanceChooseScene";
}
