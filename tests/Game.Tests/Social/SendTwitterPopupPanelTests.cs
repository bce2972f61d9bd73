/*
 * Drives the composer that writes a post's caption, and the ranking that feeds it, on a
 * SocialStage built afresh by each test. The panel tests prepare the doll's charm scores or
 * outfit, or the saved count, then call OpenComposer, tap buttons and step the clock by hand.
 * Results are read from the panel's fields, from its onSend event and from the saved store.
 * Preparation comes before OpenComposer so that the panel opens on the prepared state.
 */
using Engine.Core;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Social;
using Game.Tests.Data;

namespace Game.Tests.Social;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because
/// GlobalDefinition and Archive are static and shared between the test classes.
/// </summary>
[Collection(TablesCollection.Name)]
public sealed class SendTwitterPopupPanelTests
{
    // Charm scores by kind (Magic to Ghost), then the best, the second lowest and the lowest kind. Ties keep the
    // kinds' own order: the earlier kind ranks higher.
    [Theory]
    [InlineData("0,0,0,0,0,0,0,0,0,0", "Magic", "Sports", "Ghost")]
    [InlineData("0,0,0,3,0,0,0,0,2,0", "Cute", "Fool", "Ghost")]
    [InlineData("5,5,1,1,9,1,1,1,1,0", "Fashion", "Sports", "Ghost")]
    [InlineData("1,2,3,4,5,6,7,8,9,10", "Ghost", "Arder", "Magic")]
    [InlineData("2,2,2,2,2,2,2,2,1,1", "Magic", "Sports", "Ghost")]
    public void The_caption_kinds_follow_the_charm_ranking(string scores, string first, string lastButOne, string lastOne)
    {
        // In the second row Cute has 3 and Sports 2, and the eight zeros follow in kind order from
        // Magic on. That leaves Fool, then Ghost, at the end, so Fool is the second lowest.
        using var s = new SocialStage();
        SetCharm(s.Doll, scores);
        var composer = OpenComposer(s);

        Assert.Equal((first, lastButOne, lastOne), (composer.firstType, composer.lastButOneType, composer.lastOneType));
        // The options may stand in any order, so the checks look for each kind in the list and not
        // at an index.
        var types = composer.mChooseMessageInfoList.Select(o => o.type).ToList();
        Assert.Equal(3, types.Count);
        Assert.Contains(first, types);
        Assert.Contains(lastButOne, types);
        // The remaining place holds either the lowest kind or the distraction, never both, so
        // exactly one entry may match.
        Assert.Single(types, t => t == lastOne || t == CaptionKinds.DisturbTextClass);
    }

    [Fact]
    public void The_third_option_is_the_lowest_kind_or_the_distraction_about_half_the_time_and_any_option_may_come_first()
    {
        using var s = new SocialStage();
        var ranked = CaptionKinds.Ranked(s.Doll);
        var lowest = 0;
        var firstPlace = new HashSet<string>();
        // With an even chance, 400 rounds give about 200 with a standard deviation of 10, so the
        // accepted 160 to 240 is four deviations to each side.
        for (var i = 0; i < 400; i++)
        {
            var options = CaptionKinds.Options(ranked, s.Test.Host.Random.Range(0, 2) == 0);
            // The slot is read before RandomSort, which reorders the same array in place;
            // afterwards index 2 could hold any option.
            lowest += options[2] == "Ghost" ? 1 : 0;
            MathHelper.RandomSort(options);
            firstPlace.Add(options[0]);
        }

        Assert.InRange(lowest, 160, 240);
        // Four names can come first: the best kind, the second lowest, Ghost and the distraction.
        Assert.Equal(4, firstPlace.Count);
    }

    // Worn on top of the default outfit, then which option is picked, then the review state sent.
    [Theory]
    [InlineData("", "none", -1)]
    [InlineData("", "first", -1)]
    [InlineData("hat_1", "first", -1)]
    [InlineData("dress_3", "none", 0)]
    [InlineData("dress_3", "first", 1)]
    [InlineData("dress_3", "other", 0)]
    [InlineData("jacket_2", "first", 1)]
    [InlineData("pants_2", "other", 0)]
    public void The_review_state_says_whether_new_clothes_are_worn_and_the_best_kind_was_picked(string wear, string pick, int state)
    {
        using var s = new SocialStage();
        if (wear != "")
            s.Doll.ChangeDressUp(wear, true);
        var composer = OpenComposer(s);
        // The chooser can open later than the panel reaches Shown, so the option buttons need a
        // wait of their own.
        s.Test.StepUntil(() => composer.ccChooseBtn_0!.ActiveInHierarchy, "the chooser to open");
        var sent = new List<(TwitterInfo Info, int State)>();
        // With the feed's handler taken off, the post stays as the composer built it: no photo
        // number, reviews or likes are added before the checks.
        composer.onSend -= s.Feed.OnSendTwitter;
        composer.onSend += (info, _, st) => sent.Add((info, st));

        if (pick != "none")
        {
            // Both sides of the comparison are booleans: "first" finds the option of the best
            // kind, and "other" finds the earliest option that is not.
            var index = composer.mChooseMessageInfoList.FindIndex(o => (o.type == composer.firstType) == (pick == "first"));
            s.State.Screens.Tap(composer.ChooseButton(index).GameObject);
            s.Test.Step(60);
        }

        s.State.Screens.Tap(composer.ccSend!);

        var (post, reviewState) = Assert.Single(sent);
        Assert.Equal(state, reviewState);
        Assert.Equal(pick == "none" ? ChooseMessageInfo.PlaceholderKey : composer.mCurChooseInfo.stringKey, post.myContentKey);
        Assert.Equal(pick == "none" ? "" : composer.mCurChooseInfo.content, composer.ccMessage_LinkImageText!.Value);
        // The photo name is still the bare prefix and the likes are 0; the feed fills in both when
        // it handles the post.
        Assert.Equal(("head_icon_me", 0, "photo_", "@3011"), (post.myHeadIcon, post.likesCount, post.photoName, post.myName));
    }

    // Posts already sent, then whether the next one needs a video. The free count is the constant "FreeTwitterCount"
    // (3), and the first 3 + 1 posts are free.
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void The_first_free_count_plus_one_posts_are_free_and_every_later_one_needs_a_finished_video(int sentBefore, bool video)
    {
        // The count is stored before the panel opens, because the video mark is checked before the
        // first tap.
        using var s = new SocialStage();
        Archive.SetInt(SendTwitterPopupPanel.SentCountKey, sentBefore);
        var composer = OpenComposer(s);
        var sent = 0;
        composer.onSend += (_, _, _) => sent++;
        Assert.Equal(video, composer.ccVideo!.ActiveSelf);

        s.State.Screens.Tap(composer.ccSend!);
        if (video)
        {
            // The first tap only starts the video, and one that ends without a reward sends
            // nothing. Sending then takes a second tap and a rewarded video.
            Assert.Equal(0, sent);
            s.State.EndVideo(rewarded: false);
            Assert.Equal(0, sent);
            s.State.Screens.Tap(composer.ccSend!);
            s.State.EndVideo(rewarded: true);
        }

        Assert.Equal(1, sent);
        // The stored count follows posts sent, not taps: starting from 4, two taps and two videos
        // still end at 5.
        Assert.Equal(sentBefore + 1, s.State.Saved(store => store.GetInt(SendTwitterPopupPanel.SentCountKey, 0)));
    }

    [Fact]
    public void Reopening_the_chooser_redraws_every_caption_and_send_shows_the_current_options_new_text_whole()
    {
        using var s = new SocialStage();
        var composer = OpenComposer(s);
        s.Test.StepUntil(() => composer.ccChooseBtn_0!.ActiveInHierarchy, "the chooser to open");
        s.State.Screens.Tap(composer.ccChooseBtn_0!);
        // The reference is kept so that the check after reopening can tell that the choice is
        // still the same object, even though its text is drawn again.
        var picked = composer.mCurChooseInfo;
        s.Test.StepUntil(() => composer.ccMessage_LinkImageText!.Value.Length > 0, "the caption to start typing");

        s.State.Screens.Tap(composer.ccMessageChooseBtn!);
        // The text is read after the tap that reopens the chooser, and 30 more steps must not
        // change it, which shows that typing has stopped.
        var typed = composer.ccMessage_LinkImageText!.Value;
        s.Test.Step(30);

        Assert.Equal(typed, composer.ccMessage_LinkImageText.Value);
        Assert.StartsWith(typed, picked.content);
        Assert.Same(picked, composer.mCurChooseInfo);
        Assert.All(composer.mChooseMessageInfoList, o => Assert.Equal(GlobalDefinition.GetText(o.stringKey), o.content));
        s.State.Screens.Tap(composer.ccSend!);
        Assert.Equal(picked.content, composer.ccMessage_LinkImageText.Value);
    }

    /// <summary>
    /// The photo is what makes the feed create a composer; without one, Feed.mSendTwitterPopupPanel
    /// stays null. The composer is therefore fetched only after OpenFeed.
    /// </summary>
    private static SendTwitterPopupPanel OpenComposer(SocialStage s)
    {
        s.OpenFeed(SocialStage.Photo());
        var composer = s.Composer;
        s.Test.StepUntil(() => composer.Phase == UIPanelPhase.Shown, "the composer to open");
        return composer;
    }

    /// <summary>
    /// Writes the scores straight into the doll's charm map, using the enum value as the index and
    /// Quantity as the exclusive end. The string needs a number for each kind, or the index runs
    /// past the array.
    /// </summary>
    private static void SetCharm(CharacterUGUI doll, string scores)
    {
        var values = scores.Split(',');
        for (var kind = CharmEnum.Magic; kind < CharmEnum.Quantity; kind++)
            doll.mCharmInfoMap[kind.ToString()].charmValue = int.Parse(values[(int)kind], System.Globalization.CultureInfo.InvariantCulture);
    }
}
