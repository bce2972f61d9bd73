/*
 * Pins down what the promotion client sends and how it reacts to replies that are refused,
 * unreadable, empty or missing. Each case sets the server's sites and faults on a fresh fixture
 * before Setup, then steps game time and counts the recorded requests. A launch without a usable
 * response is retried, while one that is answered with a refusal or unreadable data is not;
 * campaign lists are retried in both situations.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Framework;
using Game.Promotion;
using PromoServer;

namespace Game.Tests.Promotion;

public sealed class MoreGameProtocolTests : IDisposable
{
    /// <summary>
    /// The ids are strings here, while the expected reports carry them as numbers (101 and 9001),
    /// so the client has to convert them.
    /// </summary>
    private const string Card = """
        {"siteId":"101","adFormat":"Native","targetType":"Url","url":"https://example.org/a",
         "material":{"adId":"9001","title":"Sweet Bakery","description":"Bake"}}
        """;

    private readonly PromotionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static JsonObject Parse(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>
    /// Brings one card to ready. That costs one launch and one campaign-list request, which a case
    /// counting requests must include.
    /// </summary>
    private void ReadyCard(string site = "home")
    {
        _f.Server.SetSite(site, Parse(Card));
        _f.Setup();
        _f.Until(() => _f.Manager.IsNativeReady(site), $"the card of {site} is ready");
    }

    [Fact]
    public void The_five_requests_carry_the_headers_in_order_and_their_exact_bodies()
    {
        ReadyCard();
        var group = _f.Group("home");
        _f.Manager.OnTrackDisplay(group);
        _f.Manager.OnTrackClick(group);
        _f.Manager.OnTrackFeedback(group, "too loud");
        // Empty feedback is still sent, but its body has no "content" field at all.
        _f.Manager.OnTrackFeedback(group, "");
        _f.Until(() => _f.RequestsTo(MoreGameApi.feedback).Count == 2, "the reports arrived");

        // The fixture's device text also holds a device id and a model. Neither may leave the
        // device, so just these two fields are expected, with the width still a string.
        const string device = """{"operatingSystem":"Linux","screenWidth":"576"}""";
        // The tracking reports run side by side, so they may arrive in any order.
        (string, string, string)[] expected = [
            ("POST", MoreGameApi.appLaunch, "{\"deviceInfo\":" + device + "}"),
            ("POST", MoreGameApi.adList, "{\"site\":\"home\",\"deviceInfo\":" + device + "}"),
            ("POST", MoreGameApi.display, "{\"siteId\":101,\"adId\":9001,\"deviceInfo\":" + device + "}"),
            ("POST", MoreGameApi.click, "{\"siteId\":101,\"adId\":9001,\"deviceInfo\":" + device + "}"),
            ("POST", MoreGameApi.feedback, "{\"siteId\":101,\"adId\":9001,\"content\":\"too loud\",\"deviceInfo\":" + device + "}"),
            ("POST", MoreGameApi.feedback, "{\"siteId\":101,\"adId\":9001,\"deviceInfo\":" + device + "}"),
        ];
        // Both sides are sorted by method, path and body, so arrival order does not matter, but a
        // missing, extra or altered request does.
        Assert.Equal(expected.Order(), _f.Server.Requests.Select(r => (r.Method, r.Path, r.Body)).Order());
        KeyValuePair<string, string>[] headers =
            [new("Content-Type", "application/json"), new("bundleId", _f.Test.Host.App.Identifier), new("version", "v5.0.2"), new("apiKey", _f.ApiKey)];
        // The header order is checked on the client's own list; the loop below checks that the
        // values arrived with each request.
        Assert.Equal(headers, _f.Manager.headers);
        foreach (var request in _f.Server.Requests)
        {
            foreach (var (name, value) in headers)
                Assert.Equal(value, request.Header(name));
        }

        Assert.Equal(["https://example.org/a"], _f.Opened);
        Assert.DoesNotContain(_f.Test.Log.Entries, e => e.Message.Contains(_f.ApiKey, StringComparison.Ordinal));
    }

    [Fact]
    public void A_launch_reply_that_names_a_site_twice_makes_one_group()
    {
        // These sites have no campaign: groups come from the launch reply alone, so the wait below
        // is for its log entry and not for readiness.
        _f.Server.LaunchSites = ["home", "home", "shop"];
        _f.Setup();
        _f.Until(() => _f.Test.Log.Entries.Any(e => e.Message == MoreGameManager.LaunchSucceededLog), "the launch succeeded");

        Assert.Equal(["home", "shop"], _f.Manager.mAdGroups.Select(g => g.mSiteName));
    }

    /// <summary>
    /// The second row gives just the start of the message, because the text after it depends on the
    /// JSON error.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.NonZeroCode, "failed to get moregame data : app is not registered")]
    [InlineData(ServerFault.NotJson, "failed to get moregame data : ")]
    public void A_refused_or_unreadable_launch_is_a_warning_and_is_not_asked_again(ServerFault fault, string warning)
    {
        _f.Server.LaunchSites = ["home"];
        _f.Server.Fail(MoreGameApi.appLaunch, fault, times: 1);
        _f.Setup();
        _f.Until(() => _f.Test.Warnings.Any(), "the launch warning");
        // Twenty seconds is far more than the first retry delay of 2 seconds, so a scheduled retry
        // would have been recorded.
        _f.Advance(20f);

        Assert.StartsWith(warning, _f.Test.Warnings.Single().Message);
        Assert.Single(_f.RequestsTo(MoreGameApi.appLaunch));
        Assert.Empty(_f.Manager.mAdGroups);
    }

    [Fact]
    public void A_launch_without_a_reply_is_retried_after_2_then_4_seconds_of_game_time_and_the_wait_is_capped()
    {
        _f.Server.LaunchSites = ["home"];
        _f.Server.Fail(MoreGameApi.appLaunch, ServerFault.Status500, times: 2);
        _f.Setup();
        // The wait in progress is 2 seconds, and the field already holds the one after it. 1.9
        // seconds stays inside that wait and 0.2 more passes it; later 3.8 and 0.3 do the same
        // around 4.
        _f.Until(() => _f.Manager.mNextFetchDelay == 4, "the first failure");
        var info = _f.Test.Log.Entries.First(e => e.Message.StartsWith(MoreGameManager.LaunchFailedLog, StringComparison.Ordinal));
        // A missing reply is expected when offline, so it is logged as information and not as a
        // warning.
        Assert.Equal(Engine.Diagnostics.LogLevel.Info, info.Level);

        _f.Advance(1.9f);
        Assert.Single(_f.RequestsTo(MoreGameApi.appLaunch));
        _f.Advance(0.2f);
        _f.Until(() => _f.Manager.mNextFetchDelay == 8, "the second failure");
        _f.Advance(3.8f);
        Assert.Equal(2, _f.RequestsTo(MoreGameApi.appLaunch).Count);
        _f.Advance(0.3f);
        _f.Until(() => _f.Manager.mAdGroups.Count == 1, "the third launch succeeded");

        // Doubling 400 would give 800, so the cap of 600 applies, and from there the delay no
        // longer grows.
        Assert.Equal(600f, MoreGameApi.NextDelay(400f));
        Assert.Equal(600f, MoreGameApi.NextDelay(600f));
    }

    [Fact]
    public void A_site_without_a_campaign_is_asked_again_after_2_4_and_8_seconds()
    {
        _f.Server.LaunchSites = ["home"];
        _f.Setup();
        var times = new List<double>();
        // The condition runs once a frame and notes the game time whenever a new request has been
        // recorded. Four requests give three gaps, and 400 frames of 0.1 seconds leave ample room
        // for 2 + 4 + 8 = 14 seconds.
        _f.Until(() =>
        {
            if (_f.RequestsTo(MoreGameApi.adList).Count > times.Count)
                times.Add(_f.Test.Host.Time.Time);
            return times.Count == 4;
        }, "four campaign-list requests", maxFrames: 400, seconds: 0.1f);

        // A request is noticed up to a few frames late, so the gaps are rounded to whole seconds.
        Assert.Equal([2.0, 4.0, 8.0], times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)));
        Assert.Equal(MoreGameState.Processing, _f.Group("home").state);
    }

    // Each fault of the server, on the campaign list and then on the launch: the game goes on, and once the
    // server is healthy again the campaign becomes ready.
    [Theory]
    [InlineData(ServerFault.Status500)]
    [InlineData(ServerFault.NotJson)]
    [InlineData(ServerFault.NonZeroCode)]
    [InlineData(ServerFault.NullData)]
    [InlineData(ServerFault.Hang)]
    [InlineData(ServerFault.CutOff)]
    public void Every_server_fault_on_the_campaign_list_is_retried_until_the_campaign_arrives(ServerFault fault)
    {
        // This limit is short so that the Hang row gives up quickly instead of outlasting the
        // frames allowed below.
        _f.Manager.jsonTimeout = TimeSpan.FromMilliseconds(300);
        _f.Server.SetSite("home", Parse(Card));
        _f.Server.Fail(MoreGameApi.adList, fault, times: 2);
        _f.Setup();

        _f.Until(() => _f.Manager.IsNativeReady(), "the card is ready after the faults", maxFrames: 300, seconds: 0.5f);

        // Two faulty replies and one good one; a fourth request would mean asking on after
        // success.
        Assert.Equal(3, _f.RequestsTo(MoreGameApi.adList).Count);
        Assert.Empty(_f.Test.Errors);
    }

    /// <summary>
    /// With NullData a reply did arrive, so the client warns and stops; the other faults bring no
    /// usable response and lead to a second launch request.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.Hang, true)]
    [InlineData(ServerFault.CutOff, true)]
    [InlineData(ServerFault.Status500, true)]
    [InlineData(ServerFault.NullData, false)]
    public void A_fault_on_the_launch_leaves_the_game_running(ServerFault fault, bool retried)
    {
        _f.Manager.jsonTimeout = TimeSpan.FromMilliseconds(300);
        _f.Server.SetSite("home", Parse(Card));
        _f.Server.Fail(MoreGameApi.appLaunch, fault, times: 1);
        _f.Setup();

        // Without a retry the card never becomes ready, so that row waits for the warning instead.
        _f.Until(() => retried ? _f.Manager.IsNativeReady() : _f.Test.Warnings.Any(), "the launch settled", maxFrames: 300, seconds: 0.5f);

        Assert.Equal(retried ? 2 : 1, _f.RequestsTo(MoreGameApi.appLaunch).Count);
        Assert.Empty(_f.Test.Errors);
    }
}
