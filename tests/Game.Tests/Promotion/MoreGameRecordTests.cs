/*
 * Checks how MoreGameGroup.Load turns a JSON campaign record into typed members, and which records
 * it refuses. A case usually takes the Base record, lets With replace or remove one member, and
 * passes the text to Read, which loads it into a new component on the test's own host. Accepted
 * records are compared through the loaded members, refused ones through MoreGameRecordException.
 * Further tests cover what a failed load leaves behind, how cache files are named, and what a
 * downloadable app must supply.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Promotion;

namespace Game.Tests.Promotion;

public sealed class MoreGameRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so cases share neither this host nor
    /// its data folder.
    /// </summary>
    private readonly TestSupport.TestHost _test = GameTestHost.Create();

    public void Dispose() => _test.Dispose();

    // A record with no files, so reading it needs no download; each case replaces members of it.
    private const string Base = """
        {"siteId":7,"adFormat":"Native","targetType":"Url","material":{"adId":5,"title":"T","description":"D"}}
        """;

    /// <summary>
    /// An exception from Load passes straight to the caller, which the failure tests rely on. The
    /// text must hold a JSON object, since AsObject throws on any other kind of node.
    /// </summary>
    private MoreGameGroup Read(string json)
    {
        var group = new GameObject(_test.Host, "groups").AddComponent<MoreGameGroup>();
        group.Load(JsonNode.Parse(json)!.AsObject());
        return group;
    }

    /// <summary>
    /// The path is dotted and its parents must already exist in Base. valueJson is JSON text, so a
    /// string value carries its own quotes: "material.videoHash" with "\"\"" walks to material and
    /// sets videoHash to an empty string.
    /// </summary>
    private static string With(string path, string valueJson)
    {
        // Base is parsed anew on each call, so a change made for one case can't reach the next.
        var record = JsonNode.Parse(Base)!.AsObject();
        var parts = path.Split('.');
        var target = record;
        // For a path without a dot this range is empty and target stays the root object.
        foreach (var part in parts[..^1])
            target = (JsonObject)target[part]!;
        // The marker is not valid JSON, so it can't clash with a real value. It differs from
        // "null", which parses to a null node and leaves the member present with a JSON null.
        if (valueJson == "<absent>")
            target.Remove(parts[^1]);
        else
            target[parts[^1]] = JsonNode.Parse(valueJson);
        return record.ToJsonString();
    }

    /// <summary>
    /// Each row gives a path, its JSON value and the expected description. The site id is read from
    /// a number or a quoted number and must hold 64-bit values such as -9000000000. Enum members
    /// are read from a name, whatever its case or surrounding blanks, or from a number. An absent
    /// adFormatInfo reads the same as an empty one: zeros and FitInside.
    /// </summary>
    public static TheoryData<string, string, string> Reads => new()
    {
        { "siteId", "42", "siteId 42" },
        { "siteId", "\"42\"", "siteId 42" },
        { "siteId", "\"-9000000000\"", "siteId -9000000000" },
        { "adFormat", "\"splash\"", "format Splash" },
        { "adFormat", "\" SPLASH \"", "format Splash" },
        { "adFormat", "1", "format Splash" },
        { "adFormat", "\"interstitial\"", "format Interstitial" },
        { "targetType", "\"app_store_app\"", "target App_Store_App" },
        { "appId", "<absent>", "appid '' url ''" },
        { "appId", "12345", "appid '12345' url ''" },
        { "material.videoHash", "\"\"", "video none" },
        { "material.images", "[]", "images 0" },
        { "adFormatInfo", "{}", "info 0 0 0 0 0 0 FitInside" },
        { "adFormatInfo", "<absent>", "info 0 0 0 0 0 0 FitInside" },
        { "adFormatInfo", """{"aspectRatio":"fitoutside","duration":15,"closableDelay":-1,"creativeType":1}""", "info 1 15 -1 0 0 0 FitOutside" },
        { "material.ending", """{"background":{"url":"https://cdn.test/e.jpg","hash":"e1"},"star":"4.5"}""", "ending e1.jpg 4.5 ''" },
        { "material.buttonText", """{"initial":"Get","downloading":"…","completed":"Open"}""", "buttons Get … Open" },
    };

    /// <summary>
    /// Builds a description from the loaded members and compares it with the expected text, so one
    /// method serves rows that look at different members.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reads))]
    public void A_member_reads_in_its_mode(string path, string valueJson, string expected)
    {
        var g = Read(With(path, valueJson));
        var m = g.material!;
        var i = g.adFormatInfo;
        // The first word of the expected text, not the path, picks what to describe: the
        // "material.ending" row starts with "ending" and yields "ending e1.jpg 4.5 ''". A new row
        // needs a first word listed here, otherwise it compares against "?".
        var described = expected.Split(' ')[0] switch
        {
            "siteId" => $"siteId {g.siteId}",
            "format" => $"format {g.adFormat}",
            "target" => $"target {g.targetType}",
            "appid" => $"appid '{g.appid}' url '{g.url}'",
            "video" => m.video is null ? "video none" : "video " + m.video.url,
            "images" => $"images {m.images.Count}",
            "info" => $"info {(int)i.creativeType} {i.duration} {i.closableDelay} {i.rewardDelay} {i.cardDelay} {i.autoCloseDelay} {i.aspectRatio}",
            "ending" => $"ending {Path.GetFileName(m.endingBackground!.diskPath)} {m.endingStar.ToString(System.Globalization.CultureInfo.InvariantCulture)} '{m.endingComments}'",
            "buttons" => $"buttons {m.buttonTextInitial} {m.buttonTextDownloading} {m.buttonTextCompleted}",
            _ => "?",
        };
        Assert.Equal(expected, described);
    }

    /// <summary>
    /// Each row breaks one rule. A video hash without a video URL fails, as does button text
    /// lacking one of its three labels. Members of adFormatInfo are stricter than siteId: a
    /// duration of "15" or 15.0 is refused, and 3000000000 exceeds the 32-bit maximum of
    /// 2147483647.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "siteId", "\"4.2\"" },
        { "siteId", "null" },
        { "siteId", "<absent>" },
        { "adFormat", "\"banner\"" },
        { "material", "<absent>" },
        { "material.title", "<absent>" },
        { "material.videoHash", "\"ab12\"" },
        { "material.images", "{\"url\":\"https://cdn.test/a.png\",\"hash\":\"a\"}" },
        { "material.icon", """{"url":"https://cdn.test/i.png","hash":12}""" },
        { "material.buttonText", """{"initial":"Get","downloading":"…"}""" },
        { "adFormatInfo", """{"duration":15.0}""" },
        { "adFormatInfo", """{"duration":"15"}""" },
        { "adFormatInfo", """{"closeTips":5}""" },
        { "adFormatInfo", """{"aspectRatio":"Zoom"}""" },
        { "adFormatInfo", """{"creativeType":3000000000}""" },
    };

    /// <summary>
    /// Assert.Throws demands exactly this exception type, so a JSON or cast exception escaping from
    /// Load would fail the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_member_fails_the_whole_record(string path, string valueJson) =>
        Assert.Throws<MoreGameRecordException>(() => Read(With(path, valueJson)));

    /// <summary>
    /// siteId is read before adFormat, so it already holds 7 when "banner" is refused. Load doesn't
    /// roll back: a caller that catches the exception still sees the partly filled group.
    /// </summary>
    [Fact]
    public void Members_read_before_the_failing_one_keep_their_values_and_the_state_is_untouched()
    {
        var group = new GameObject(_test.Host, "groups").AddComponent<MoreGameGroup>();
        group.Init("home");
        // The record is kept as an object instead of going through Read, so that the reference
        // held in group.data can be compared with it.
        var record = JsonNode.Parse(With("adFormat", "\"banner\""))!.AsObject();

        Assert.Throws<MoreGameRecordException>(() => group.Load(record));

        Assert.Equal(7, group.siteId);
        Assert.Same(record, group.data);
        Assert.Equal(MoreGameState.Waiting, group.state);
    }

    /// <summary>
    /// The file name is the hash plus the extension of the URL's path. The query "?v=2" is ignored,
    /// the dot in the folder "x.y" doesn't count as an extension, and a trailing dot as in "end."
    /// adds nothing.
    /// </summary>
    [Fact]
    public void Images_keep_the_array_order_and_name_their_files_by_hash_and_extension()
    {
        var g = Read(With("material.images", """
            [{"url":"https://cdn.test/x/b.png","hash":"b2"},{"url":"https://cdn.test/x/ic.png?v=2","hash":"ab12"},{"url":"https://cdn.test/x.y/raw","hash":"c3"},{"url":"https://cdn.test/x/end.","hash":"d4"}]
            """));

        Assert.Equal(["b2.png", "ab12.png", "c3", "d4"], g.material!.images.Select(f => Path.GetFileName(f.diskPath)));
        Assert.All(g.material.images, f => Assert.Equal(MoreGameManager.CacheFolder(_test.Host), Path.GetDirectoryName(f.diskPath)));
    }

    // Cache names come from the server; each of these would name a file outside the cache folder or an odd one.
    [Theory]
    [InlineData("https://cdn.test/a.png", "../../FlowerFairy")]
    [InlineData("https://cdn.test/a.txt", "..")]
    [InlineData("https://cdn.test/a.png", "a/b")]
    [InlineData("https://cdn.test/a.png", "a\\b")]
    [InlineData("https://cdn.test/a.png", "")]
    [InlineData("https://cdn.test/a.png", "x.y")]
    [InlineData("https://cdn.test/a.png", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("https://cdn.test/a.p%2Fng", "a1")]
    [InlineData("https://cdn.test/a.verylongext", "a1")]
    [InlineData("file:///etc/passwd", "a1")]
    [InlineData("/relative/a.png", "a1")]
    public void An_unsafe_file_entry_fails_the_record(string url, string hash)
    {
        // Building the entry from nodes lets the serializer escape the backslash in the "a\\b"
        // case.
        var entry = new JsonObject { ["url"] = url, ["hash"] = hash };
        Assert.Throws<MoreGameRecordException>(() => Read(With("material.images", new JsonArray(entry).ToJsonString())));
        Assert.False(Directory.EnumerateFileSystemEntries(_test.Host.DataFolder, "FlowerFairy*", SearchOption.AllDirectories).Any());
    }

    /// <summary>
    /// The app id must not be empty and the package must come over https, except that plain http is
    /// accepted for the loopback address. These rules belong to Downloadable_App: a Url record with
    /// no app id loads, as the Reads rows show.
    /// </summary>
    [Theory]
    [InlineData("", "https://cdn.test/app.apk", false)]
    [InlineData("org.example.app", "http://cdn.test/app.apk", false)]
    [InlineData("org.example.app", "ftp://cdn.test/app.apk", false)]
    [InlineData("org.example.app", "https://cdn.test/app.apk", true)]
    [InlineData("org.example.app", "http://127.0.0.1:9/app.apk", true)]
    public void A_downloadable_app_needs_its_app_id_and_an_https_package(string appId, string url, bool accepted)
    {
        var record = JsonNode.Parse(With("targetType", "\"Downloadable_App\""))!.AsObject();
        record["appId"] = appId;
        record["url"] = url;

        // Record.Exception returns null when nothing was thrown, so a single comparison covers
        // accepted and refused rows.
        var read = Record.Exception(() => Read(record.ToJsonString()));

        Assert.Equal(accepted, read is null);
    }
}
