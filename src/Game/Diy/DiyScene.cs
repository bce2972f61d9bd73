using Game.Framework;

namespace Game.Diy;

/// <summary>The root of the scene "DiyScene".</summary>
public class DiyScene : SceneBase
{
    public override ePage page => ePage.DiyScene;
}
