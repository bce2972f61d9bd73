namespace Game.Shell;

/// <summary>
/// Sends the game's analytics events through the facade, each ending with the A/B value ("ABT") and the app tag
/// ("AppTag"), and builds the fixed shapes of the coin and ad events. Main thread only.
/// </summary>
public static class StatisticTrackHelper
{
    /// <summary>
    /// Without a token: puts "ABT" and "AppTag" last in <paramref name="parameters"/> (replacing values of those
    /// names) and sends the event. With a token the parameters are not used and the token form is sent instead.
    /// </summary>
    public static void Track(string eventName, TrackParameters? parameters, string? eventToken = null)
    {
        var facade = GameApplication.Instance;
        if (eventToken is not null)
        {
            facade.AnalyticsCustomWithEventToken(eventName, eventToken);
            return;
        }

        ArgumentNullException.ThrowIfNull(parameters);
        parameters.Remove("ABT");
        parameters.Remove("AppTag");
        parameters.Add("ABT", ABTestManager.abtValue);
        parameters.Add("AppTag", facade.appTag);
        facade.AnalyticsCustom(eventName, parameters);
    }

    public static void Track(string eventName, string key, object? value) => Track(eventName, new TrackParameters { { key, value } });

    public static void Track(string eventName) => Track(eventName, new TrackParameters());

    /// <summary>"gt_get_coins": what was earned, how, how much and the balance after it.</summary>
    public static void TrackGetCoins(string coin_type, string method, int coin_num, int coin_left) =>
        Track("gt_get_coins", CoinParameters(coin_type, method, coin_num, coin_left));

    /// <summary>"gt_cost_coins": what was spent, on what, how much and the balance after it.</summary>
    public static void TrackCostCoins(string coin_type, string method, int coin_num, int coin_left) =>
        Track("gt_cost_coins", CoinParameters(coin_type, method, coin_num, coin_left));

    /// <summary>One step of an ad request; empty extra info and result are left out.</summary>
    public static void TrackAd(eTrackAdBehavior behavior, eAdsTag tag, string? extraInfo, string? result)
    {
        var tagName = tag.ToString();
        var parameters = new TrackParameters
        {
            { "ad_type", tagName.Contains("inter", StringComparison.Ordinal) ? "inter" : "rv" },
            { "ad_position", tagName },
        };
        if (!string.IsNullOrEmpty(extraInfo))
            parameters.Add("extra_info", extraInfo);
        if (!string.IsNullOrEmpty(result))
            parameters.Add("result", result);
        Track(behavior.ToString(), parameters);
    }

    private static TrackParameters CoinParameters(string coin_type, string method, int coin_num, int coin_left) => new()
    {
        { "coin_type", coin_type },
        { "method", method },
        { "coin_num", coin_num },
        { "coin_left", coin_left },
    };
}
