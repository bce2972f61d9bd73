/*
 * Exercises a page-curl book of three papers on a UI stage, through its three ways of turning:
 * setting CurrentPaper, asking BookAutoFlip for a turn, and dragging with the pointer. xUnit makes
 * a new instance for each case, so the constructor builds a new book and Dispose releases its
 * stage. Turns play out over stepped frames, and tests look at the papers' active flags, their
 * parents and the curl mesh in mid-turn and after it. A last theory checks the curl formula on its
 * own, without the book.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Book;
using TestSupport;

namespace Engine.Tests.UI.Book;

public sealed class PageCurlBookTests : IDisposable
{
    private const float Width = 400f;
    private readonly UiStage _stage = UiStage.OnEngine();
    private readonly PageCurlBook _book;
    private readonly BookAutoFlip _flipper;
    private readonly List<GameObject> _papers = [];
    private int _flips;

    public PageCurlBookTests()
    {
        var rect = _stage.Rect("Book", new Vector2(Width, 500f));
        _book = rect.GameObject.AddComponent<PageCurlBook>();
        _flipper = rect.GameObject.AddComponent<BookAutoFlip>();
        for (var i = 0; i < 3; i++)
        {
            // Zero size with anchors at opposite corners stretches the paper over its parent, so
            // its width follows whatever it is placed under. The width checks during and after a
            // turn rely on this.
            var paper = _stage.Rect("Paper_" + i, Vector2.Zero, rect.GameObject);
            paper.AnchorMin = Vector2.Zero;
            paper.AnchorMax = Vector2.One;
            paper.GameObject.AddComponent<BookPaper>();
            _stage.Image(BookPaper.FrontName, new Vector2(Width, 500f), paper.GameObject);
            _papers.Add(paper.GameObject);
        }

        _book.onFlip += () => _flips++;
        // The book needs a frame with its papers in place before a test uses it.
        _stage.Test.Step();
    }

    private List<bool> Shown => [.. _papers.Select(p => p.ActiveSelf)];

    /// <summary>
    /// Requests outside 0 to 2 are clamped: -3 shows paper 0 and 9 shows paper 2. A jump is not a
    /// turn, so it raises no flip event.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(-3, 0)]
    [InlineData(9, 2)]
    public void Setting_the_current_paper_jumps_there_and_shows_it_alone(int asked, int shown)
    {
        _book.CurrentPaper = asked;

        Assert.Equal(shown, _book.CurrentPaper);
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == shown)], Shown);
        Assert.Equal(0, _flips);
    }

    [Fact]
    public void A_turn_curls_the_paper_over_the_next_one_and_ends_with_one_flip_event()
    {
        Assert.True(_flipper.FlipRightPage());
        // A second request is refused while the first turn is still running.
        Assert.False(_flipper.FlipRightPage());
        _stage.Test.Step(18);

        // Half way: both papers out, the turning one clipped at the curl's axis, the sheet bent over the rest.
        Assert.True(_book.IsFlipping);
        Assert.InRange(_book.FlipProgress, 0.45f, 0.55f);
        Assert.Equal([true, true, false], Shown);
        var axis = _book.Curl!.Axis;
        // During the turn the paper hangs under a clip object as wide as the axis position, which
        // cuts off the part that has lifted.
        Assert.Equal(PageCurlBook.ClipName, _papers[0].Parent!.Name);
        Assert.Equal(axis, ((RectTransform)_papers[0].Parent!.Transform).Rect.Width, 3);
        var mesh = _book.Curl.Mesh.Vertices;
        Assert.Equal(PageCurl.Columns * PageCurl.Rows * 4, mesh.Length);
        var left = -Width / 2f;
        // Vertices are measured from the book's centre, so the left edge is at -200. The bend may
        // reach one radius beyond the axis but no further; the part folded back lies to the left
        // of it.
        Assert.All(mesh.ToArray(), v => Assert.True(v.Position.X <= left + axis + _book.curlRadius + 0.01f));
        Assert.Contains(mesh.ToArray(), v => v.Position.X < left + axis - 1f);
        // The page is 500 high, so a flat sheet would stop at 250; some of the bent sheet must
        // reach past that.
        Assert.Contains(mesh.ToArray(), v => MathF.Abs(v.Position.Y) > 250.5f);
        Assert.Equal(0, _flips);

        _stage.Test.Step(30);

        Assert.False(_book.IsFlipping);
        Assert.Equal(1, _book.CurrentPaper);
        Assert.Equal([false, true, false], Shown);
        // Once the turn ends the paper is back under the book at full size, or the next turn would
        // start from a clipped paper.
        Assert.Equal("Book", _papers[0].Parent!.Name);
        Assert.Equal(new Vector2(Width, 500f), ((RectTransform)_papers[0].Transform).Rect.Size);
        Assert.False(_book.Curl.GameObject.ActiveSelf);
        Assert.Equal(1, _flips);
    }

    // current paper, first and last flippable (-1 the last paper) -> whether a turn back and forward may start
    [Theory]
    [InlineData(0, 0, -1, false, true)]
    [InlineData(2, 0, -1, true, false)]
    [InlineData(1, 1, -1, false, true)]
    [InlineData(1, 0, 1, true, false)]
    public void Turns_stay_within_the_flippable_papers(int current, int first, int last, bool back, bool forward)
    {
        _book.CurrentPaper = current;
        _book.startFlippingPaper = first;
        _book.endFlippingPaper = last;

        Assert.Equal((back, forward), (_book.CanFlipBack, _book.CanFlipForward));
        // The request must agree with CanFlipBack: with current and first both 1, paper 0 exists
        // but may not be turned to.
        Assert.Equal(back, _flipper.FlipLeftPage());
    }

    [Fact]
    public void A_turn_back_uncurls_the_previous_paper_over_the_current_one()
    {
        _book.CurrentPaper = 2;
        Assert.True(_flipper.FlipLeftPage());
        _stage.Test.Step(6);
        Assert.Equal([false, true, true], Shown);
        // A backward turn runs the progress down, so it is still high after a few frames. The
        // previous paper already shows together with the current one.
        Assert.InRange(_book.FlipProgress, 0.7f, 0.95f);

        _stage.Test.Step(40);

        Assert.Equal(1, _book.CurrentPaper);
        Assert.Equal([false, true, false], Shown);
        Assert.Equal(1, _flips);
    }

    // interactable, pull to the left as a share of the width -> paper shown, flip events
    [Theory]
    [InlineData(true, 0.5f, 1, 1)]
    [InlineData(true, 0.1f, 0, 0)]
    [InlineData(false, 0.5f, 0, 0)]
    public void A_drag_turns_the_paper_only_when_interactable_and_pulled_far_enough(bool interactable, float pull, int shown, int flips)
    {
        _book.interactable = interactable;
        var start = PointerScript.CentreOf(_papers[0]) + new Vector2(120f, 0f);
        // The pull is a share of the width in layout units, and the pointer works in screen
        // pixels, hence the scale: 0.5 means 200 units before scaling.
        var pixels = pull * Width * ((RectTransform)_book.Transform).LossyScale.X;

        _stage.Test.Pointer.Gesture(start, start - new Vector2(pixels / 2f, 0f), start - new Vector2(pixels, 0f));
        // Enough frames for a released sheet to finish its turn or fall back; a pull of 0.1 falls
        // back and raises no event.
        _stage.Test.Step(40);

        Assert.Equal((shown, flips), (_book.CurrentPaper, _flips));
        Assert.False(_book.IsFlipping);
    }

    // s = distance past the axis (radius 10): flat before it, round the cylinder, then folded back on its top
    [Theory]
    [InlineData(-5f, 95f, 0f, false)]
    [InlineData(0f, 100f, 0f, false)]
    [InlineData(5f * MathF.PI, 110f, 10f, false)]
    [InlineData(10f * MathF.PI, 100f, 20f, true)]
    [InlineData(10f * MathF.PI + 30f, 70f, 20f, true)]
    public void A_page_point_curls_round_the_cylinder(float s, float x, float lift, bool back)
    {
        // The angle round the cylinder is s / 10. At s = 5π it is a quarter turn: x = 100 + 10 and
        // lift 10. At 10π the half turn is done, at x = 100 and lift 20, and any further distance
        // runs back flat, so 30 more gives x = 70.
        var (position, height, seenBack) = CurlGeometry.Curl(100f + s, 50f, 100f, 10f, 50f);

        Assert.Equal(x, position.X, 3);
        Assert.Equal(50f, position.Y, 3);
        Assert.Equal(lift, height, 3);
        Assert.Equal(back, seenBack);
    }

    public void Dispose() => _stage.Dispose();
}
