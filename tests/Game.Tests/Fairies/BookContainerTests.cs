/*
 * Drives the fairy book through the garden as a player would: a save is written, the garden
 * opened, the book button tapped and time stepped by hand. The small helpers read what a paper
 * shows: Lits gives its six prop icons as text, Line a description, InputOn whether the book takes
 * input. Tests compare these with the table rows and with the save after closing. A save entry
 * holds, in order, the fairy's state, her constellation, whether she was already revealed, how
 * many props were already shown, and the props won.
 */
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Fairies;
using Game.Framework;
using Game.Tests.Data;

namespace Game.Tests.Fairies;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the tables are static and shared.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class BookContainerTests
{
    /// <summary>
    /// The container is read from the garden right after the tap, before any time is stepped, so
    /// callers can time the opening from zero.
    /// </summary>
    private static BookContainer OpenBook(GardenStage s)
    {
        var garden = s.Open();
        s.Tap(garden.ccBook!);
        return garden.mBookContainer!;
    }

    private static GameObject Front(BookContainer book, int paper) => book.mBook!.Papers[paper].Front!;

    /// <summary>
    /// An icon counts as lit when its image has no material; an unlit one carries a material.
    /// </summary>
    private static bool Lit(BookContainer book, int paper, int prop) =>
        Front(book, paper).Find($"PropRoot/Prop_{prop}/PropIcon")!.GetComponent<Image>()!.Material is null;

    /// <summary>
    /// One character per icon in table order, "x" for lit and "." for unlit: "xx...." means props 0
    /// and 1 are lit.
    /// </summary>
    private static string Lits(BookContainer book, int paper) => string.Concat(Enumerable.Range(0, 6).Select(j => Lit(book, paper, j) ? "x" : "."));

    private static string Line(BookContainer book, int paper, int k) => Front(book, paper).Find("Description_" + k)!.GetComponent<Text>()!.Value;

    private static string Row(int fairy, int k) => GardenStage.Row(fairy).DescriptionList[k]!.text;

    /// <summary>
    /// Both must hold: the pages can be turned and the close button takes taps. A reveal blocks the
    /// two together.
    /// </summary>
    private static bool InputOn(BookContainer book) =>
        book.mBook!.interactable && book.closeBtn!.GetComponent<Image>()!.RaycastTarget;

    [Fact]
    public void The_book_opens_on_the_first_paper_with_news_and_plays_its_reveal_on_time()
    {
        using var s = new GardenStage();
        var valley = GardenStage.Row(1).PropsList;
        // Fairy 0 has nothing new, while fairy 1 has two props won, none shown yet and has not
        // been revealed, so the book must open on paper 1.
        s.Save(GardenStage.Awake("wing_1", "ear_2"), (2, "constellation_5", false, 0, [valley[0]!.key, valley[1]!.key]), GardenStage.Locked, GardenStage.Locked);
        var book = OpenBook(s);
        s.Step(0.05f);
        Assert.Equal(1, book.mBook!.CurrentPaper);
        Assert.Equal("xx....", Lits(book, 0));
        Assert.Equal(Row(0, 1), Line(book, 0, 1));
        // Her props are already in the save, but the icons stay unlit until the reveal reaches
        // them.
        Assert.Equal("......", Lits(book, 1));
        var fairy = Front(book, 1).Find("Fairy")!.GetComponent<Image>()!;
        Assert.NotNull(fairy.Material);

        // The reveal starts half a second after the book: times below are from its start.
        s.Step(0.5f);
        Assert.Null(fairy.Material);
        Assert.Contains("2004", s.State.Sounds);
        Assert.False(InputOn(book));
        // 0.75 s into the reveal: neither the first line nor the icons have changed yet.
        s.Step(0.7f);
        Assert.NotEqual(Row(1, 0), Line(book, 1, 0));
        Assert.Equal("......", Lits(book, 1));
        // 1.15 s in: the first line and both icons are there, the second line still shows the
        // placeholder text, and input is still blocked.
        s.Step(0.4f);
        Assert.Equal(Row(1, 0), Line(book, 1, 0));
        Assert.Equal("xx....", Lits(book, 1));
        Assert.Equal(GlobalDefinition.GetText("@9037"), Line(book, 1, 1));
        Assert.False(InputOn(book));
        // 1.65 s in: input comes back before the second line is filled in, which the next step, at
        // 2.15 s, finds done.
        s.Step(0.5f);
        Assert.True(InputOn(book));
        s.Step(0.5f);
        Assert.Equal(Row(1, 1), Line(book, 1, 1));
        Assert.Equal(GlobalDefinition.GetText("@9037"), Line(book, 1, 2));

        s.Tap(book.closeBtn!.GameObject);
        s.Step(0.1f);
        Assert.Null(s.Garden!.mBookContainer);
        // Closing has stored the reveal: the flag went from false to true and the shown count from
        // 0 to 2, so the same news is not played again.
        Assert.Equal("2 constellation_5 true 2 wing_6,ear_4", s.SavedFairies()[1]);
        Assert.False(s.RedTip);
    }

    [Fact]
    public void A_fairy_paid_more_than_six_props_with_repeats_is_revealed_within_her_rows_and_the_book_stays_usable()
    {
        using var s = new GardenStage();
        var props = GardenStage.Row(0).PropsList.Select(p => p!.key).ToArray();
        // Nine wins over six different props, with one already shown. Counting wins instead of
        // distinct props would run past the six icons.
        string[] won = [props[0], props[2], props[2], props[1], props[3], props[4], props[5], props[0], props[5]];
        s.Save((2, "constellation_0", true, 1, won), GardenStage.Locked, GardenStage.Locked, GardenStage.Locked);
        var book = OpenBook(s);

        s.Step(2f);

        Assert.True(InputOn(book));
        Assert.Equal("xxxxxx", Lits(book, 0));
        Assert.Equal([Row(0, 0), Row(0, 1), Row(0, 2), Row(0, 3)], Enumerable.Range(0, 4).Select(k => Line(book, 0, k)));
        Assert.Empty(s.State.Test.Errors);
        s.Tap(book.closeBtn!.GameObject);
        s.Step(0.1f);
        // The stored count is 6, the distinct props, not 9. Only the beginning is compared because
        // the list of won props follows.
        Assert.StartsWith("2 constellation_0 true 6 ", s.SavedFairies()[0], StringComparison.Ordinal);

        // The next opening has nothing new to show and opens on the first paper, ready at once.
        s.Tap(s.Garden!.ccBook!);
        var again = s.Garden.mBookContainer!;
        s.Step(0.1f);
        Assert.Equal(0, again.mBook!.CurrentPaper);
        Assert.True(InputOn(again));
    }

    [Fact]
    public void Icons_light_for_the_props_won_whatever_the_order_they_came_in()
    {
        using var s = new GardenStage();
        var props = GardenStage.Row(0).PropsList.Select(p => p!.key).ToArray();
        // The shown counts equal the props won (2 and 1), so nothing is left to reveal and input
        // is on at once. Props 4 and 1 are saved in that order but must light by table position.
        s.Save((2, "constellation_0", true, 2, [props[4], props[1]]), (2, "constellation_1", true, 1, [GardenStage.Row(1).PropsList[3]!.key]), GardenStage.Locked, GardenStage.Locked);
        var book = OpenBook(s);
        s.Step(0.1f);

        Assert.Equal(".x..x.", Lits(book, 0));
        Assert.Equal("...x..", Lits(book, 1));
        Assert.Equal("......", Lits(book, 2));
        Assert.True(InputOn(book));
        // A locked fairy's paper hides her description and shows the lock text instead.
        Assert.False(Front(book, 2).Find("Description_0")!.ActiveSelf);
        Assert.Equal(GlobalDefinition.GetText("@9036"), Front(book, 2).Find("LockText")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_next_and_previous_buttons_turn_the_papers_and_a_paper_already_shown_reveals_nothing()
    {
        using var s = new GardenStage();
        s.Save(GardenStage.Awake("wing_1"), GardenStage.Awake("wing_6"), GardenStage.Locked, GardenStage.Locked);
        var book = OpenBook(s);
        s.Step(0.1f);
        // The first paper has no previous one, so the button is hidden; the last paper hides the
        // next button in the same way.
        Assert.False(book.prevBtn!.GameObject.ActiveSelf);

        s.Tap(book.nextBtn!.GameObject);
        Assert.True(book.mBook!.IsFlipping);
        s.Step(0.4f);
        // Caught in mid-turn at 0.4 s; the turn must be over by 0.9 s, the time the later taps
        // allow for each paper.
        Assert.InRange(book.mBook.FlipProgress, 0.3f, 0.8f);
        s.Step(0.5f);
        Assert.Equal(1, book.mBook.CurrentPaper);
        Assert.True(book.prevBtn.GameObject.ActiveSelf);
        Assert.True(book.mToggles[1].IsOn);
        Assert.True(InputOn(book));

        s.Tap(book.nextBtn.GameObject);
        s.Step(0.9f);
        s.Tap(book.nextBtn.GameObject);
        s.Step(0.9f);
        Assert.Equal(3, book.mBook.CurrentPaper);
        Assert.False(book.nextBtn.GameObject.ActiveSelf);
        s.Tap(book.prevBtn.GameObject);
        s.Step(0.9f);
        Assert.Equal(2, book.mBook.CurrentPaper);
        // "2004" is the sound heard at the start of the reveal in the first test, so its absence
        // shows that no paper played one.
        Assert.DoesNotContain("2004", s.State.Sounds);
    }
}
