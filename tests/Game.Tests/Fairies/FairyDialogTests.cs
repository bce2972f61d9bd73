/*
 * Walks the fairy dialogs in the order the garden leads through them: the draw picks a locked
 * fairy, the wheel then picks a constellation, and a waiting fairy gets the wake-up countdown.
 * OpenDraw, OpenWheel and OpenWake reach each dialog by taps, OpenWheel going through a whole draw
 * first. Each dialog reports its outcome by an event when it closes, and Reports records those
 * events as text. Stepped time drives timers and animations, while the wall clock behind the
 * countdown is moved separately.
 */
using Engine.Core;
using Game.Data;
using Game.Fairies;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Fairies;

/// <summary>The draw, the constellation wheel and the wake-up countdown, each opened by the garden's own steps.</summary>
[Collection(TablesCollection.Name)]
public sealed class FairyDialogTests
{
    /// <summary>
    /// Whole seconds counted from the tick origin, the same unit as flowerFairyWakeUpTime, so
    /// seconds can be added to it directly.
    /// </summary>
    private static readonly long Now = GardenStage.Start.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// Listens to one event from construction to disposal. The event manager is a shared instance,
    /// so each test holds this in a using to keep its handler from hearing later tests.
    /// </summary>
    private sealed class Reports : IDisposable
    {
        private readonly string _name;

        public Reports(string name)
        {
            _name = name;
            EventManager.Instance.AddEvent(name, OnReport);
        }

        public List<string> Seen { get; } = [];

        /// <summary>
        /// The method group makes a new delegate, but it equals the registered one because target
        /// and method are the same.
        /// </summary>
        public void Dispose() => EventManager.Instance.RemoveEvent(_name, OnReport);

        /// <summary>
        /// One entry per event, its arguments joined by commas, with table rows written as their
        /// keys and null as "none". A draw closed without a result, sent as 0 and null, becomes
        /// "0,none".
        /// </summary>
        private void OnReport(object[]? args) => Seen.Add(string.Join(",", (args ?? []).Select(a => a switch
        {
            FlowerFairyTemplate f => f.key,
            ConstellationTemplate c => c.key,
            null => "none",
            _ => a.ToString(),
        })));
    }

    /// <summary>
    /// The same garden button opens the wake-up dialog when a fairy is waiting to wake, as in
    /// OpenWake, so no fairy may be in that state here.
    /// </summary>
    private static FindFlowerFairyDialog OpenDraw(GardenStage s)
    {
        s.Tap(s.Open().ccFind!);
        return s.Shown<FindFlowerFairyDialog>(FindFlowerFairyDialog.PanelName);
    }

    // Which fairies are locked (the others awake) -> the fairies a draw may give
    [Theory]
    [InlineData("0,1,2,3")]
    [InlineData("2")]
    [InlineData("1,3")]
    public void The_draw_runs_its_roulette_for_three_seconds_and_gives_a_locked_fairy_only(string locked)
    {
        var lockedKeys = locked.Split(',').Select(i => "fairy_" + i).ToList();
        var drawn = new HashSet<string>();
        // Twelve seeds give twelve repeatable draws, enough to see whether the result varies and
        // whether an awake fairy ever comes out.
        for (var run = 0; run < 12; run++)
        {
            using var s = new GardenStage();
            s.State.Host.Random.Reseed(run);
            s.Save([.. Enumerable.Range(0, 4).Select(i => lockedKeys.Contains("fairy_" + i) ? GardenStage.Locked : GardenStage.Awake("wing_1"))]);
            var draw = OpenDraw(s);
            s.Tap(draw.ccStart!);
            Assert.False(draw.ccIconName!.ActiveSelf);
            s.Step(0.25f);
            Assert.True(draw.ccIconName.ActiveSelf);
            // 2.85 s after the start there must be no result yet; the next step, to 3.05 s, passes
            // the three seconds and must bring it.
            s.Step(2.6f);
            Assert.False(draw.ccOK!.ActiveSelf);
            Assert.Null(draw.mResultFlowerFairyTemplate);
            s.Step(0.2f);
            Assert.True(draw.ccOK.ActiveSelf);
            var result = draw.mResultFlowerFairyTemplate!;
            Assert.Equal(result.FlowerName!.text, draw.ccIconName_Text!.Value);
            drawn.Add(result.key);
        }

        // The first argument is the allowed set, so this says that every drawn fairy was locked.
        Assert.Subset(lockedKeys.ToHashSet(), drawn);
        // With a single locked fairy each draw has to give her, so variety is asked for only when
        // there are several.
        if (lockedKeys.Count > 1)
            Assert.True(drawn.Count > 1, "every draw gave the same fairy");
    }

    [Fact]
    public void Closing_the_draw_mid_roulette_reports_nothing_taken_and_stops_its_timers()
    {
        using var s = new GardenStage();
        using var reports = new Reports(FlowerFairyUIPanel.FindEvent);
        var draw = OpenDraw(s);
        s.Tap(draw.ccStart!);
        s.Step(1f);

        s.Tap(draw.ccClose!);
        s.StepUntilHidden(draw);
        // Steps beyond the time the roulette would have ended, so a timer left running would have
        // added a second report.
        s.Step(3f);

        Assert.Equal(["0,none"], reports.Seen);
        Assert.DoesNotContain(Timer.Instance.mLstTimers, t => t.owner == draw);
        Assert.Equal(1f, s.Garden!.ccControlGroup_CanvasGroup!.Alpha);
    }

    /// <summary>
    /// Steps 3.1 s because the draw's OK button appears only after the three-second roulette;
    /// tapping it leads on to the wheel.
    /// </summary>
    private static ConstellationUIPanel OpenWheel(GardenStage s)
    {
        var draw = OpenDraw(s);
        s.Tap(draw.ccStart!);
        s.Step(3.1f);
        s.Tap(draw.ccOK!);
        return s.Shown<ConstellationUIPanel>(ConstellationUIPanel.PanelName);
    }

    /// <summary>
    /// Waits until the wheel is still and has a result. An earlier result stays in place during a
    /// new spin, so when there is one the tip's "Enter" animation must play as well. Fails after
    /// 900 frames instead of waiting forever.
    /// </summary>
    private static void SpinToEnd(GardenStage s, ConstellationUIPanel wheel)
    {
        var before = wheel.mResultConstellationTemplate;
        var action = wheel.ccTurnTable_TurnTableAction!;
        s.State.Test.StepUntil(() => !action.mIsRotateAction && wheel.mResultConstellationTemplate is not null
            && (before is null || GameUtils.IsPlaying(wheel.ccGetTipContainer_Animator, "Enter", 0)), "the spin to end", maxFrames: 900);
        // Leaves the tip time to come in before the caller taps its buttons.
        s.Step(0.4f);
    }

    // Retry's video rewarded or not -> the reported row is the second spin's or the first's
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_constellation_reported_is_the_last_finished_spins(bool rewarded)
    {
        using var s = new GardenStage();
        using var reports = new Reports(FlowerFairyUIPanel.ChooseConstellationEvent);
        var wheel = OpenWheel(s);
        s.Tap(wheel.ccPlay!);
        Assert.False(wheel.ccPlay!.ActiveSelf);
        SpinToEnd(s, wheel);
        var first = wheel.mResultConstellationTemplate!;
        // The result must be the table row at the index where the wheel stopped, so the table's
        // order has to match the wheel's parts.
        Assert.Equal(ConstellationTemplate.Lis()[wheel.ccTurnTable_TurnTableAction!.mResultPartIndex], first);
        Assert.Equal(first.Name!.text, wheel.ccTipTitle_Text!.Value);

        s.Tap(wheel.ccRetry!);
        s.State.EndVideo(rewarded);
        if (rewarded)
        {
            Assert.True(wheel.ccTurnTable_TurnTableAction.mIsRotateAction);
            // Until the second spin ends, the first result stands.
            Assert.Same(first, wheel.mResultConstellationTemplate);
            s.State.Test.StepUntil(() => !wheel.ccTurnTable_TurnTableAction.mIsRotateAction, "the second spin", maxFrames: 900);
            s.Step(0.4f);
        }

        // After a refused video no second spin took place, so this is still the first result.
        var last = wheel.mResultConstellationTemplate!;
        s.Tap(wheel.ccOK!);
        s.StepUntilHidden(wheel);

        Assert.Equal([last.key], reports.Seen);
        // Each spin gives the pair "2015", "2004". Two spins may land on the same row, so the
        // number of pairs is what proves whether the second one ran.
        Assert.Equal(rewarded ? ["2015", "2004", "2015", "2004"] : ["2015", "2004"], s.State.Sounds.Where(k => k is "2015" or "2004"));
    }

    [Fact]
    public void A_wheel_hidden_before_its_spin_ends_reports_none_and_the_garden_comes_back()
    {
        using var s = new GardenStage();
        using var reports = new Reports(FlowerFairyUIPanel.ChooseConstellationEvent);
        var wheel = OpenWheel(s);
        s.Tap(wheel.ccPlay!);
        s.Step(1f);

        // Hides the panel through the manager instead of its own buttons, with the spin only one
        // second old.
        s.State.Manager.HideUIPanel(wheel, false);
        s.StepUntilHidden(wheel);

        Assert.Equal(["none"], reports.Seen);
        Assert.Equal(1f, s.Garden!.ccControlGroup_CanvasGroup!.Alpha);
        // Without a constellation nothing is stored: no save file was written beforehand, and none
        // may appear.
        Assert.False(File.Exists(s.FilePath));
    }

    /// <summary>
    /// Saves fairy 1 as waiting and sets her wake time before the garden opens, so the find button
    /// leads to this dialog. Zero or negative seconds mean that the wait is already over.
    /// </summary>
    private static WakeUpFlowerFairyDialog OpenWake(GardenStage s, long secondsLeft)
    {
        s.Save(GardenStage.Locked, (1, "constellation_3", false, 0, []), GardenStage.Locked, GardenStage.Locked);
        GlobalDefinition.flowerFairyWakeUpTime = Now + secondsLeft;
        s.Tap(s.Open().ccFind!);
        return s.Shown<WakeUpFlowerFairyDialog>(WakeUpFlowerFairyDialog.PanelName);
    }

    // Seconds left at opening, then the clock moved by some seconds -> seconds shown and grey fill after the next tick
    [Theory]
    [InlineData(1800, 0, 1800, 1f)]
    [InlineData(900, 1, 899, 899f / 1800f)]
    [InlineData(900, -600, 1500, 1500f / 1800f)]
    [InlineData(60, 120, 0, 0f)]
    [InlineData(-30, 0, 0, 0f)]
    public void The_countdown_is_worked_out_from_the_saved_wake_time_at_every_tick(long left, int clockMoves, int shown, float fill)
    {
        // Seconds left are the wake time minus the wall clock, never below zero, and the fill is
        // that over 1800. With 900 left and the clock put back 600, 1500 are shown and the fill is
        // about 0.8333; with 60 left and the clock 120 ahead, both are 0.
        using var s = new GardenStage();
        using var reports = new Reports(FlowerFairyUIPanel.WakeUpEvent);
        var wake = OpenWake(s, left);

        s.State.Test.Wall.Advance(TimeSpan.FromSeconds(clockMoves));
        // Long enough for one tick of the countdown. It does not move the wall clock: the first
        // case still shows 1800 afterwards.
        s.Step(1.05f);

        Assert.Equal(GlobalDefinition.GetText("@4011", shown), wake.ccTimeContent_Text!.Value);
        Assert.Equal(fill, wake.ccIconGray_Image!.FillAmount, 4);
        Assert.Equal(shown == 0, wake.mIsUnlock);
        Assert.Equal(shown == 0 ? 0f : 1f, wake.ccframe_CanvasGroup!.Alpha);
        Assert.Equal(shown == 0, GameUtils.IsPlaying(wake.ccGetTipContainer_Animator, "Enter", 0));
    }

    // A rewarded video ends the wait (and she wakes in the garden); a refused one lets the countdown go on.
    [Theory]
    [InlineData(true, "1,fairy_1", "2 constellation_3 false 0 wing_6")]
    [InlineData(false, "0,none", "1 constellation_3 false 0")]
    public void The_video_ends_the_wait_and_closing_reports_whether_she_woke(bool rewarded, string report, string saved)
    {
        using var s = new GardenStage();
        using var reports = new Reports(FlowerFairyUIPanel.WakeUpEvent);
        var wake = OpenWake(s, 1200);

        s.Tap(wake.ccWakeUp!);
        s.State.EndVideo(rewarded);
        // The reward unlocks her at once, without waiting for a tick.
        Assert.Equal(rewarded, wake.mIsUnlock);
        s.Step(1.05f);
        // The two outcomes are closed differently: an awake fairy by tapping the tip, a waiting
        // one by the close button.
        if (rewarded)
            s.Tap(wake.ccGetTipContainer!);
        else
            s.Tap(wake.ccClose!);
        s.StepUntilHidden(wake);

        Assert.Equal([report], reports.Seen);
        // When she wakes, her state goes from 1 to 2 and she gets a first prop, wing_6; otherwise
        // the saved entry is unchanged.
        Assert.Equal(saved, s.SavedFairies()[1]);
        // The video leaves the saved wake time alone, so being awake is kept in the fairy's state
        // and not by moving that time.
        Assert.Equal(Now + 1200, GlobalDefinition.flowerFairyWakeUpTime);
    }

    [Fact]
    public void Sharing_the_awake_fairy_hands_on_a_screen_image_taken_without_the_share_button_and_hint()
    {
        using var s = new GardenStage();
        // No seconds are left, so the dialog opens with the fairy already awake and the share
        // button showing.
        var wake = OpenWake(s, 0);
        var shareFile = Path.Combine(s.State.Test.DataFolder, "temp_share_image.png");
        Assert.True(wake.ccShare!.ActiveSelf);

        s.Tap(wake.ccShare);
        // Both must be gone right after the tap, before the next frame is drawn, or they would be
        // in the picture.
        Assert.False(wake.ccShare.ActiveSelf || wake.ccClickEmptyTip!.ActiveSelf);
        s.Step(0.1f);

        Assert.True(wake.ccShare.ActiveSelf && wake.ccClickEmptyTip!.ActiveSelf);
        var shared = Window.PngReader.Read(shareFile);
        // The image has the size of the whole window, so it is the full screen and not a cut-out
        // of the dialog.
        Assert.Equal((s.State.Test.Backend.Window.Width, s.State.Test.Backend.Window.Height), (shared.Width, shared.Height));
        Assert.True(wake.mIsUnlock);
    }
}
