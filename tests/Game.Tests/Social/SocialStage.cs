using Engine.Core;
using Engine.Graphics;
using Game.Data;
using Game.DressUp;
using Game.Framework;
using Game.Social;
using Game.Tests.Data;
using Game.Tests.DressUp;
using TestSupport;

namespace Game.Tests.Social;

/// <summary>
/// The shipped feed, composer and jigsaw over the shipped tables, on the state stage (rewarded videos wait until
/// the test ends them, sounds written down), with the coin counter on the top layer, the default edition (which
/// shares), the reviewers' faces cached as at start-up and the hub's doll in the default outfit.
/// </summary>
internal sealed class SocialStage : IDisposable
{
    public SocialStage()
    {
        State = new StateStage();
        DollStage.CacheTables();
        _ = GameMain.Instance;
        GlobalDefinition.difference = GlobalDefinition.EditionRow("");
        GlobalDefinition.headIconList = [.. GlobalDefinition.GetConstantValue("HeadIconSet").Split(',')];
        Counter = TokenBox.Create(State.Manager.layers[(int)UILayer.Top]!.Transform)!;
        Doll = GameUtils.CreateObjectAndComponent<CharacterUGUI>(CharacterUGUI.TemplatePath, State.Manager.layers[(int)UILayer.Background]!.Transform)!;
        Doll.Serialize(GlobalDefinition.GetConstantValue("DefaultCharacter"));
        Test.Step();
    }

    public StateStage State { get; }

    public TestHost Test => State.Test;

    public TokenBox Counter { get; }

    public CharacterUGUI Doll { get; }

    public TwitterUIPanel Feed { get; private set; } = null!;

    public static string FeedFolder => TwitterFeedFile.FolderPath;

    /// <summary>A 4 x 6 photo of one colour.</summary>
    public static Texture Photo(byte shade = 200)
    {
        var photo = new Texture(4, 6, TextureFormat.Rgba32, "photo");
        photo.SetPixels(Enumerable.Repeat(new Color32(shade, 120, 180, 255), 24).ToArray());
        return photo;
    }

    /// <summary>Opens the feed as the hub does, with or without a photo, and steps until it has opened.</summary>
    public TwitterUIPanel OpenFeed(Texture? photo = null)
    {
        Feed = (TwitterUIPanel)State.Manager.ShowUIPanel(TwitterUIPanel.PanelName, Doll, photo!)!;
        Test.StepUntil(() => Feed.Phase == UIPanelPhase.Shown, "the feed to open");
        return Feed;
    }

    public SendTwitterPopupPanel Composer => Feed.mSendTwitterPopupPanel!;

    public List<TwitterScrollItem> Cells() => [.. Feed.ccScrollView_Twitter_ScrollView!.GetScrollItems().Cast<TwitterScrollItem>()];

    /// <summary>Writes a feed of posts "p0" (newest) ... each with a photo file and <paramref name="reviews"/> reviews.</summary>
    public static List<TwitterInfo> SaveFeed(int count, int reviews = 1)
    {
        var list = new List<TwitterInfo>();
        for (var i = 0; i < count; i++)
        {
            var info = new TwitterInfo("head_icon_0", "@7141", 10 + i, $"photo_{count - 1 - i}.png", "@3011");
            for (var r = 0; r < reviews; r++)
                info.twitterReviews.Add(new TwitterReview("head_icon_1", "@7151"));
            GameUtils.SaveTexture(Photo(), FeedFolder, info.photoName);
            list.Add(info);
        }

        TwitterFeedFile.Save(list);
        return list;
    }

    public static string[] PhotoFiles() =>
        Directory.Exists(FeedFolder) ? [.. Directory.GetFiles(FeedFolder, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal)!] : [];

    public void Dispose() => State.Dispose();
}
