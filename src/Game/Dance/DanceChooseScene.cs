using Game.Framework;

namespace Game.Dance;

/// <summary>The root of the scene "DanceChooseScene".</summary>
public class DanceChooseScene : SceneBase
{
    public override ePage page => ePage.DanceChooseScene;
}
