/*
 * Runs the app's remote-parameter request against a StandInConfigServer, which gives prepared
 * replies and records the targets it was asked for. The app sends the first request by itself once
 * a fixture has the server's address. Tests attach their listeners before stepping, then run
 * frames with StepUntilLanded until a completed, error or failed event, or its effect, is seen.
 * Completed means a usable JSON object, error a reply that cannot be used, and failed an HTTP
 * failure that is retried later.
 */
using System.Text.Json.Nodes;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class RemoteParamsTests
{
    /// <summary>
    /// Returns a fixture whose first reply has already completed; the caller has to dispose it. It
    /// waits for the completed event only, so the server must be given a JSON object as its reply.
    /// </summary>
    private static ShellFixture Start(StandInConfigServer server, string appTag = "")
    {
        // The tag is stored in beforeStart because the app's first request already carries it. An
        // empty tag is left unwritten, which gives a query ending in "tag=".
        var shell = new ShellFixture(configServer: server.Address, beforeStart: _ =>
        {
            if (appTag.Length > 0)
                Archive.SetString(OrbApplicationStandaloneImp.AppTagKey, appTag);
        });
        var completed = false;
        shell.App.onGetRemoteParamsCompleted += () => completed = true;
        shell.StepUntilLanded(() => completed, "the first reply");
        return shell;
    }

    [Theory]
    [InlineData("", "tag=")]
    [InlineData("cn_ios", "tag=cn_ios")]
    [InlineData("a&b=1", "tag=a%26b%3D1")]
    [InlineData("x#y", "tag=x%23y")]
    [InlineData("p/q", "tag=p%2Fq")]
    [InlineData("s t", "tag=s%20t")]
    public void The_request_names_the_identifier_and_the_escaped_app_tag(string appTag, string query)
    {
        using var server = new StandInConfigServer().Reply("{}");
        using var shell = Start(server, appTag);

        // Unescaped, the "&" in "a&b=1" would begin a second parameter and the "#" in "x#y" would
        // cut the query off. Single also proves that only one request was sent.
        Assert.Equal("/api/game/v1/config/cloudconfig/com.example.game?" + query, server.Targets.Single());
    }

    [Theory]
    [InlineData("""{"ads": false}""", false, "completed")]
    [InlineData("""{"ads": "false"}""", true, "completed")]
    [InlineData("{}", true, "completed")]
    [InlineData("[1, 2]", true, "error")]
    [InlineData("this is not json", true, "error")]
    public void Replies_set_the_ads_switch_or_are_dropped_as_unusable(string body, bool adsAfter, string outcome)
    {
        using var server = new StandInConfigServer().Reply(body);
        // One list collects all three events, so the comparison below catches a second event as
        // well as a wrong one.
        var raised = new List<string>();
        using var shell = new ShellFixture(configServer: server.Address);
        shell.App.onGetRemoteParamsCompleted += () => raised.Add("completed");
        shell.App.onGetRemoteParamsError += () => raised.Add("error");
        shell.App.onGetRemoteParamsFailed += () => raised.Add("failed");
        if (outcome == "error")
            shell.Test.ExpectError("^cloud data parse error:");

        shell.StepUntilLanded(() => raised.Count > 0, "the reply");

        Assert.Equal([outcome], raised);
        // Only a real JSON false turns ads off; the string "false" leaves the switch at true, just
        // as a missing key does.
        Assert.Equal(adsAfter, shell.App.CanAdsByRemote);
        Assert.Equal(outcome == "completed", shell.App.GetRemoteOriginalJsonData() is JsonObject);
        // An unusable reply is not retried: after completed and after error alike, no further
        // request is scheduled.
        Assert.False(shell.App.IsInvoking(nameof(OrbApplication.RequestRemoteParams)));
        Assert.False(shell.Host.HasQuit);
    }

    [Fact]
    public void Game_run_false_quits_at_the_end_of_the_frame()
    {
        using var server = new StandInConfigServer().Reply("""{"game_run": false}""");
        using var shell = new ShellFixture(configServer: server.Address);
        // The pattern matches an error line made of exactly 52 "#" characters, which is logged on
        // the way to the quit.
        shell.Test.ExpectError("^#{52}$");

        shell.StepUntilLanded(() => shell.Host.HasQuit, "the quit");

        Assert.Contains(shell.Test.Log.Entries, e => e.Message == "QuitApp");
    }

    [Fact]
    public void Failures_are_retried_after_2_then_4_seconds_of_game_time()
    {
        using var server = new StandInConfigServer().Reply(500, "down").Reply(500, "down").Reply("""{"ads": false}""");
        using var shell = new ShellFixture(configServer: server.Address);
        // Counts failures so that each wait below can stop at a particular one.
        var failed = 0;
        shell.App.onGetRemoteParamsFailed += () => failed++;

        shell.StepUntilLanded(() => failed == 1, "the first failure");
        Assert.Contains(shell.Test.Warnings, w => w.Message == "failed to get cloud data com.example.game?tag=, retry after 2 seconds");
        // 1.75 seconds is just short of the 2-second wait, so still one request; the next 0.25
        // completes it. The second wait is bracketed in the same way with 3.75 and 0.25 seconds.
        shell.Advance(1.75f);
        Assert.Single(server.Targets);
        shell.Advance(0.25f);
        shell.StepUntilLanded(() => failed == 2, "the second failure");
        Assert.Equal(2, server.Targets.Count);
        Assert.Contains(shell.Test.Warnings, w => w.Message.EndsWith("retry after 4 seconds", StringComparison.Ordinal));

        shell.Advance(3.75f);
        Assert.Equal(2, server.Targets.Count);
        shell.Advance(0.25f);
        // A good reply raises no failed event, so the ads switch turning false serves as the sign
        // that it landed.
        shell.StepUntilLanded(() => !shell.App.CanAdsByRemote, "the good reply");
        Assert.Equal(3, server.Targets.Count);
        // The field holds the wait for the next failure: the first failure waits 2 and sets 4, the
        // second waits 4 and sets 8. Success does not reset it.
        Assert.Equal(8, shell.App.mNextRequestRemoteParamsTime);
    }

    [Fact]
    public void The_wait_between_retries_stops_growing_at_300_seconds()
    {
        using var server = new StandInConfigServer().Reply(503, "busy");
        using var shell = new ShellFixture(configServer: server.Address);
        var failed = 0;
        shell.App.onGetRemoteParamsFailed += () => failed++;
        shell.StepUntilLanded(() => failed == 1, "the first failure");

        // Set by hand to skip the earlier doublings. The second failure waits 256 seconds, and
        // doubling that would give 512, which is capped at 300.
        shell.App.mNextRequestRemoteParamsTime = 256;
        // Drops the retry scheduled by the previous failure, so that the direct call below is the
        // only request under way.
        shell.App.CancelInvoke(nameof(OrbApplication.RequestRemoteParams));
        shell.App.RequestRemoteParams();
        shell.StepUntilLanded(() => failed == 2, "the second failure");
        Assert.Equal(300, shell.App.mNextRequestRemoteParamsTime);
        shell.App.CancelInvoke(nameof(OrbApplication.RequestRemoteParams));
        shell.App.RequestRemoteParams();
        shell.StepUntilLanded(() => failed == 3, "the third failure");

        // The third failure waits the full 300 seconds and the value stays there instead of
        // growing to 600.
        Assert.Equal(300, shell.App.mNextRequestRemoteParamsTime);
        Assert.Contains(shell.Test.Warnings, w => w.Message.EndsWith("retry after 300 seconds", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_neither_stops_the_others_nor_drops_the_reply()
    {
        using var server = new StandInConfigServer().Reply("""{"ads": false, "x": 1}""");
        using var shell = new ShellFixture(configServer: server.Address);
        var heard = new List<string>();
        var errors = 0;
        shell.App.onGetRemoteParamsCompleted += () => heard.Add("first");
        // Placed between two working listeners: hearing "third" proves that the calls go on after
        // an exception.
        shell.App.onGetRemoteParamsCompleted += () => throw new InvalidOperationException("listener broke");
        shell.App.onGetRemoteParamsCompleted += () => heard.Add("third");
        shell.App.onGetRemoteParamsError += () => errors++;
        shell.Test.ExpectError("listener broke");

        shell.StepUntilLanded(() => heard.Count == 2, "both working listeners");

        Assert.Equal(["first", "third"], heard);
        // A listener's exception must not be taken for a bad reply, so there is no error event and
        // no parse error in the log, and the values of the reply stay readable.
        Assert.Equal(0, errors);
        Assert.Equal(1, shell.App.GetRemoteInt("x", 0));
        Assert.False(shell.App.CanAdsByRemote);
        Assert.DoesNotContain(shell.Test.Errors, e => e.Message.StartsWith("cloud data parse error:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds "getter:key", the default and the expected answer, with the keys taken from
    /// the reply in the test below. A row that expects its default shows a refused value: 5.0 is no
    /// int, 5 is no float, and 3000000000 is above int.MaxValue (2147483647). 1e3 does count as a
    /// float and gives 1000.
    /// </summary>
    public static TheoryData<string, object, object> GetterCases => new()
    {
        { "int:i", 7, 5 },
        { "int:f", 7, 7 },
        { "int:s", 7, 7 },
        { "int:big", 7, 7 },
        { "int:missing", 7, 7 },
        { "float:i", 1.5f, 1.5f },
        { "float:f", 1.5f, 5f },
        { "float:e", 0f, 1000f },
        { "float:s", 1.5f, 1.5f },
        { "bool:b", false, true },
        { "bool:bs", false, false },
        { "string:s", "d", "five" },
        { "string:i", "d", "d" },
    };

    [Theory]
    [MemberData(nameof(GetterCases))]
    public void Typed_getters_answer_only_values_of_their_own_json_type(string getterAndKey, object defaultValue, object expected)
    {
        using var server = new StandInConfigServer().Reply("""{"i": 5, "f": 5.0, "e": 1e3, "s": "five", "big": 3000000000, "b": true, "bs": "true"}""");
        using var shell = new ShellFixture(configServer: server.Address);
        var completed = false;
        shell.App.onGetRemoteParamsCompleted += () => completed = true;
        shell.StepUntilLanded(() => completed, "the reply");

        var (getter, key) = (getterAndKey.Split(':')[0], getterAndKey.Split(':')[1]);
        // The casts unbox, so a default in the table must have exactly the getter's type; an int 7
        // in a float row would throw.
        object actual = getter switch
        {
            "int" => shell.App.GetRemoteInt(key, (int)defaultValue),
            "float" => shell.App.GetRemoteFloat(key, (float)defaultValue),
            "bool" => shell.App.GetRemoteBool(key, (bool)defaultValue),
            _ => shell.App.GetRemoteString(key, (string)defaultValue),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Without_a_server_nothing_is_asked_and_every_getter_answers_its_default()
    {
        using var shell = new ShellFixture();
        // Three frames give a request time to start; the notice about local defaults must still be
        // logged only once.
        shell.Test.Step(3);

        Assert.Single(shell.Test.Log.Entries, e => e.Message.Contains("runs on its local defaults", StringComparison.Ordinal));
        Assert.Null(shell.App.GetRemoteOriginalJsonData());
        Assert.True(shell.App.GetRemoteBool("game_run", true));
        Assert.Equal(3, shell.App.GetRemoteInt("x", 3));
    }
}
