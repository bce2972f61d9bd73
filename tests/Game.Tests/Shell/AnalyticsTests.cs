/*
 * Checks what reaches the analytics transport when game code calls StatisticTrackHelper. Calls
 * pass through the application's analytics gate, which can hold, release or drop them, and the
 * recording application object then keeps each event with its parameters in order. The tests
 * compare key order as well as values. Events sent with a token take another route and show up
 * only in the log.
 */
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class AnalyticsTests
{
    [Fact]
    public void Track_puts_the_ab_value_and_the_app_tag_last_replacing_values_of_those_names()
    {
        using var shell = new ShellFixture();
        // The app tag is read from the archive when an event is tracked. Tests that store none
        // expect an empty AppTag, but the key is still sent.
        Archive.SetString(OrbApplicationStandaloneImp.AppTagKey, "en_gp");

        // The caller's ABT and AppTag stand first and third on purpose. They must lose their
        // values and their places, so that the helper's own pair always closes the list.
        StatisticTrackHelper.Track("gt_x", new TrackParameters { { "ABT", "mine" }, { "a", 1 }, { "AppTag", "old" }, { "b", "two" } });
        StatisticTrackHelper.Track("gt_empty");
        StatisticTrackHelper.Track("gt_pair", "k", 3.5f);

        var x = shell.App.Named("gt_x").Single();
        Assert.Equal(["a", "b", "ABT", "AppTag"], x.Keys);
        Assert.Equal(("v0.0.0.0", "en_gp"), (x["ABT"], x["AppTag"]));
        Assert.Equal(["ABT", "AppTag"], shell.App.Named("gt_empty").Single().Keys);
        Assert.Equal(["k", "ABT", "AppTag"], shell.App.Named("gt_pair").Single().Keys);
    }

    [Fact]
    public void A_token_sends_the_token_form_and_ignores_the_parameters()
    {
        using var shell = new ShellFixture();
        shell.App.RecordAds = false;

        StatisticTrackHelper.Track("gt_token", null, "tok");

        // The token form does not go through SendAnalyticsCustom, where the recorder listens, so
        // the log line is its only trace here.
        Assert.DoesNotContain(shell.App.Events, e => e.Name == "gt_token");
        Assert.Equal("Analytics gt_token (token tok)", shell.Test.Log.Entries[^1].Message);
        // Null parameters are accepted only alongside a token, as in the call above; without one
        // they throw.
        Assert.Throws<ArgumentNullException>(() => StatisticTrackHelper.Track("gt_bad", null));
    }

    /// <summary>
    /// The ad type is inter for the inter_ placements here and rv for the others, even for none.
    /// Empty and null count alike as absent: the key is left out instead of being sent with an
    /// empty value.
    /// </summary>
    [Theory]
    [InlineData(eAdsTag.inter_ui, "", "", new[] { "ad_type:inter", "ad_position:inter_ui", "ABT:v0.0.0.0", "AppTag:" })]
    [InlineData(eAdsTag.reward_shop, "suit_3", "success", new[] { "ad_type:rv", "ad_position:reward_shop", "extra_info:suit_3", "result:success", "ABT:v0.0.0.0", "AppTag:" })]
    [InlineData(eAdsTag.inter_ui_enter, null, "failed", new[] { "ad_type:inter", "ad_position:inter_ui_enter", "result:failed", "ABT:v0.0.0.0", "AppTag:" })]
    [InlineData(eAdsTag.none, "x", null, new[] { "ad_type:rv", "ad_position:none", "extra_info:x", "ABT:v0.0.0.0", "AppTag:" })]
    public void Ad_steps_leave_out_empty_extra_info_and_result(eAdsTag tag, string? extraInfo, string? result, string[] expected)
    {
        using var shell = new ShellFixture();

        StatisticTrackHelper.TrackAd(eTrackAdBehavior.gt_ad_show, tag, extraInfo, result);

        var shown = shell.App.Named("gt_ad_show").Single();
        Assert.Equal(expected, shown.Parameters.Select(p => $"{p.Key}:{p.Value}"));
    }

    [Theory]
    [InlineData("get", "gt_get_coins")]
    [InlineData("cost", "gt_cost_coins")]
    public void Coin_events_carry_type_method_amount_and_balance_in_order(string kind, string eventName)
    {
        using var shell = new ShellFixture();

        if (kind == "get")
            StatisticTrackHelper.TrackGetCoins("coin", "signin", 50, 1050);
        else
            StatisticTrackHelper.TrackCostCoins("coin", "dressup", 30, 970);

        // Both directions share one key order. coin_left is the balance after the change, passed
        // in by the caller and not worked out by the helper.
        var tracked = shell.App.Named(eventName).Single();
        Assert.Equal(["coin_type", "method", "coin_num", "coin_left", "ABT", "AppTag"], tracked.Keys);
    }

    [Fact]
    public void Events_wait_behind_a_holding_gate_go_out_in_order_when_it_opens_and_are_dropped_when_it_closes()
    {
        using var shell = new ShellFixture(openAnalytics: false);
        StatisticTrackHelper.Track("gt_first");
        StatisticTrackHelper.Track("gt_second");
        Assert.Empty(shell.App.Events);
        // Three, not two: the system information event raised while the shell started is already
        // waiting ahead of them.
        Assert.Equal(3, shell.App.analyticsGate.HeldCount);

        shell.App.analyticsGate.Open();
        Assert.Equal([OrbApplication.SystemInfoEventName, "gt_first", "gt_second"], shell.App.Events.Select(e => e.Name));
        // With the gate open, events pass straight through instead of queueing.
        StatisticTrackHelper.Track("gt_third");
        Assert.Equal("gt_third", shell.App.Events[^1].Name);

        // Closing is final. The held events are dropped, and a later Open neither brings them back
        // nor lets new ones through.
        using var refused = new ShellFixture(openAnalytics: false);
        StatisticTrackHelper.Track("gt_held");
        refused.App.analyticsGate.Close();
        refused.App.analyticsGate.Open();
        StatisticTrackHelper.Track("gt_after");
        Assert.Empty(refused.App.Events);
    }

    [Fact]
    public void System_information_is_logged_and_sent_without_any_identifier()
    {
        using var shell = new ShellFixture();

        var info = shell.App.Named(OrbApplication.SystemInfoEventName).Single();
        var content = (string)info["content"]!;
        Assert.Equal(["content"], info.Keys);
        // The logged text and the sent text must be the same string, apart from the log's prefix.
        Assert.Equal("[SystemInfo:]" + content, shell.Test.Log.Entries.Single(e => e.Message.StartsWith("[SystemInfo:]", StringComparison.Ordinal)).Message);
        // The event has a single parameter, itself a JSON text, so it is parsed again to check the
        // member names. The full list is fixed: a new member fails here until it is added on
        // purpose.
        var members = ((System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(content)!).Select(m => m.Key);
        Assert.Equal(["operatingSystem", "processorCount", "systemMemorySizeMB", "graphicsDeviceType", "screenWidth", "screenHeight", "systemLanguage"], members);
        Assert.DoesNotContain(shell.App.udid, content, StringComparison.Ordinal);
        Assert.DoesNotContain(Environment.MachineName, content, StringComparison.Ordinal);
        Assert.DoesNotContain(Environment.UserName, content, StringComparison.Ordinal);
    }
}
