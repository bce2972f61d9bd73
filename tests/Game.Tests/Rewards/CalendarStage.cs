using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Rewards;
using Game.Tests.Data;
using Game.Tests.DressUp;

namespace Game.Tests.Rewards;

/// <summary>
/// The shipped calendar and its seven shipped gifts on the state stage, its clock at 10:00 on 27 December 2026
/// unless the case moves it: rewarded videos wait until the test ends them. Granted parts reaching the hub's event
/// are written down.
/// </summary>
internal sealed class CalendarStage : IDisposable
{
    public static readonly Color NextCell = new Color32(120, 233, 101, 255).ToColor();
    public static readonly Color OtherCell = new Color32(234, 234, 242, 255).ToColor();

    /// <param name="claimed">Gifts already claimed.</param>
    /// <param name="freeDue">Whether today's free gift is still due; otherwise it was claimed today.</param>
    public CalendarStage(int claimed = 0, bool freeDue = true)
    {
        State = new StateStage();
        DollStage.CacheTables();
        _ = GameMain.Instance;
        GlobalDefinition.signinTemplateList = SigninTemplate.Lis();
        if (claimed > 0)
            GlobalDefinition.signinTimes = claimed;
        if (freeDue)
            GlobalDefinition.sNextSigninTime = 0;
        EventManager.Instance.AddEvent(SigninPopupPanel.UnlockEvent, OnUnlock);
    }

    public StateStage State { get; }

    public List<string> Granted { get; } = [];

    public SigninPopupPanel? Panel { get; private set; }

    public SigninPopupPanel Open()
    {
        Panel = (SigninPopupPanel)State.Manager.ShowUIPanel(SigninPopupPanel.PanelName)!;
        State.Test.StepUntil(() => Panel.Phase == UIPanelPhase.Shown, "the calendar to open");
        return Panel;
    }

    public void Tap(GameObject target) => State.Screens.Tap(target);

    /// <summary>Each cell as "+" (claimed), "*" (next: green, not claimed) or "." (to come).</summary>
    public string Cells() => string.Concat(Panel!.mItems.Select(cell =>
    {
        var claimed = OrbUtils.FindObjectByName(cell, "getted")!.ActiveSelf;
        var next = OrbUtils.FindComponent<Image>(cell, "bg")!.Color == NextCell;
        return claimed ? (next ? "?" : "+") : next ? "*" : ".";
    }));

    /// <summary>The claim button on show ("get" or "watchAds"), with "~" when it pulses and "#" when grey.</summary>
    public string Button()
    {
        var panel = Panel!;
        var shown = panel.ccget!.ActiveSelf ? panel.ccget : panel.ccwatchAds!;
        var pulsing = State.Host.Tweens().IsPlaying(shown);
        var grey = shown.GetComponent<Image>()!.Material == UGUIAtlas.UGUIMaterial.Gray;
        return shown.Name + (pulsing ? "~" : "") + (grey ? "#" : "");
    }

    public void Dispose()
    {
        EventManager.Instance.RemoveEvent(SigninPopupPanel.UnlockEvent, OnUnlock);
        State.Dispose();
    }

    private void OnUnlock(object[]? args) => Granted.Add(string.Join(",", (args ?? []).Select(a => (a as DressUpTemplate)?.key)));
}
