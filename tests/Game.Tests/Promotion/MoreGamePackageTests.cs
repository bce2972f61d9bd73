/*
 * Checks how an app package is fetched to disk and then vetted by the app id it declares. Download
 * builds the loader without starting it, so a case can attach its handlers before Launch, and game
 * time is stepped by hand to separate the retry waits.
 */
using Engine.Core;
using Game.Promotion;
using PromoServer;

namespace Game.Tests.Promotion;

public sealed class MoreGamePackageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so cases share no server, files or
    /// request counts.
    /// </summary>
    private readonly PromotionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private MoreGameUrlResObject Download(string name, string path)
    {
        var view = new GameObject(_f.Test.Host, "view");
        return MoreGameUrlResObject.Create(new Uri(_f.Server.Address, "packages/" + name).AbsoluteUri, path, view);
    }

    [Fact]
    public void A_package_downloads_with_progress_after_failures_at_a_growing_delay_and_completes_once()
    {
        var path = Path.Combine(_f.Test.Host.DataFolder, "temp_apk", "1_2");
        _f.Server.Fail("/packages/flowergarden.apk", ServerFault.CutOff, times: 2);
        var download = Download("flowergarden.apk", path);
        var events = new List<string>();
        download.onStart += d => events.Add("start " + d.state);
        download.onCompleted += d => events.Add("completed " + d.progress);

        download.Launch();
        // A second Launch during a download must change nothing: the events below hold one start,
        // and one request is recorded before the first retry.
        download.Launch();
        // The field holds the wait after the coming one. At 4 the first attempt has failed and a
        // wait of 2 seconds is running.
        _f.Until(() => download.mNextFetchDelay == 4f, "the first cut-off");
        Assert.Equal(0f, download.progress);
        // A file at this path counts as a finished download, so a cut-off must not leave a partial
        // one there.
        Assert.False(File.Exists(path));
        _f.Advance(1.9f);
        Assert.Single(_f.RequestsTo("/packages/flowergarden.apk"));
        // 1.9 + 0.2 = 2.1 seconds, just past the 2 second wait. The next wait is 4 seconds, hence
        // the 4.1 below.
        _f.Advance(0.2f);
        _f.Until(() => download.mNextFetchDelay == 8f, "the second cut-off");
        _f.Advance(4.1f);
        _f.Until(() => download.state == MoreGameUrlResObject.State.completed, "the download completed");

        Assert.Equal(["start downloading", "completed 1"], events);
        Assert.Equal(3, _f.RequestsTo("/packages/flowergarden.apk").Count);
        Assert.Equal("org.example.flowergarden", MoreGamePackage.DeclaredAppId(path));
    }

    [Fact]
    public void A_package_already_on_disk_completes_at_once_without_a_request()
    {
        var path = Path.Combine(_f.Test.Host.DataFolder, "temp_apk", "3_4");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, CampaignFolder.Package("org.example.a"));
        var download = Download("flowergarden.apk", path);

        download.Launch();

        Assert.Equal(MoreGameUrlResObject.State.completed, download.state);
        Assert.Empty(_f.Server.Requests);
    }

    /// <summary>
    /// The failing rows are another app's id, an empty file, bytes that are not a zip, and null,
    /// which means no file is written.
    /// </summary>
    public static TheoryData<string, byte[]?, bool> Packages => new()
    {
        { "org.example.a", CampaignFolder.Package("org.example.a"), true },
        { "org.example.a", CampaignFolder.Package("org.example.other"), false },
        { "org.example.a", [], false },
        { "org.example.a", "not a zip"u8.ToArray(), false },
        { "org.example.a", null, false },
    };

    [Theory]
    [MemberData(nameof(Packages))]
    public void Only_a_package_declaring_the_campaigns_app_id_passes_and_one_that_fails_is_deleted(string appId, byte[]? file, bool passes)
    {
        var path = Path.Combine(_f.Test.Host.DataFolder, "p.apk");
        if (file is not null)
            File.WriteAllBytes(path, file);

        Assert.Equal(passes, MoreGamePackage.Verify(path, appId));
        Assert.Equal(passes, File.Exists(path));
    }
}
