/*
 * Follows the feed panel from opening to closing: saved posts shown as cells, a new post reviewed,
 * revealed and paid, the composer cancelled, and what the close button leads to. Most tests call
 * OnSendTwitter directly in place of the composer's send, which lets them choose the review state.
 * Time moves only through Step, at 60 steps to the second, so delays are checked by counting
 * steps. Coins, saved files, sounds and tracked events serve as evidence, and anything the panel
 * should load is saved before OpenFeed.
 */
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Social;
using Game.Tests.Data;

namespace Game.Tests.Social;

[Collection(TablesCollection.Name)]
public sealed class TwitterUIPanelTests
{
    [Fact]
    public void Opened_without_a_photo_the_saved_posts_show_complete_and_pay_nothing()
    {
        using var s = new SocialStage();
        SocialStage.SaveFeed(2, reviews: 3);
        var coins = GlobalDefinition.Coin;

        var feed = s.OpenFeed();
        // Ten seconds is far longer than a reveal of three rows would need (3 x 0.6 + 0.7 = 2.5
        // s), so a payment started by mistake would have arrived.
        s.Test.Step(600);

        // SaveFeed gives post i 10 + i likes, so 10 then 11 also proves that the cells keep the
        // file's order.
        Assert.Equal([10, 11], s.Cells().Select(c => ((TwitterInfo)c.dynamicData!).likesCount));
        Assert.All(s.Cells(), c =>
        {
            Assert.Equal(3, c.mReviewObjList.Count);
            Assert.All(c.mReviewObjList, r => Assert.Equal(1f, r.Transform.LocalScale.X));
            Assert.Equal(1f, c.ccLike_CanvasGroup!.Alpha);
            // A finished cell is its original height plus one review height for each row, which is
            // how the tests tell how many rows are laid out.
            Assert.Equal(c.mOriginSize.Y + 3 * c.mReviewHeight, c.mRectTransform!.SizeDelta.Y);
        });
        Assert.Equal("11", s.Cells()[1].ccLikeCount_Text!.Value);
        Assert.Equal(coins, GlobalDefinition.Coin);
        Assert.True(feed.ccClose!.ActiveSelf);
        Assert.Null(feed.mSendTwitterPopupPanel);
        Assert.False(feed.ccTwitterScrollItem!.ActiveSelf);
    }

    // The review state handed over, then the reviews: how many come from each text class, in display order, and
    // the likes' constant. Each post reveals a row every 0.6 s and pays its likes 0.7 s after the last row's step.
    [Theory]
    [InlineData(1, "Twitter_A:6", "TwitterRightCoin")]
    [InlineData(0, "Twitter_B:3,Twitter_C:2", "TwitterErrorCoin")]
    [InlineData(-1, "Twitter_D:3", "TwitterErrorCoin")]
    [InlineData(5, "", "")]
    public void A_sent_post_gets_its_reviews_and_likes_and_pays_them_once_when_the_reveal_ends(int state, string groups, string likesKey)
    {
        using var s = new SocialStage();
        var feed = s.OpenFeed(SocialStage.Photo());
        var coins = GlobalDefinition.Coin;
        var post = new TwitterInfo("head_icon_me", "@7171", 0, TwitterFeedFile.PhotoPrefix, "@3011");

        // The panel fills in this same post object, so its reviews and likes can be read from it
        // as soon as the call returns.
        feed.OnSendTwitter(post, SocialStage.Photo(), state);

        // Builds one list of allowed text keys for each expected review. "Twitter_B:3,Twitter_C:2"
        // becomes five lists, three of B's keys and then two of C's, so the position of a review
        // decides which class it must come from.
        var expected = groups.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(g =>
        {
            var (name, count) = (g.Split(':')[0], int.Parse(g.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));
            return Enumerable.Repeat(TextClassifyTemplate.Tem(name)!.TextList.Select(t => t!.key).ToList(), count);
        }).ToList();
        Assert.Equal(expected.Count, post.twitterReviews.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.Contains(post.twitterReviews[i].stringKey, expected[i]);
        // No text may appear twice under a post, even when several reviews come from one class.
        Assert.Equal(post.twitterReviews.Count, post.twitterReviews.Select(r => r.stringKey).Distinct().Count());
        Assert.All(post.twitterReviews, r => Assert.Contains(r.headIcon, GlobalDefinition.headIconList));
        var likes = likesKey == "" ? 0 : GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(likesKey));
        Assert.Equal(likes, post.likesCount);
        // The likes are in the file before the reveal begins, while the coins are paid only at its
        // end.
        Assert.Equal(likes, Assert.Single(TwitterFeedFile.Load()).likesCount);

        var cell = s.Cells()[0];
        // Six reviews give 6 x 0.6 + 0.7 = 4.3 s. With no reviews only the 0.7 s remain, and the
        // reveal still has to end.
        var payAt = expected.Count * 0.6f + 0.7f;
        // The first row takes its space at once, and the others follow during the reveal. Min
        // covers state 5, which has no row to show.
        Assert.Equal(Math.Min(1, expected.Count) * cell.mReviewHeight, cell.mRectTransform!.SizeDelta.Y - cell.mOriginSize.Y);
        // Stops about 0.05 s short of the payout, and the 12 steps further down carry the clock
        // 0.15 s past it. For three reviews that is step 147, then 159, around a payout at step
        // 150.
        s.Test.Step((int)MathF.Floor((payAt - 0.05f) * 60f));
        Assert.Equal(coins, GlobalDefinition.Coin);
        Assert.False(feed.ccClose!.ActiveSelf);
        Assert.Equal(expected.Count * cell.mReviewHeight, cell.mRectTransform.SizeDelta.Y - cell.mOriginSize.Y);
        s.Test.Step(12);
        Assert.Equal(coins + likes, GlobalDefinition.Coin);
        // Close comes back even when the likes are 0, so a post without reviews does not leave the
        // player shut in the feed.
        Assert.True(feed.ccClose.ActiveSelf);
        Assert.Equal(1f, cell.ccLike_CanvasGroup!.Alpha);
        s.Test.Step(300);
        Assert.Equal(coins + likes, GlobalDefinition.Coin);
        // A post with no likes must not be tracked as a coin gain at all, not even with an amount
        // of 0.
        string[] paid = likes == 0 ? [] : [$"coin_type=coin, method=twitter, coin_num={likes}, coin_left={coins + likes}, {s.State.Common}"];
        Assert.Equal(paid, s.State.Tracked("gt_get_coins"));
        Assert.Equal(expected.Count, s.State.Sounds.Count(k => k == TwitterScrollItem.ReviewSoundKey));
    }

    [Fact]
    public void A_full_feed_drops_its_oldest_post_and_photo_and_the_new_post_goes_on_top()
    {
        using var s = new SocialStage();
        var max = GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(TwitterUIPanel.MaxCountKey));
        // The newest saved post holds photo_{max - 1}.png and the oldest photo_0.png, so the next
        // free number is max.
        var saved = SocialStage.SaveFeed(max);
        // A counter set back to 0 would point at a photo still in use; the new post has to be
        // numbered past the feed's own photos.
        GlobalDefinition.PhotoIndex = 0;
        var feed = s.OpenFeed();

        feed.OnSendTwitter(new TwitterInfo("head_icon_me", "@7171", 0, TwitterFeedFile.PhotoPrefix, "@3011"), SocialStage.Photo(), 1);

        Assert.Equal(max, s.Cells().Count);
        var file = TwitterFeedFile.Load();
        Assert.Equal(max, file.Count);
        Assert.Equal($"photo_{max}.png", file[0].photoName);
        // List and cell must share one object, since a copy in the cell could drift from the post
        // that gets saved.
        Assert.Same(feed.mTwitterInfoList[0], s.Cells()[0].dynamicData);
        Assert.Equal(saved.Take(max - 1).Select(p => p.photoName), file.Skip(1).Select(p => p.photoName));
        Assert.DoesNotContain(saved[^1].photoName, SocialStage.PhotoFiles());
        // One photo added and one deleted leaves the total at max, so full feeds do not pile up
        // files.
        Assert.Equal(max, SocialStage.PhotoFiles().Length);
    }

    // The badge is only a picture of the number: whatever its text says when the reveal ends, the post's own
    // likes are paid.
    [Fact]
    public void The_payout_is_the_posts_likes_not_the_badges_text()
    {
        using var s = new SocialStage();
        var feed = s.OpenFeed(SocialStage.Photo());
        var coins = GlobalDefinition.Coin;
        feed.OnSendTwitter(new TwitterInfo("head_icon_me", "@7171", 0, TwitterFeedFile.PhotoPrefix, "@3011"), SocialStage.Photo(), -1);

        // The badge is changed after the post is sent but before the reveal ends, so a payout that
        // read the text would give 9999.
        s.Cells()[0].ccLikeCount_Text!.Value = "9999";
        s.Test.Step(300);

        Assert.Equal(coins + GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(TwitterReviewGenerator.ErrorCoinKey)), GlobalDefinition.Coin);
    }

    [Fact]
    public void A_cell_destroyed_during_its_reveal_pays_nothing_and_calls_nothing()
    {
        using var s = new SocialStage();
        var feed = s.OpenFeed(SocialStage.Photo());
        var coins = GlobalDefinition.Coin;
        feed.OnSendTwitter(new TwitterInfo("head_icon_me", "@7171", 0, TwitterFeedFile.PhotoPrefix, "@3011"), SocialStage.Photo(), 1);
        // One second into a reveal of six reviews, which would pay at 4.3 s, so rows and payment
        // are still pending when the cell goes.
        s.Test.Step(60);

        s.Cells()[0].GameObject.Destroy();
        s.Test.Step(600);

        Assert.Equal(coins, GlobalDefinition.Coin);
        // Close stays hidden because the end of the reveal is what brings it back, and a destroyed
        // cell must not report an end.
        Assert.False(feed.ccClose!.ActiveSelf);
        Assert.Empty(s.State.Tracked("gt_get_coins"));
    }

    [Fact]
    public void Composing_from_a_photo_hides_close_until_the_composer_is_cancelled_and_a_cancel_writes_nothing()
    {
        using var s = new SocialStage();
        // A counter that is not 0 shows whether the cancelled post used up a number: it would then
        // read 5.
        GlobalDefinition.PhotoIndex = 4;
        var feed = s.OpenFeed(SocialStage.Photo());
        Assert.False(feed.ccClose!.ActiveSelf);
        var composer = s.Composer;
        s.Test.StepUntil(() => composer.Phase == UIPanelPhase.Shown, "the composer to open");

        s.State.Screens.Tap(composer.ccClose!);
        // Closing takes time, so the checks wait until the composer is gone and not merely tapped.
        s.Test.StepUntil(() => !composer.IsAlive(), "the composer to close");

        Assert.True(feed.ccClose.ActiveSelf);
        // The photo lives only in memory until a post is sent, so cancelling leaves neither a feed
        // file nor a picture.
        Assert.False(File.Exists(TwitterFeedFile.FullPath));
        Assert.Empty(SocialStage.PhotoFiles());
        Assert.Equal(4, GlobalDefinition.PhotoIndex);
    }

    // The saved rate flag and the posts in the feed, then whether the close asks for the interstitial. The rating
    // is offered on the first close with exactly one post, once per install.
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, 2, true)]
    [InlineData(1, 1, true)]
    public void Closing_offers_the_rating_once_on_a_feed_of_one_post_and_else_asks_for_the_interstitial(int flag, int posts, bool interstitial)
    {
        using var s = new SocialStage();
        // The flag and the feed are both stored before opening. SaveFeed(0) still writes a file,
        // one with an empty list.
        Archive.SetInt(TwitterUIPanel.RateKey, flag);
        Archive.Save();
        SocialStage.SaveFeed(posts);
        var feed = s.OpenFeed();

        s.State.Screens.Tap(feed.ccClose!);
        s.Test.StepUntil(() => !feed.IsAlive(), "the feed to close");

        // A request counts whether the ad was shown or failed, so both events are searched for
        // this panel's name.
        Assert.Equal(interstitial, s.State.Tracked("gt_ad_show_end").Concat(s.State.Tracked("gt_ad_show_fail")).Any(t => t.Contains("extra_info=TwitterUIPanel")));
        // The flag is set by the offer itself. With 0 or 2 posts it stays 0, so the rating can
        // still be offered on a later close.
        Assert.Equal(flag == 1 || posts == 1 ? 1 : 0, s.State.Saved(store => store.GetInt(TwitterUIPanel.RateKey, 0)));
    }

    [Fact]
    public void A_post_is_tracked_with_every_worn_part_each_followed_by_a_comma()
    {
        using var s = new SocialStage();
        var feed = s.OpenFeed();

        feed.OnSendTwitter(new TwitterInfo("head_icon_me", "@7171", 0, TwitterFeedFile.PhotoPrefix, "@3011"), SocialStage.Photo(), 1);

        // Each part brings its own comma, so the tracked text has two in a row before the common
        // fields: the last part's and the separator.
        var worn = string.Concat(s.Doll.dressUpTemplateMap.Values.Select(p => p.key + ","));
        // Makes sure the doll wears something; with an empty outfit the comparison below would say
        // nothing about the parts.
        Assert.EndsWith(",", worn);
        Assert.Equal([$"twitter_dress={worn}, {s.State.Common}"], s.State.Tracked(TwitterUIPanel.SaveEvent));
    }
}
