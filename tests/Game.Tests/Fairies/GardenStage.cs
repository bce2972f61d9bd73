using System.Text.Json.Nodes;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Fairies;
using Game.Framework;
using Game.Tests.Data;
using Game.Tests.DressUp;

namespace Game.Tests.Fairies;

/// <summary>
/// The shipped garden on the state stage (rewarded videos wait until the test ends them), its four fairies from the
/// shipped table, a saved garden written before opening, the wall clock under the test's hand, and every
/// "UnlockDressContainerItem" written down as "part,source".
/// </summary>
internal sealed class GardenStage : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 27, 10, 0, 0);

    public GardenStage()
    {
        State = new StateStage();
        DollStage.CacheTables();
        _ = GameMain.Instance;
        GlobalDefinition.flowerFairyTemplateList = FlowerFairyTemplate.Lis();
        State.Test.Wall.LocalNow = Start;
        EventManager.Instance.AddEvent(FlowerFairyUIPanel.UnlockDressEvent, OnUnlock);
    }

    public StateStage State { get; }

    public List<string> Granted { get; } = [];

    public FlowerFairyUIPanel? Garden { get; private set; }

    public string FilePath => Path.Combine(State.Test.DataFolder, "FlowerFairy.txt");

    public static FlowerFairyTemplate Row(int i) => FlowerFairyTemplate.Tem("fairy_" + i)!;

    /// <summary>Saves a garden file: each fairy as (state, constellation, check, revealed count, props won).</summary>
    public void Save(params (int State, string Constellation, bool Check, int Revealed, string[] Props)[] fairies)
    {
        var rows = new JsonArray();
        for (var i = 0; i < fairies.Length; i++)
        {
            var f = fairies[i];
            rows.Add(new JsonObject
            {
                ["ElementName"] = "FlowerFairy_" + i, ["State"] = f.State, ["Constellation"] = f.Constellation, ["Check"] = f.Check,
                ["PropCheckCount"] = f.Revealed, ["PropArray"] = new JsonArray([.. f.Props.Select(p => (JsonNode)new JsonObject { ["PropName"] = p })]),
            });
        }

        File.WriteAllText(FilePath, new JsonObject { ["FlowerFairyArray"] = rows }.ToJsonString());
    }

    public static (int, string, bool, int, string[]) Locked => (0, "", false, 0, []);

    public static (int, string, bool, int, string[]) Awake(params string[] props) => (2, "constellation_1", true, props.Length, props);

    /// <summary>The saved file as the next opening would read it: "state constellation check revealed props" per fairy.</summary>
    public List<string> SavedFairies()
    {
        if (!File.Exists(FilePath))
            return [];
        var rows = JsonNode.Parse(File.ReadAllText(FilePath))!["FlowerFairyArray"]!.AsArray();
        return [.. rows.Select(r => $"{r!["State"]} {r["Constellation"]} {r["Check"]} {r["PropCheckCount"]} {string.Join(",", r["PropArray"]!.AsArray().Select(p => (string)p!["PropName"]!))}".TrimEnd())];
    }

    public FlowerFairyUIPanel Open()
    {
        Garden = (FlowerFairyUIPanel)State.Manager.ShowUIPanel(FlowerFairyUIPanel.PanelName, "ButtonClick")!;
        State.Test.StepUntil(() => Garden.Phase == UIPanelPhase.Shown, "the garden to open");
        return Garden;
    }

    public T Shown<T>(string name) where T : UIPanel
    {
        State.Test.StepUntil(() => State.Manager.GetLoadedUI(name) is T { Phase: UIPanelPhase.Shown }, name + " to open");
        return (T)State.Manager.GetLoadedUI(name)!;
    }

    /// <summary>Waits for the wake gift's pop-up, a second after the wake, and taps it away.</summary>
    public void CloseWakeGift()
    {
        var gift = Shown<Game.DressUp.GetTipContainer>(FlowerFairyUIPanel.GiftPanelName);
        Tap(gift.ccGetTipContainer);
        StepUntilHidden(gift);
    }

    public void StepUntilHidden(UIPanel panel) => State.Test.StepUntil(() => !panel.IsAlive() || panel.Phase == UIPanelPhase.Hidden, panel.Name + " to hide");

    public void Tap(GameObject target) => State.Screens.Tap(target);

    public void Step(float seconds, float frame = 0.05f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
            State.Test.Step(frame);
    }

    public GameObject Spot(int i) => Garden!.mFlowerFairyInfoMap["FlowerFairy_" + i].flowerFairyObj;

    public static bool Speaking(GameObject spot) => spot.Find("TalkBubbleContainer/TalkBubble")!.ActiveSelf;

    public static string Said(GameObject spot) => spot.Find("TalkBubbleContainer/TalkBubble/TalkContent")!.GetComponent<Text>()!.Value;

    public bool RedTip => GameUtils.IsPlaying(Garden!.ccredTip_Animator, "Enter", 0);

    public void Dispose()
    {
        EventManager.Instance.RemoveEvent(FlowerFairyUIPanel.UnlockDressEvent, OnUnlock);
        State.Dispose();
    }

    private void OnUnlock(object[]? args) => Granted.Add(string.Join(",", (args ?? []).Select(a => a is DressUpTemplate p ? p.key : a?.ToString())));
}
