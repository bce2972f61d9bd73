using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.DressUp;

/// <summary>The hub of a fresh game on the state stage, and what its tests reach in it.</summary>
internal static class HubStage
{
    public const string DailyGift = "SigninPopupPanel";

    // A fresh game with its saved state read, as start-up reads it.
    public static StateStage NewGame()
    {
        var s = new StateStage();
        GlobalDefinition.Initialize();
        return s;
    }

    // The hub of a fresh game, with what the callback saves before entry, and no screen open over it.
    public static StateStage EnterHub(Action? saved = null)
    {
        var s = NewGame();
        saved?.Invoke();
        Enter(s);
        s.Test.Step(90); // the wardrobe has slid in
        if (UIPanelManager.Instance.GetLoadedUI(DailyGift) is not null)
            Close(s, DailyGift);

        return s;
    }

    public static void Close(StateStage s, string screen)
    {
        UIPanelManager.Instance.DestroyUI(screen);
        s.Test.StepUntil(() => UIPanelManager.Instance.GetLoadedUI(screen) is null, screen + " gone");
    }

    public static void Enter(StateStage s)
    {
        GameMain.Instance.Translate(GameStateName.DressUp, false);
        s.Test.StepUntil(() => s.Host.Find("GameScene") is not null && !SceneSystem.Instance.IsLoading() &&
            s.Host.Find("GameScene")!.GetComponent<GameScene>()!.characterUGUI is not null, "the hub");
    }

    public static DressUpContainer FindWardrobe(StateStage s) => s.Host.FindObjectOfType<DressUpContainer>()!;

    // A part of a kind the doll does not wear yet, free to put on.
    public static DressUpTemplate FirstOtherPart(CharacterUGUI doll) =>
        DressUpTemplate.Dic().Values.First(p => !doll.dressUpTemplateMap.ContainsKey(p.DressUpType.ToString()) && !p.IsDiy);

    public static IEnumerable<GameObject> Descendants(GameObject root)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }

    public static GameScene Hub(StateStage s) => s.Host.Find("GameScene")!.GetComponent<GameScene>()!;

    public static GameObject Named(GameObject root, string name) => Descendants(root).First(o => o.Name == name);
}
