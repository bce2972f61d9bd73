using Game.Babies;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Babies;

[Collection(TablesCollection.Name)]
public sealed class FatherDrawTests
{
    // (born babies, stored index, re-draws, how it closes) -> (drawn baby, stored index afterwards)
    [Theory]
    [InlineData(5, 0, 0, true, 5, 0)]   // one locked: always drawn, 0 stored
    [InlineData(5, 0, 1, true, 5, 0)]   // one locked, a paid re-draw draws it again
    [InlineData(4, 1, 0, true, 5, 0)]   // two locked: 1 modulo 1
    [InlineData(4, 0, 1, false, 5, 0)]  // two locked, closed after a re-draw to the last: 1 modulo 1
    [InlineData(0, 0, 1, true, 1, 1)]   // six locked: B accepted, 1 modulo 5
    [InlineData(0, 5, 1, true, 0, 0)]   // a re-draw at the last position wraps to the first
    [InlineData(2, 3, 0, true, 5, 0)]   // four locked, the last accepted: 3 modulo 3
    [InlineData(0, 9, 0, true, 3, 3)]   // a stored index past the list (the table lost rows) is taken modulo the count
    public void The_draw_takes_the_locked_baby_at_the_stored_index_and_stores_the_next_start(int born, int stored, int redraws, bool accept, int drawn, int storedAfter)
    {
        using var s = new NurseryStage(NurseryStage.Born(born));
        Archive.SetInt(FindBabyChildDialog.LockIndexKey, stored);
        s.Open();
        object[]? reported = null;
        EventManager.Instance.AddEvent(BabyBirthUIPanel.FindEvent, args => reported = args);

        var draw = s.DrawFather();
        for (var i = 0; i < redraws; i++)
        {
            s.Tap(draw.ccStartAgain!);
            s.State.EndVideo(true);
            if (accept || i < redraws - 1)
                s.State.Test.StepUntil(() => draw.ccOK!.ActiveSelf, "the re-drawn father");
        }

        // Close shows only while the roulette turns.
        s.Tap(accept ? draw.ccOK! : draw.ccClose!);
        s.WaitGone(FindBabyChildDialog.PanelName);

        Assert.Equal("baby_" + drawn, ((BabyChildTemplate)reported![1]).key);
        Assert.Equal(accept ? 1 : 0, reported[0]);
        Assert.Equal(storedAfter, s.State.Saved(store => store.GetInt(FindBabyChildDialog.LockIndexKey, -1)));
    }

    [Fact]
    public void Close_before_start_reports_nothing_drawn_keeps_the_index_and_gives_the_controls_back()
    {
        using var s = new NurseryStage();
        Archive.SetInt(FindBabyChildDialog.LockIndexKey, 4);
        var panel = s.Open();
        s.Tap(panel.ccFind!);
        var draw = s.Shown<FindBabyChildDialog>(FindBabyChildDialog.PanelName);
        Assert.Equal(0f, panel.ccControlGroup_CanvasGroup!.Alpha);

        s.Tap(draw.ccClose!);
        s.WaitGone(FindBabyChildDialog.PanelName);

        Assert.Equal(4, Archive.GetInt(FindBabyChildDialog.LockIndexKey, -1));
        Assert.Equal(1f, panel.ccControlGroup_CanvasGroup.Alpha);
        Assert.Null(s.FileText);
        Assert.Equal(["babyKey=none, state=begin, " + s.State.Common], s.State.Tracked("gt_baby_process"));
    }

    // The roulette: a step every 0.2 s from 0.2 s, none after the stop at 2.8 s, the result at 3.0 s.
    [Fact]
    public void The_roulette_steps_every_fifth_of_a_second_stops_at_2_8_and_shows_the_result_at_3()
    {
        using var s = new NurseryStage();
        var panel = s.Open();
        s.Tap(panel.ccFind!);
        var draw = s.Shown<FindBabyChildDialog>(FindBabyChildDialog.PanelName);
        s.Tap(draw.ccStart!);
        s.Tap(draw.ccYes!);
        Assert.Equal(GlobalDefinition.GetText("@3049", 2), draw.ccQuestionTitle_Text!.Value);
        s.Tap(draw.ccYes!);
        var steps = new List<double>();
        var start = s.State.Host.Time.RealtimeSinceStartup;
        (List<BabyChildTemplate>?, int) shown = (null, 0);
        while (!draw.ccOK!.ActiveSelf)
        {
            s.State.Test.Step(0.05f);
            if ((draw.mRandomBabyList, draw.mRandomIndex) != shown)
            {
                shown = (draw.mRandomBabyList, draw.mRandomIndex);
                steps.Add(Math.Round(s.State.Host.Time.RealtimeSinceStartup - start, 2));
            }
        }

        var resultAt = Math.Round(s.State.Host.Time.RealtimeSinceStartup - start, 2);
        Assert.Equal(13, steps.Count); // 0.2, 0.4, ... 2.6: the step due at 2.8 loses to the stop
        Assert.Equal(0.2, steps[0], 2);
        Assert.InRange(steps[^1], 2.55, 2.65);
        Assert.InRange(resultAt, 2.95, 3.05);
        Assert.Equal("baby_dad_0", draw.ccIcon_Image!.Sprite!.Name);
        Assert.False(draw.ccClose!.ActiveSelf);
    }
}
