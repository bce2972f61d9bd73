/*
 * Checks the coin balance kept by GlobalDefinition and KM, which shortens counts for display.
 * Balance changes run on a StateStage and are looked at from several sides: the value in memory,
 * the saved store, the onCoinChanged event and the tracked events. AddCoin stops at the largest
 * int, and ReduceCoin refuses a payment that the balance does not cover.
 */
using Game.Data;
using Game.Framework;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class CoinTests
{
    [Fact]
    public void A_fresh_install_shows_the_initial_coins_and_the_first_change_is_saved_at_once()
    {
        using var s = new StateStage();
        var initial = int.Parse(ConstantTemplate.Tem("InitialCoin")!.Standard, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(initial, GlobalDefinition.Coin);
        // The initial coins are a default that is only read; no key is stored until the balance
        // first changes.
        Assert.False(Archive.HasKey("Coin"));

        GlobalDefinition.AddCoin(25, "dancing");

        Assert.Equal(initial + 25, GlobalDefinition.Coin);
        Assert.Equal(initial + 25, s.Saved(store => store.GetInt("Coin")));
    }

    // Balance before, the change (+ add, - reduce), then the balance after, what ReduceCoin answers and the events
    // raised; a change of the balance is tracked with the amount asked for and the balance after it.
    [Theory]
    [InlineData(500, 100, 600, true, new[] { 600 })]
    [InlineData(500, -500, 0, true, new[] { 0 })]
    [InlineData(500, -499, 1, true, new[] { 1 })]
    [InlineData(500, -501, 500, false, new int[0])] // short: refused, nothing changes
    [InlineData(0, -1, 0, false, new int[0])]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue, true, new[] { int.MaxValue })] // saturates
    [InlineData(int.MaxValue, 1, int.MaxValue, true, new int[0])] // already full: no change, no event
    [InlineData(500, 0, 500, true, new int[0])]
    public void Adding_and_reducing_keep_the_balance_between_zero_and_the_largest_int(int before, int change, int after, bool answer, int[] events)
    {
        using var s = new StateStage();
        GlobalDefinition.Coin = before;
        var raised = new List<int>();
        // The handler is added after the starting balance is set, so the list holds only what the
        // call under test raises.
        GlobalDefinition.onCoinChanged += raised.Add;

        var answered = true;
        // ReduceCoin takes the amount as a positive number, so the sign is turned. The adding rows
        // have no answer to check and keep true.
        if (change >= 0)
            GlobalDefinition.AddCoin(change, "dancing");
        else
            answered = GlobalDefinition.ReduceCoin(-change, "dressup");

        Assert.Equal((after, answer), (GlobalDefinition.Coin, answered));
        Assert.Equal(events, raised);
        Assert.Equal(after, s.Saved(store => store.GetInt("Coin")));
        // In the saturating row the balance rises by only 10, yet coin_num is the 100 asked for.
        var tracked = s.Events.Where(e => e.StartsWith("gt_", StringComparison.Ordinal));
        if (events.Length == 0)
            Assert.Empty(tracked);
        else if (change >= 0)
            Assert.Equal([$"gt_get_coins: coin_type=coin, method=dancing, coin_num={change}, coin_left={after}, {s.Common}"], tracked);
        else
            Assert.Equal([$"gt_cost_coins: coin_type=coin, method=dressup, coin_num={-change}, coin_left={after}, {s.Common}"], tracked);
    }

    [Fact]
    public void Two_payments_in_flight_cannot_drive_the_balance_negative()
    {
        using var s = new StateStage();
        GlobalDefinition.Coin = 300;

        var first = GlobalDefinition.ReduceCoin(200, "dressup");
        // The first payment leaves 100 at once, so the second finds too little and is refused.
        var second = GlobalDefinition.ReduceCoin(200, "dressup");

        Assert.Equal((true, false, 100), (first, second, GlobalDefinition.Coin));
    }

    /// <summary>
    /// Thousands are cut to one decimal: 1399 gives 1.3K, and 999999 gives 999.9K and not 1000K.
    /// Millions are rounded: 1260000 gives 1.3M. A decimal of zero is dropped, so 1050 reads 1K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1050, "1K")]
    [InlineData(1150, "1.1K")]
    [InlineData(1399, "1.3K")]
    [InlineData(1400, "1.4K")]
    [InlineData(12299, "12.2K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1M")]
    [InlineData(1240000, "1.2M")]
    [InlineData(1260000, "1.3M")]
    [InlineData(int.MaxValue, "2147.5M")]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    public void KM_shortens_counts(int n, string expected) => Assert.Equal(expected, GlobalDefinition.KM(n));
}
