/*
 * Builds a StateStage, sets the two switches that guard the debug panel, and lets a test open the
 * settings panel and count what it caused.
 */
using System.Text.Json.Nodes;
using Game.Data;
using Game.Framework;
using Game.Shell;
using Game.Tests.Data;

namespace Game.Tests.Shell;

/// <summary>The settings screen over a headless game on the shipped tables, with the desktop's edition row unless the test changes it.</summary>
internal sealed class SettingsStage : IDisposable
{
    public SettingsStage(bool developer = false, bool cheating = false)
    {
        State = new StateStage();
        GlobalDefinition.Initialize();
        // Assigned even when false, because the switch is static and could keep its value from an
        // earlier test.
        DeveloperSwitch.IsOn = developer;
        if (cheating)
            State.Facade.mRemoteJsonData = new JsonObject { [SettingPopupPanel.CheatingSwitch] = true };
    }

    public StateStage State { get; }

    public SettingPopupPanel Open()
    {
        var panel = (SettingPopupPanel)State.Manager.ShowUIPanel(nameof(SettingPopupPanel))!;
        State.Test.Step(30);
        return panel;
    }

    /// <summary>
    /// Counts from the start of the log, so a test has to compare it with a value taken before its
    /// action.
    /// </summary>
    public int Pulses => State.Test.Log.Entries.Count(e => e.Message == "TapticImpact => Medium");

    public List<CheatingBox> DebugPanels()
    {
        var found = new List<CheatingBox>();
        State.Host.FindObjectsOfType(found);
        return found;
    }

    public void Dispose() => State.Dispose();
}
