using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Diy;
using Game.Framework;
using Game.Tests.Data;
using TestSupport;

namespace Game.Tests.Diy;

/// <summary>The headless game entered into the DIY workshop on the shipped content, with the chooser open.</summary>
internal sealed class WorkshopStage : IDisposable
{
    /// <param name="beforeEntry">Runs on the started game before the workshop is entered (saved designs, say).</param>
    public WorkshopStage(string? fixtureFolder = null, int coins = 0, Action<WorkshopStage>? beforeEntry = null)
    {
        State = new StateStage(fixtureFolder: fixtureFolder);
        GlobalDefinition.Coin = coins;
        beforeEntry?.Invoke(this);
        GameMain.Instance.Translate(GameStateName.Diy, false);
        try { Test.StepUntil(() => Chooser is { Phase: UIPanelPhase.Shown } && !SceneSystem.Instance.IsLoading(), "the template chooser"); }
        catch (Exception e) { throw new InvalidOperationException(string.Join("\n", Test.Errors.Select(x => x.Message)), e); }
    }

    public StateStage State { get; }

    public TestHost Test => State.Test;

    public EngineHost Host => State.Host;

    public DiyScene Scene => Host.FindObjectOfType<DiyScene>()!;

    public ChooseDiyTemplateDialog? Chooser => UIPanelManager.Instance.GetLoadedUI(ChooseDiyTemplateDialog.ScreenName) as ChooseDiyTemplateDialog;

    public List<string> Process => State.Tracked("gt_diy_process");

    public DiyScrollItem Cell(string key) =>
        Chooser!.ccDiyScrollView_ScrollView!.GetScrollItems().OfType<DiyScrollItem>().SingleOrDefault(c => c.GameObject.Name == key) ?? throw new InvalidOperationException(string.Join(",", Chooser!.ccDiyScrollView_ScrollView!.GetScrollItems().Select(c => c.GameObject.Name + ":" + c.GetType().Name)));

    /// <summary>A tap on a list cell's icon, as the player gives it.</summary>
    public void Tap(DiyScrollItem cell)
    {
        Test.Pointer.Tap(cell.ccIcon!);
        Test.Step();
    }

    public void Tap(GameObject target)
    {
        Test.Pointer.Tap(target);
        Test.Step();
    }

    /// <summary>Chooses a template that has no saved design, and waits for the paint panel to be in.</summary>
    public void Make(string key)
    {
        Tap(Cell(key));
        Test.StepUntil(() => Scene.ccPaintArea is { ActiveSelf: true }, "the paint panel");
    }

    /// <summary>A screen point over the garment image being worked on, at its uv point.</summary>
    public Vector2 ScreenAt(RectTransform garment, Vector2 uv)
    {
        var rect = garment.Rect;
        var local = new Vector3(rect.X + rect.Width * uv.X, rect.Y + rect.Height * uv.Y, 0f);
        // An overlay canvas's world space is the screen's pixels.
        var world = garment.Transform.TransformPoint(local);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Goes on from painting to decorating and waits for the decoration panel.</summary>
    public void Decorate()
    {
        Scene.OnDiyNextClick();
        Test.StepUntil(() => Scene.ccDecorateContainer_CanvasGroup!.BlocksRaycasts, "the decoration panel");
    }

    /// <summary>Adds the first sticker of the sticker list and returns it.</summary>
    public RawImageDecoration AddSticker()
    {
        var stickerTab = Scene.ccDecorateTypeScrollView_ScrollView!.GetScrollItems()[2];
        Tap(OrbUtils.FindObjectByName(stickerTab.GameObject, "Icon")!);
        Tap(Scene.mDecorateScrollViewMap["DecorateScrollView_Sticker"].GetScrollItems().OfType<DiyScrollItem>().First());
        return Scene.mRawImageDecorationList[^1];
    }

    public void Dispose() => State.Dispose();
}
