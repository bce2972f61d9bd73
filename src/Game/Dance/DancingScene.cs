using Game.Framework;

namespace Game.Dance;

/// <summary>The root of the scene "DancingScene".</summary>
public class DancingScene : SceneBase
{
    public override ePage page => ePage.DancingScene;
}
