using System.Numerics;
using Engine.Core;
using Game.Babies;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Tests.Data;
using Game.Tests.DressUp;

namespace Game.Tests.Babies;

/// <summary>
/// The shipped nursery on the state stage (rewarded videos wait for the test), over an optional save file written
/// before it opens. The wall clock stands still unless the test moves it.
/// </summary>
internal sealed class NurseryStage : IDisposable
{
    public NurseryStage(string? file = null)
    {
        State = new StateStage();
        DollStage.CacheTables();
        _ = GameMain.Instance;
        GlobalDefinition.difference = DifferenceTemplate.Tem("unknown");
        if (file is not null)
            File.WriteAllText(FilePath, file);
    }

    public StateStage State { get; }

    public BabyBirthUIPanel? Panel { get; private set; }

    public string FilePath => Path.Combine(State.Test.DataFolder, "BabyChild.txt");

    public string? FileText => File.Exists(FilePath) ? File.ReadAllText(FilePath) : null;

    public long Now => DateTimeManager.nowTime;

    /// <summary>A save file of these records, in this order.</summary>
    public static string FileOf(params (string Name, int State, bool Check)[] records) =>
        "{\"BabyChildArray\":[" + string.Join(",", records.Select(r => $"{{\"ElementName\":\"{r.Name}\",\"State\":{r.State},\"Check\":{(r.Check ? "true" : "false")}}}")) + "]}";

    /// <summary>The first <paramref name="born"/> babies born (greeted or not), the rest locked.</summary>
    public static string Born(int born, bool check = true) =>
        FileOf([.. Enumerable.Range(0, 6).Select(i => ("BabyChild_" + i, i < born ? 2 : 0, i < born && check))]);

    public BabyBirthUIPanel Open()
    {
        Panel = (BabyBirthUIPanel)State.Manager.ShowUIPanel(BabyBirthUIPanel.PanelName, new Dictionary<string, DressUpTemplate>())!;
        State.Test.StepUntil(() => Panel.Phase == UIPanelPhase.Shown, "the nursery to open");
        Relayout();
        return Panel;
    }

    public T Shown<T>(string name) where T : UIPanel
    {
        State.Test.StepUntil(() => State.Manager.GetLoadedUI(name) is T { Phase: UIPanelPhase.Shown }, name + " to show");
        return (T)State.Manager.GetLoadedUI(name)!;
    }

    public void WaitGone(string name) => State.Test.StepUntil(() => State.Manager.GetLoadedUI(name) is null, name + " to close");

    /// <summary>Taps the centre of <paramref name="target"/> after a layout pass, so the rectangles are where they are drawn.</summary>
    public void Tap(GameObject target)
    {
        Relayout();
        State.Screens.Tap(target);
    }

    /// <summary>Fits the screen root to the window and redoes the layouts now.</summary>
    public void Relayout() => State.Host.UI.Layout.Run(State.Host);

    /// <summary>States of the six records in table order, as "0,0,2,...".</summary>
    public string States => string.Join(",", Panel!.mBabyChildInfoMap.Values.Select(r => r.state));

    public GameObject Slot(int i) => Panel!.mBabyChildInfoMap["BabyChild_" + i].babyChildObj!;

    public GameObject Collision(int i) => Slot(i).Find("Collision")!;

    public string? ToastText => State.Host.FindObjectOfType<Tips>()?.ccText_Text?.Value;

    /// <summary>The father draw through to its result: Start, two answers, the roulette.</summary>
    public FindBabyChildDialog DrawFather()
    {
        Tap(Panel!.ccFind!);
        var draw = Shown<FindBabyChildDialog>(FindBabyChildDialog.PanelName);
        Tap(draw.ccStart!);
        Tap(draw.ccYes!);
        Tap(draw.ccNo!);
        State.Test.StepUntil(() => draw.ccOK!.ActiveSelf, "the drawn father");
        return draw;
    }

    public static Vector2 Centre(GameObject target) => TestSupport.PointerScript.CentreOf(target);

    public void Dispose() => State.Dispose();
}
