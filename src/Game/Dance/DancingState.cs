using Game.Framework;

namespace Game.Dance;

/// <summary>Enters the scene "DancingScene" behind "LoadingSceneUI".</summary>
public sealed class DancingState : SceneEntryState<DancingScene>
{
    protected override string SceneName => "DancingScene";
}
