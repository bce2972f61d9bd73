/*
 * Opens the tip dialog on a duel stage and steps six seconds of frames at 60 a second, tapping the
 * close button at most once. The hide callback records a time on every call, so one run shows both
 * when the tip closed and that it reported once.
 */
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Pk;
using Game.Tests.Data;

namespace Game.Tests.Pk;

[Collection(TablesCollection.Name)]
public sealed class PKChallengeTipDialogTests
{
    // Seconds after opening at which the close button is tapped (none: never), then the frame by which it has hidden.
    [Theory]
    [InlineData(null, 3.0)]
    [InlineData(1.0, 1.0)]
    [InlineData(3.5, 3.0)]
    public void The_tip_closes_at_the_first_of_three_seconds_or_a_tap_and_reports_once(double? tapAt, double closedBy)
    {
        using var s = new PkStage();
        var tip = (PKChallengeTipDialog)s.State.Manager.ShowUIPanel(PKChallengeTipDialog.PanelName, "@3037", PkStage.ThemeKey)!;
        var hides = new List<double>();
        var elapsed = 0.0;
        tip.onHide += () => hides.Add(elapsed);

        Assert.Equal((GlobalDefinition.GetText("@3037"), GlobalDefinition.GetText(PkStage.ThemeKey)),
            (OrbUtils.FindComponent<Text>(tip.GameObject, "Title")!.Value, OrbUtils.FindComponent<Text>(tip.GameObject, "Content")!.Value));
        var close = OrbUtils.FindObjectByNameInAllChildren(tip.GameObject, "Close")!;
        for (var frame = 1; frame <= 6 * 60; frame++)
        {
            s.State.Test.Step();
            // Set after the step, so a hide raised inside Step is stamped with the time of the
            // frame before.
            elapsed = frame / 60.0;
            // A tap at 3.5 s falls on frame 210, after the tip has closed, so the alive and active
            // checks skip it.
            if (tapAt is { } at && frame == (int)(at * 60) && close.IsAlive() && close.ActiveInHierarchy)
                s.Tap(close);
        }

        Assert.Single(hides);
        Assert.InRange(hides[0], closedBy, closedBy + 0.5);
        Assert.Equal(["2020"], s.State.Sounds.Where(k => k != "2001"));
    }
}
