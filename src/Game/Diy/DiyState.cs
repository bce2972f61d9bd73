using Game.Framework;

namespace Game.Diy;

/// <summary>Enters the scene "DiyScene" behind "LoadingSceneUI".</summary>
public sealed class DiyState : SceneEntryState<DiyScene>
{
    protected override string SceneName => "DiyScene";
}
