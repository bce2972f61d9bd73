using Engine.Core;
using Engine.Scenes;

namespace Game.Framework;

/// <summary>
/// The root of a loading scene: at creation it keeps itself across loads, listens for "EndLoadScene",
/// and plays its entry, after which the target scene is loaded; on "EndLoadScene" it plays its exit and
/// destroys itself.
/// </summary>
public class LoadingSceneBase : Behaviour
{
    protected override void OnCreate()
    {
        Host.Scenes.KeepAcrossLoads(GameObject);
        EventManager.Instance.AddEvent("EndLoadScene", OnEndLoadScene);
        Init();
        Enter(static () => SceneSystem.Instance.LoadScene(null, LoadSceneMode.Single));
    }

    public virtual void OnEndLoadScene(object[]? args)
    {
        EventManager.Instance.RemoveEvent("EndLoadScene", OnEndLoadScene);
        Exit(() => GameObject.Destroy());
    }

    public virtual void Init() { }

    public virtual void Enter(Action callback) { }

    public virtual void Exit(Action callback) { }
}
