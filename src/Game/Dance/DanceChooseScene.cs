using Engine.Core;
using Game.DressUp;
using Game.Framework;

namespace Game.Dance;

/// <summary>The root of the scene "DanceChooseScene": the model shown while the player picks suit, pattern and type.</summary>
public partial class DanceChooseScene : SceneBase
{
    /// <summary>The model on screen; the state replaces it when the suit changes.</summary>
    public Character3D? character3d;

    public override ePage page => ePage.DanceChooseScene;

    protected override void OnCreate()
    {
        base.OnCreate();
        KeyedTexts.Fill(GameObject);
    }
}
