using Game.Data;
using Game.Framework;

namespace Game.Social;

/// <summary>
/// The reviews and likes of a new post, from how well outfit and caption fit (the composer's review state):
/// 1 six texts of "Twitter_A" and the right-look likes; 0 three of "Twitter_B" then two of "Twitter_C"; -1 three of
/// "Twitter_D"; both of those the wrong-look likes. Each group is a shuffled copy of its class, taken from the
/// start; every reviewer's face is drawn on its own from the head icons. Any other state gives nothing.
/// </summary>
public static class TwitterReviewGenerator
{
    public const string RightCoinKey = "TwitterRightCoin";
    public const string ErrorCoinKey = "TwitterErrorCoin";

    public static void Generate(TwitterInfo info, int twitterReviewState)
    {
        info.twitterReviews = [];
        switch (twitterReviewState)
        {
            case 1:
                AddReviews(info, "Twitter_A", 6);
                info.likesCount = Constant(RightCoinKey);
                break;
            case 0:
                AddReviews(info, "Twitter_B", 3);
                AddReviews(info, "Twitter_C", 2);
                info.likesCount = Constant(ErrorCoinKey);
                break;
            case -1:
                AddReviews(info, "Twitter_D", 3);
                info.likesCount = Constant(ErrorCoinKey);
                break;
        }
    }

    // A class shorter than the count gives the reviews it has, logged, rather than failing the post.
    private static void AddReviews(TwitterInfo info, string textClass, int count)
    {
        var texts = new List<StringTemplate?>(TextClassifyTemplate.Tem(textClass)?.TextList ?? []);
        texts.RemoveAll(t => t is null);
        if (texts.Count < count)
            GameRuntime.Log.Error($"Text class {textClass} holds {texts.Count} texts; a review needs {count}.");
        MathHelper.RandomSort(texts);
        var faces = GlobalDefinition.headIconList;
        for (var i = 0; i < Math.Min(count, texts.Count); i++)
        {
            var face = faces.Count == 0 ? "" : faces[GameRuntime.Host.Random.Range(0, faces.Count)];
            info.twitterReviews.Add(new TwitterReview(face, texts[i]!.key));
        }
    }

    private static int Constant(string key) => GlobalDefinition.IntValue(GlobalDefinition.GetConstantValue(key));
}
