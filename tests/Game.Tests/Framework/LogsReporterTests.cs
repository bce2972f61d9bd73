/*
 * Switches the on-screen log viewer on and off through GameMain and checks that it exists once,
 * shows logged lines in colour and is gone afterwards.
 */
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class LogsReporterTests
{
    [Fact]
    public void The_viewer_is_made_once_shows_new_lines_in_their_colours_and_goes_when_switched_off()
    {
        using var t = GameTestHost.Create();
        var main = GameMain.Instance;
        main.SetLogsReporter(false); // nothing to switch off
        main.SetLogsReporter(true);
        var viewer = main.logsReporter!;
        main.SetLogsReporter(true);
        Assert.Same(viewer, main.logsReporter);

        t.ExpectError("disk <full>");
        t.Host.Log.Error("disk <full>");
        t.Host.Log.Warning("slow frame");
        t.Step();
        var text = viewer.lines!.Value;
        // The message's own angle brackets come out as ‹ and ›, so its text can't be taken for a
        // colour tag.
        Assert.Contains("<color=#FF8A8A>ERROR disk ‹full></color>", text);
        Assert.Contains("<color=#FFE27A>WARN  slow frame</color>", text);

        main.SetLogsReporter(false);
        t.Step();
        Assert.Null(main.logsReporter);
        Assert.Null(t.Host.Find("LogsReporter"));
    }
}
