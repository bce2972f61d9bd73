/*
 * Checks when each step of a show runs, measured on DanceStage's show clock, which starts at the
 * scene's set-up. The Steps table maps a step's name to a visible effect of it, and Timelines
 * lists the expected second for each pattern. A test fixes the delays with SetTimes, enters the
 * show, and probes those effects just before and just after each due time. Another test pins the
 * order of two steps due together.
 */
using Engine.Scene3D;
using Game.Dance;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class DanceTimelineTests
{
    // Each step with what shows it has run.
    private static readonly Dictionary<string, Func<DanceStage, bool>> Steps = new()
    {
        ["begin"] = d => (d.Scene.dancingProgressBar ?? d.Scene.pkDancingProgressBar)!.mCurAutoProgress > 0f,
        ["comments"] = d => d.Scene.barrageManager!.mTimerId != 0,
        ["bubbles"] = d => d.Scene.collectThumbUpManager!.mTimerId != 0,
        ["reveal 1"] = d => Visible(d, 1),
        ["reveal 2"] = d => Visible(d, 2),
        ["reveal 3"] = d => Visible(d, 3),
        ["end"] = d => OrbUtils.FindObjectByNameInAllChildren(d.Scene.ccUI_Top, "Title") is not null,
        ["result"] = d => UIPanelManager.Instance.GetLoadedUI("SharePhotoDialog") is not null,
    };

    public static TheoryData<int, string[]> Timelines => new()
    {
        // Begin 2, comments 4, bubbles 5, end 30, result 33: offsets from the countdown, not from the begin step.
        { 0, ["begin 2", "comments 4", "bubbles 5", "end 30", "result 33"] },
        // Four dancers, first reveal at 3 + 2, then every 2 s.
        { 1, ["begin 2", "bubbles 5", "reveal 1 5", "reveal 2 7", "reveal 3 9", "end 30", "result 33"] },
        { 2, ["begin 2", "bubbles 5", "end 30", "result 33"] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Each_step_comes_at_its_offset_from_the_start_of_the_timeline(int pattern, string[] steps)
    {
        using var d = new DanceStage();
        SetTimes(comments: "4", bubbles: "5");
        DanceStage.SetConstant("PKHotStaticProgress", "0.99");
        d.Enter(pattern);

        // Steps that share a time are checked together: for pattern 1, "bubbles" and "reveal 1"
        // are both due at 5, so neither may have run at 4.9 and both must have by 5.1.
        foreach (var due in steps.Select(Parse).GroupBy(step => step.At))
        {
            d.WaitUntilShowTime(due.Key - 0.1);
            foreach (var (name, at) in due)
                Assert.False(Steps[name](d), $"{name} before {at} s");
            d.WaitUntilShowTime(due.Key + 0.1);
            foreach (var (name, at) in due)
                Assert.True(Steps[name](d), $"{name} by {at} s");
        }

        if (pattern == 1)
            Assert.Equal(3, d.State.mSpawnDancingQueenCount); // no fourth reveal
    }

    [Fact]
    public void Of_two_steps_due_in_one_frame_the_later_added_runs_first()
    {
        using var d = new DanceStage();
        // Equal delays make both steps fall due in the same frame.
        SetTimes(comments: "4", bubbles: "4");
        d.Enter(0);

        d.WaitUntilShowTime(4.1);

        // Each step schedules its first batch; the bubbles' step, added after the comments', took the earlier id.
        Assert.True(d.Scene.collectThumbUpManager!.mTimerId < d.Scene.barrageManager!.mTimerId);
    }

    /// <summary>
    /// Splits at the last space because a name may hold one itself: "reveal 1 5" gives "reveal 1"
    /// at 5.
    /// </summary>
    private static (string Name, double At) Parse(string step)
    {
        var split = step.LastIndexOf(' ');
        return (step[..split], double.Parse(step[(split + 1)..], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Call it after creating the stage, whose constructor runs GlobalDefinition.Initialize, and
    /// before Enter starts the timeline. The end and result times are written straight to the
    /// static fields.
    /// </summary>
    private static void SetTimes(string comments, string bubbles)
    {
        DanceStage.SetConstant("DancingBeginDelay", "2");
        DanceStage.SetConstant("ShowBarrageDelay", comments);
        DanceStage.SetConstant("ShowThumbUpDelay", bubbles);
        DanceStage.SetConstant("DancingQueenMaxCount", "4");
        DanceStage.SetConstant("DancingQueenDelay", "3");
        DanceStage.SetConstant("DancingQueenInterval", "2");
        Game.Data.GlobalDefinition.dancingEndDelayTime = 30f;
        Game.Data.GlobalDefinition.dancingResultDelay = 33f;
    }

    /// <summary>
    /// A companion counts as revealed when its renderers are all enabled, those on inactive
    /// children included. With no renderers All returns true, which would fail the check made
    /// before the reveal.
    /// </summary>
    private static bool Visible(DanceStage d, int companion) =>
        d.State.mDancingQueenObjList[companion].GetComponentsInChildren<Renderer3D>(true).All(r => r.Enabled);
}
