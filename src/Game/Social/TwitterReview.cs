namespace Game.Social;

/// <summary>One review under a feed post: the reviewer's head icon (game atlas) and the string key of the text.</summary>
public sealed class TwitterReview
{
    public string headIcon;
    public string stringKey;

    public TwitterReview(string headIcon, string stringKey)
    {
        this.headIcon = headIcon;
        this.stringKey = stringKey;
    }
}
