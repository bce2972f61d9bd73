using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Rewards;
using Game.Tests.Data;
using Game.Tests.DressUp;

namespace Game.Tests.Rewards;

/// <summary>
/// The shipped wheel screen over eight fixture slots ("w0" to "w7", each a one-time 10-coin prize unless the case
/// says otherwise), on the state stage: rewarded videos wait until the test ends them. Granted parts reaching the
/// hub's event are written down.
/// </summary>
internal sealed class WheelStage : IDisposable
{
    public const string Tag = "Character";

    /// <param name="rows">Replacement slots by index: (kind, coins, times it can be won, sort, sure spin, part key).</param>
    public WheelStage(params (int Slot, TurnTablePropType Kind, int Number, int GetCount, int Sort, int BirthRound, string Part)[] rows)
    {
        State = new StateStage();
        DollStage.CacheTables();
        _ = GameMain.Instance;
        _ = TurnTableTemplate.Lis();
        for (var i = 0; i < 8; i++)
            Add(new TurnTableTemplate { key = "w" + i, Icon = "icon_coin_small", TurnTablePropType = TurnTablePropType.Coin, Number = 10, GetCount = 1, Sort = -i, BirthRound = -1 });
        foreach (var r in rows)
        {
            var part = r.Part == "" ? null : DressUpTemplate.Tem(r.Part);
            Add(new TurnTableTemplate
            {
                key = "w" + r.Slot, Icon = part is null ? "icon_coin_big" : "icon_" + r.Part, TurnTablePropType = r.Kind, DressUpTemplate = part,
                Number = r.Number, GetCount = r.GetCount, Sort = r.Sort, BirthRound = r.BirthRound,
            });
        }

        EventManager.Instance.AddEvent(TurnTableUIPanel.UnlockEvent, OnUnlock);
    }

    public StateStage State { get; }

    public List<string> Granted { get; } = [];

    public TurnTableUIPanel? Panel { get; private set; }

    public TurnTableAction Wheel => Panel!.ccTurnTable_TurnTableAction!;

    public static string Keys => string.Join(",", Enumerable.Range(0, 8).Select(i => "w" + i));

    public static void SetSaved(string key, int value)
    {
        Archive.SetInt(key, value);
        Archive.Save();
    }

    public TurnTableUIPanel Open()
    {
        Panel = (TurnTableUIPanel)State.Manager.ShowUIPanel(TurnTableUIPanel.PanelName, Tag, Keys)!;
        State.Test.StepUntil(() => Panel.Phase == UIPanelPhase.Shown, "the wheel to open");
        return Panel;
    }

    public void Tap(GameObject target) => State.Screens.Tap(target);

    /// <summary>Taps the spin button, rewards the video and steps until the spin has paid.</summary>
    public void Spin()
    {
        Tap(Panel!.ccwatchAds!);
        State.EndVideo(true);
        State.Test.StepUntil(() => !Panel.mIsSpinBusy, "the spin to pay", maxFrames: 600);
    }

    public bool PopupShown => Panel!.ccGetTipContainer!.Find("Body")!.ActiveSelf;

    public void Dispose()
    {
        EventManager.Instance.RemoveEvent(TurnTableUIPanel.UnlockEvent, OnUnlock);
        State.Dispose();
    }

    private static void Add(TurnTableTemplate row) => TurnTableTemplate.msData[row.key] = row;

    private void OnUnlock(object[]? args) => Granted.Add(string.Join(",", (args ?? []).Select(a => a is DressUpTemplate p ? p.key : a?.ToString())));
}
