/*
 * Tests the heat bar of the dancing scene and the duel's variant of it on a ScreenStage with the
 * game's content. Open shows the panel and sets its hot mark. The bar is then moved by
 * SetProgressValue, by the automatic climb that Begin starts, or by AddHotValue, whose gain shows
 * once a particle has reached the handle. Time moves in frames through s.Test.Step, so the tests
 * count frames to look into the middle of a climb.
 */
using System.Numerics;
using Engine.Core;
using Game.Dance;
using Game.Data;
using Game.Framework;
using Game.Tests.Data;
using Game.Tests.Framework;

namespace Game.Tests.Dance;

[Collection(TablesCollection.Name)]
public sealed class HeatBarTests
{
    public static TheoryData<float[], int, bool, float> Refreshes => new()
    {
        // The hot mark is 0.6: reaching it exactly turns the bar hot, once; only a value above 1 is full.
        { [0.59f], 0, false, 0.59f },
        { [0.6f], 1, false, 0.6f },
        { [0.6f, 0.8f, 0.2f, 0.9f], 1, false, 0.9f },
        { [1f], 1, false, 1f },
        { [1.0001f], 1, true, 1f },
    };

    [Theory]
    [MemberData(nameof(Refreshes))]
    public void Hot_at_the_mark_is_raised_once_and_full_only_above_one(float[] values, int hotEvents, bool full, float shown)
    {
        using var s = ScreenStage.WithGameContent();
        var raised = 0;
        // The listener is added before the bar opens, so an event raised while it opens would be
        // counted too.
        EventManager.Instance.AddEvent("HotEnter", _ => raised++);
        var bar = Open<DancingProgressBar>(s, 0.6f);

        // The row 0.6, 0.8, 0.2, 0.9 falls below the mark and passes it again, and the count must
        // still be one.
        foreach (var value in values)
            bar.SetProgressValue(value);

        Assert.Equal(hotEvents, raised);
        Assert.Equal(full, bar.mIsFullState);
        Assert.Equal(shown, bar.ccProgressBar_ProgressBar!.GetProgressValue(), 4);
    }

    [Fact]
    public void Passing_full_stops_the_automatic_part()
    {
        using var s = ScreenStage.WithGameContent();
        GlobalDefinition.singleEndProgress = 0.8f;
        // Ten seconds is far longer than the frames stepped here, so a bar that stands still was
        // stopped and did not just finish its climb.
        GlobalDefinition.dancingEndDelayTime = 10f;
        var bar = Open<DancingProgressBar>(s, 0.6f);
        bar.Begin();
        s.Test.Step(30);

        bar.SetProgressValue(1.2f);
        // The automatic part is read after the value 1.2 has made the bar full; from here on it
        // must not move, and the bar shows 1 and not 1.2.
        var auto = bar.mCurAutoProgress;
        s.Test.Step(30);

        Assert.Equal(auto, bar.mCurAutoProgress);
        Assert.Equal(1f, bar.ccProgressBar_ProgressBar!.GetProgressValue());
    }

    [Fact]
    public void A_thumbs_up_shows_only_when_its_particle_reaches_the_handle_and_each_arrival_climbs_for_a_fifth_of_a_second()
    {
        using var s = ScreenStage.WithGameContent();
        var bar = Open<DancingProgressBar>(s, 0.9f);
        var thumb = new GameObject(s.Host, "Thumb").Transform;
        thumb.Position = bar.ccHandle!.Transform.Position + new Vector3(300f, -500f, 0f);

        bar.AddHotValue(0.1f, thumb);
        // The player's own total rises at once, while the shown part waits for the particle.
        Assert.Equal(0.1f, bar.mPlayerHotProgress);
        for (var frame = 0; bar.mThumbUpParticleList.Count > 0; frame++)
        {
            // The limit makes a particle that never lands fail the test instead of looping for
            // ever.
            Assert.True(frame < 120, "the particle never arrives");
            Assert.Equal(0f, bar.mCurHotProgress);
            s.Test.Step();
        }

        s.Test.Step(5);
        // Five of about twelve frames have passed, so the shown value is on its way from 0 to 0.1.
        Assert.InRange(bar.mCurHotProgress, 0.01f, 0.099f);
        s.Test.Step(7);
        Assert.Equal(0.1f, bar.mCurHotProgress, 4);

        // The next arrival starts again from what is shown.
        thumb.Position = bar.ccHandle.Transform.Position;
        bar.AddHotValue(0.1f, thumb);
        bar.AddHotValue(0.1f, thumb);
        // The thumb now sits on the handle, so both particles land in a single step and the target
        // becomes 0.1 + 0.1 + 0.1 = 0.3.
        s.Test.Step();
        Assert.Empty(bar.mThumbUpParticleList);
        s.Test.Step(6);
        Assert.InRange(bar.mCurHotProgress, 0.11f, 0.299f);
        s.Test.Step(7);
        Assert.Equal(0.3f, bar.mCurHotProgress, 4);
        Assert.Equal(0.3f, bar.ccProgressBar_ProgressBar!.GetProgressValue(), 4);
    }

    [Fact]
    public void The_duels_bar_opens_half_full_and_its_end_freezes_the_automatic_part()
    {
        using var s = ScreenStage.WithGameContent();
        GlobalDefinition.dancingEndDelayTime = 10f;
        var bar = Open<PKDancingProgressBar>(s, 0.9f);
        s.Test.Step(30);
        // Thirty frames without Begin leave the bar at one half, so the automatic part does not
        // run by itself.
        Assert.Equal(0.5f, bar.ccProgressBar_ProgressBar!.GetProgressValue());

        bar.Begin();
        s.Test.Step(60);
        bar.End();
        var auto = bar.mCurAutoProgress;
        s.Test.Step(60);

        Assert.True(auto > 0f);
        Assert.Equal(auto, bar.mCurAutoProgress);
        Assert.Equal(0.5f + auto, bar.ccProgressBar_ProgressBar.GetProgressValue(), 4);
    }

    private static T Open<T>(ScreenStage s, float hotMark) where T : DancingProgressBar
    {
        // The panel is found by the name of its type, so T must be named like its panel.
        var bar = (T)UIPanelManager.Instance.ShowUIPanel(typeof(T).Name)!;
        bar.SetHotPos(hotMark);
        return bar;
    }
}
