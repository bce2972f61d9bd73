using Game.Framework;

namespace Game.DressUp;

/// <summary>The hub scene's root.</summary>
public class GameScene : SceneBase
{
    public override ePage page => ePage.GameScene;
}
