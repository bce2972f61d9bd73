/*
 * Checks how the feed is kept on disk: the JSON file of posts, and the numbered photo files beside
 * it. Tests write through TwitterFeedFile or put raw text in its place, then compare what Load
 * returns with the files, the warnings and the saved counter. A SocialStage comes first in each
 * test, since it sets up the tables, the data folder and the store that the static file class
 * works with.
 */
using System.Text.Json.Nodes;
using Game.Data;
using Game.Social;
using Game.Tests.Data;

namespace Game.Tests.Social;

[Collection(TablesCollection.Name)]
public sealed class TwitterFeedFileTests
{
    [Fact]
    public void The_file_keeps_the_newest_post_first_with_its_keys_in_order_and_likes_as_a_number()
    {
        using var s = new SocialStage();
        var a = new TwitterInfo("head_icon_me", "@7171", 30, "photo_1.png", "@3011");
        a.twitterReviews.Add(new TwitterReview("head_icon_2", "@7141"));
        var b = new TwitterInfo("head_icon_me", "@7172", 10, "photo_0.png", "@3011");

        TwitterFeedFile.Save([a, b]);

        // The raw text is parsed here, apart from Load, because a key renamed in both Save and
        // Load would still survive a round trip.
        var json = JsonNode.Parse(File.ReadAllText(TwitterFeedFile.FullPath))!;
        var posts = json["TwitterArray"]!.AsArray();
        // The comparison is by sequence, so a changed key order fails as well as a missing key.
        Assert.Equal(["MyHeadIcon", "MyContentKey", "LikesCount", "PhotoName", "MyName", "Reviews"], posts[0]!.AsObject().Select(p => p.Key));
        Assert.Equal(System.Text.Json.JsonValueKind.Number, posts[0]!["LikesCount"]!.GetValueKind());
        Assert.Equal(["HeadIcon", "StringKey"], posts[0]!["Reviews"]![0]!.AsObject().Select(p => p.Key));
        // A post without reviews still writes an empty array. The key has to be there, because a
        // post that lacks "Reviews" makes Load reject the whole file.
        Assert.Empty(posts[1]!["Reviews"]!.AsArray());
        var loaded = TwitterFeedFile.Load();
        Assert.Equal(["photo_1.png", "photo_0.png"], loaded.Select(p => p.photoName));
        Assert.Equal(("head_icon_2", "@7141"), (loaded[0].twitterReviews[0].headIcon, loaded[0].twitterReviews[0].stringKey));
        Assert.Equal((30, "@7171", "@3011"), (loaded[0].likesCount, loaded[0].myContentKey, loaded[0].myName));
        Assert.Empty(loaded[1].twitterReviews);
    }

    // What the file holds; none of it is a feed, so it goes aside with one warning and the feed starts empty.
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{ "TwitterArray": {} }""")]
    [InlineData("""{ "TwitterArray": [ 3 ] }""")]
    [InlineData("""{ "TwitterArray": [ { "MyHeadIcon": "h", "MyContentKey": "@1", "LikesCount": "9", "PhotoName": "photo_0.png", "MyName": "@3011", "Reviews": [] } ] }""")]
    [InlineData("""{ "TwitterArray": [ { "MyHeadIcon": "h", "MyContentKey": "@1", "LikesCount": 9, "PhotoName": "photo_0.png", "MyName": "@3011" } ] }""")]
    [InlineData("""{ "TwitterArray": [ { "MyHeadIcon": "h", "MyContentKey": "@1", "LikesCount": 9, "PhotoName": "photo_0.png", "MyName": "@3011", "Reviews": [ { "HeadIcon": "h" } ] } ] }""")]
    public void A_file_that_is_not_a_feed_is_moved_aside_with_one_warning_and_the_feed_starts_empty(string text)
    {
        using var s = new SocialStage();
        // File.WriteAllText does not create folders, so the feed folder has to exist first.
        Directory.CreateDirectory(SocialStage.FeedFolder);
        File.WriteAllText(TwitterFeedFile.FullPath, text);

        // One bad post costs the whole feed: likes written as the string "9", or a review without
        // its "StringKey", gives an empty list and not a partial one.
        Assert.Empty(TwitterFeedFile.Load());

        Assert.Single(s.Test.Warnings);
        // The old path must be free, while one file whose name begins with the feed's file name
        // remains, so the rejected text is kept and not deleted.
        Assert.False(File.Exists(TwitterFeedFile.FullPath));
        Assert.Single(Directory.GetFiles(SocialStage.FeedFolder, TwitterFeedFile.FileName + "*"));
    }

    // A photo name read back from the file: only "photo_<digits>.png" names a feed photo; any other keeps the post
    // without its photo (one warning), so read, share and delete can reach no other file.
    [Theory]
    [InlineData("photo_12.png", true)]
    [InlineData("photo_007.png", true)]
    [InlineData("../prefs.db", false)]
    [InlineData("photo_1.png/../../prefs.db", false)]
    [InlineData("/etc/hostname", false)]
    [InlineData("photo_.png", false)]
    [InlineData("photo_-1.png", false)]
    [InlineData("photo_1.png.bak", false)]
    [InlineData("photo_99999999999.png", false)]
    [InlineData("", false)]
    public void Only_feed_photo_names_are_read_back(string name, bool kept)
    {
        using var s = new SocialStage();
        // A bystander in the data folder that has to survive the delete below.
        File.WriteAllText(Path.Combine(s.Test.DataFolder, "prefs-copy.txt"), "keep me");
        TwitterFeedFile.Save([new TwitterInfo("h", "@7141", 1, name, "@3011")]);

        var post = Assert.Single(TwitterFeedFile.Load());
        // The delete runs before the warnings are counted. No photo was ever saved here, so
        // deleting a missing photo, or a post with an empty name, must add no warning.
        TwitterFeedFile.DeletePhoto(post);

        // A kept name comes back exactly as written, so "photo_007.png" keeps its zeros.
        // "photo_99999999999.png" has only digits but is refused; its number is beyond the int
        // range.
        Assert.Equal(kept ? name : "", post.photoName);
        Assert.Equal(kept ? 0 : 1, s.Test.Warnings.Count);
        Assert.Equal(kept, TwitterFeedFile.PhotoPath(post) is not null);
        Assert.True(File.Exists(Path.Combine(s.Test.DataFolder, "prefs-copy.txt")));
    }

    // The saved counter, the photos the feed holds, the files already on disk, then the new photo's name and the
    // counter after it. A counter that restarted (a reset store) never reuses a number the feed or the disk holds.
    [Theory]
    [InlineData(7, "", "", "photo_7.png", 8)]
    [InlineData(0, "photo_4.png,photo_2.png", "photo_4.png,photo_2.png", "photo_5.png", 6)]
    [InlineData(9, "photo_3.png", "photo_3.png", "photo_9.png", 10)]
    [InlineData(0, "", "photo_0.png,photo_1.png", "photo_2.png", 3)]
    [InlineData(2, "photo_1.png", "photo_2.png,photo_3.png,photo_5.png", "photo_4.png", 5)]
    public void A_new_photo_takes_a_number_past_the_counter_the_feed_and_the_disk(int counter, string feed, string disk, string expected, int next)
    {
        // The expected names fit a search that starts at the larger of the counter and the feed's
        // highest number plus one, then skips numbers found on disk. In the last row it starts at
        // 2, passes 2 and 3 and takes 4. The counter becomes 5 although photo_5.png exists, since
        // a later search would skip that too.
        using var s = new SocialStage();
        GlobalDefinition.PhotoIndex = counter;
        var list = feed.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => new TwitterInfo("h", "@7141", 1, n, "@3011")).ToList();
        // Files on disk get shade 1 and the new photo shade 250, so an overwritten file would
        // differ in its bytes.
        foreach (var file in disk.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Game.Framework.GameUtils.SaveTexture(SocialStage.Photo(1), SocialStage.FeedFolder, file);
        var before = disk.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(f => f, f => File.ReadAllBytes(SocialStage.FeedFolder + f));
        // The post arrives with the prefix alone; AddPhoto completes the name with the number and
        // the extension.
        var post = new TwitterInfo("h", "@7141", 0, TwitterFeedFile.PhotoPrefix, "@3011");

        TwitterFeedFile.AddPhoto(post, SocialStage.Photo(250), list);

        Assert.Equal(expected, post.photoName);
        // Read from the saved store and not from the PhotoIndex property, so the counter must have
        // been written out.
        Assert.Equal(next, s.State.Saved(store => store.GetInt("PhotoIndex", 0)));
        Assert.True(File.Exists(SocialStage.FeedFolder + expected));
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(SocialStage.FeedFolder + f.Key)));
    }
}
