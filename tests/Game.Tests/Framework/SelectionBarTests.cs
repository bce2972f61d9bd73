/*
 * Drives a sliding selection bar built from a prefab on a UI stage and checks which item ends up
 * under its window. Each test builds a Rig, whose constructor spawns the items and initialises the
 * bar, then makes moves and steps frames until the slide has settled. Shown works from world
 * positions alone, while Reported collects what the bar's callback says, so geometry and
 * notifications are checked separately.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class SelectionBarTests
{
    // The fixture: a one-item window at the canvas centre; the row starts at its left edge, items 100 wide, 20 apart.
    private sealed class Rig : IDisposable
    {
        public Rig(int items, bool isLoop, int showCount = 1)
        {
            Bar = Stage.Host.Templates.Instantiate("Prefabs/SelectionBar", Stage.CanvasObject)!.GetComponent<SelectionBar>()!;
            Window = (RectTransform)Bar.Transform;
            Bar.isLoop = isLoop;
            Bar.showCount = showCount;
            Bar.onMoveTo = (index, item) => Reported.Add($"{index}:{item.Name}");
            // Items are named by spawn index, so an expected string such as "0 2 1" reads directly
            // as item positions.
            for (var i = 0; i < items; i++)
                Bar.Spawn(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Stage.Test.Step();
            Bar.Init();
            Stage.Test.Step();
        }

        public UiStage Stage { get; } = GameTestHost.Ui(FrameworkFixtures.Folder);

        public RectTransform Window { get; }

        public SelectionBar Bar { get; }

        public List<string> Reported { get; } = [];

        /// <summary>The name of the item whose centre lies in the window.</summary>
        public string Shown
        {
            get
            {
                var corners = new Vector3[4];
                Window.GetWorldCorners(corners);
                var (left, right) = (corners[0].X, corners[2].X);
                var shown = Bar.mItemObjList
                    .Where(item => ((RectTransform)item.Transform).WorldCenter.X is var x && x > left && x < right)
                    .Select(item => item.Name).ToList();
                // Exactly one centre inside gives the bare name; none or several give a bracketed
                // list such as "[0,1]", which matches no expected name and shows up in the failure
                // message.
                return shown.Count == 1 ? shown[0] : $"[{string.Join(',', shown)}]";
            }
        }

        public void Move(string move)
        {
            if (move == "next")
                Bar.MoveToNext();
            else
                Bar.MoveToPrev();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Theory]
    [InlineData("prev prev", "0 2 1")]
    [InlineData("next next next", "0 1 2 0")]
    [InlineData("next prev prev", "0 1 0 2")]
    public void A_looping_bar_wraps_around_in_both_directions(string moves, string shown)
    {
        using var rig = new Rig(3, isLoop: true);
        var seen = new List<string> { rig.Shown };

        foreach (var move in moves.Split(' '))
        {
            rig.Move(move);
            // The slide must finish before the next move, because a move made during a slide is
            // dropped.
            rig.Stage.Test.Step(20);
            seen.Add(rig.Shown);
        }

        Assert.Equal(shown, string.Join(' ', seen));
        Assert.Empty(rig.Reported);
        Assert.False(rig.Bar.template!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_move_during_the_slide_is_ignored(bool isLoop)
    {
        using var rig = new Rig(4, isLoop, showCount: 1);

        rig.Bar.MoveToNext();
        // After three frames the slide from 0 to 1 is still running, so both calls below are
        // dropped and the bar settles on 1.
        rig.Stage.Test.Step(3);
        rig.Bar.MoveToNext();
        rig.Bar.MoveToPrev();
        rig.Stage.Test.Step(20);

        Assert.Equal("1", rig.Shown);
    }

    [Theory]
    [InlineData("next next next", "1:1 2:2", "2")] // the third step would leave the window short of two items
    [InlineData("prev", "", "0")]
    [InlineData("next next prev", "1:1 2:2 1:1", "1")]
    public void A_bounded_bar_stops_at_its_ends_and_reports_the_item_under_the_window(string moves, string reported, string shown)
    {
        // Four items with two showing make 4 - 2 = 2 the highest index. Refused moves, such as
        // prev at index 0, add nothing to Reported.
        using var rig = new Rig(4, isLoop: false, showCount: 2);

        foreach (var move in moves.Split(' '))
        {
            rig.Move(move);
            rig.Stage.Test.Step(20);
            // Checked after refused moves too: the logical index and the item seen in the window
            // must agree.
            Assert.Equal(rig.Bar.mItemObjList[rig.Bar.mCurIndex].Name, rig.Shown);
        }

        Assert.Equal(reported, string.Join(' ', rig.Reported));
        Assert.Equal(shown, rig.Shown);
        // A bounded bar slides without reordering its items among their siblings.
        Assert.Equal(["0", "1", "2", "3"], rig.Bar.mItemObjList.OrderBy(item => item.SiblingIndex).Select(item => item.Name));
    }
}
