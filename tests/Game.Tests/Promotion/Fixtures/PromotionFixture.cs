using System.Text.Json.Nodes;
using Engine.Core;
using Game.Promotion;
using PromoServer;
using TestSupport;

namespace Game.Tests.Promotion;

/// <summary>
/// A game host with the promotion client pointed at a stand-in promotion server on 127.0.0.1. The server starts
/// with no sites; a test adds the ones it needs. A second fixture over the same data folder is the next run.
/// </summary>
public sealed class PromotionFixture : IDisposable
{
    public const string DeviceInfoText = """{"operatingSystem":"Linux","screenWidth":"576","udid":"secret-device-id","model":"x"}""";

    private readonly bool _ownsServer;

    public PromotionFixture(StandInPromotionServer? server = null, string? dataFolder = null, string? apiKey = null)
    {
        ApiKey = apiKey ?? StandInPromotionServer.NewApiKey();
        _ownsServer = server is null;
        Server = server ?? new StandInPromotionServer(CampaignFolder.Load(CampaignFolder.DefaultPath), ApiKey);
        if (_ownsServer)
        {
            foreach (var (site, _) in Server.Sites())
                Server.SetSite(site, null);
        }

        Test = GameTestHost.Create(dataFolder: dataFolder);
        Game.Framework.SampleSound2D.OnKey2Audio = Game.Framework.Sound2DKey2AudioProxy.OnKey2Audio;
        MoreGameSettings.sOverride = new MoreGameSettings(Server.Address, ApiKey);
        // The facade's object holds the sound player that buttons click through, and the client.
        var application = new GameObject(Test.Host, "Application");
        application.AddComponent<Game.Framework.Sound2D>();
        Manager = application.AddComponent<MoreGameManager>();
        Manager.openUrl = Opened.Add;
    }

    public StandInPromotionServer Server { get; }

    public TestHost Test { get; }

    public MoreGameManager Manager { get; }

    public string ApiKey { get; }

    public List<string> Opened { get; } = [];

    public List<string> Installed { get; } = [];

    public List<string> StorePages { get; } = [];

    public List<bool> FullScreen { get; } = [];

    public void Setup() =>
        Manager.Setup(DeviceInfoText, null, StorePages.Add, Installed.Add, FullScreen.Add);

    public MoreGameGroup Group(string site) =>
        Manager.mAdGroups.Find(g => g.mSiteName == site) ?? throw new Xunit.Sdk.XunitException($"no group for \"{site}\"");

    /// <summary>The requests the server saw on <paramref name="path"/>, oldest first.</summary>
    public List<RecordedRequest> RequestsTo(string path) => Server.Requests.Where(r => r.Path == path).ToList();

    /// <summary>
    /// Runs frames of <paramref name="seconds"/> until <paramref name="condition"/> holds. Before each frame it gives a
    /// request in flight a moment to land, so the frame count, not the network, bounds the wait.
    /// </summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 200, float seconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            System.Threading.SpinWait.SpinUntil(() => !Test.Host.MainThread.IsEmpty, TimeSpan.FromMilliseconds(100));
            Test.Step(seconds);
        }

        Assert.True(condition(), $"Still waiting after {maxFrames} frames for: {what}");
    }

    /// <summary>Runs <paramref name="seconds"/> of game time in frames of a tenth of a second.</summary>
    public void Advance(float seconds)
    {
        for (var t = 0f; t < seconds - 0.001f; t += 0.1f)
            Test.Step(Math.Min(0.1f, seconds - t));
    }

    public void Dispose()
    {
        Test.Dispose();
        if (_ownsServer)
            Server.Dispose();
    }
}
