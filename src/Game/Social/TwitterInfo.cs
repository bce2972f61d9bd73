namespace Game.Social;

/// <summary>
/// One feed post: the poster's head icon (game atlas), the caption's and the poster's string keys, the likes (paid
/// as coins when the post is first shown), the photo's file name in the feed folder and the reviews in display
/// order. The composer makes it with the photo name "photo_"; the feed completes the name and the reviews.
/// </summary>
public sealed class TwitterInfo
{
    public string myHeadIcon;
    public string myContentKey;
    public int likesCount;
    public string photoName;
    public string myName;
    public List<TwitterReview> twitterReviews = [];

    public TwitterInfo(string headIcon, string stringKey, int likesCount, string photoName, string name)
    {
        myHeadIcon = headIcon;
        myContentKey = stringKey;
        this.likesCount = likesCount;
        this.photoName = photoName;
        myName = name;
    }
}
