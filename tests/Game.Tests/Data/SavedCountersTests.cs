/*
 * Checks that the progress counters of GlobalDefinition and ItemManager reach the store under
 * fixed keys and types, and read back sensibly. Each test opens a StateStage, which supplies a
 * store and a clock the test can set. The theory writes through one setter and reads the store as
 * the next run would; the facts follow the daily sign-in across midnight and look at unset or
 * unreadable values. The keys and types in the data are the save format, so a changed expectation
 * means that existing saves read differently.
 */
using System.Globalization;
using Game.Data;
using Game.Framework;

namespace Game.Tests.Data;

[Collection(TablesCollection.Name)]
public sealed class SavedCountersTests
{
    // The test clock starts at 2026-12-27 10:00 local time; its coming midnight in DateTimeManager seconds.
    private static readonly long NextMidnight = new DateTime(2026, 12, 28).Ticks / TimeSpan.TicksPerSecond;

    // What is written, then every key that lands in the store as the next run reads it, with its type and value.
    [Theory]
    [InlineData("Coin", "Coin=int:1234")]
    [InlineData("signinTimes", "__signin__times__=int:3", "__next_signin_time__=text:{midnight}")]
    [InlineData("PhotoIndex", "PhotoIndex=int:7")]
    [InlineData("flowerFairyWakeUpTime", "__flowerfairy_wakeup_time__=text:63900000000")]
    [InlineData("babyBornTime", "__baby_born_time__=text:63900000001")]
    [InlineData("RankingNumber", "RankingNumber=int:4")]
    [InlineData("PKLevel", "__pk_level__=int:2", "__next_ranking_time__=text:{midnight}")]
    [InlineData("RateTimeDay", "RateTimeDay=int:739611")]
    [InlineData("UnlockAdsCountForDiy", "UnlockAdsCountForDiy=int:5")]
    [InlineData("DiyFunctionEnableState", "DiyFunctionEnableState=int:1")]
    [InlineData("Unlock", "ItemState:item_hat_0=int:1")]
    [InlineData("SetWatchAdsTimes", "item_wing_0WatchAdsTimes=int:2")]
    public void Every_setter_saves_its_keys_at_once(string setter, params string[] expected)
    {
        // The setter's name from the case data selects the assignment below. A name without a case
        // here writes nothing, and the comparison at the end then fails.
        using var s = new StateStage();
        switch (setter)
        {
            case "Coin": GlobalDefinition.Coin = 1234; break;
            case "signinTimes": GlobalDefinition.signinTimes = 3; break;
            case "PhotoIndex": GlobalDefinition.PhotoIndex = 7; break;
            // This number of seconds is beyond the 32-bit range, which ends at 2147483647, so
            // times are expected as text while the counters are expected as integers.
            case "flowerFairyWakeUpTime": GlobalDefinition.flowerFairyWakeUpTime = 63900000000; break;
            case "babyBornTime": GlobalDefinition.babyBornTime = 63900000001; break;
            case "RankingNumber": GlobalDefinition.RankingNumber = 4; break;
            case "PKLevel": GlobalDefinition.PKLevel = 2; break;
            case "RateTimeDay": GlobalDefinition.RateTimeDay = 739611; break;
            case "UnlockAdsCountForDiy": GlobalDefinition.UnlockAdsCountForDiy = 5; break;
            case "DiyFunctionEnableState": GlobalDefinition.DiyFunctionEnableState = 1; break;
            case "Unlock": ItemManager.Unlock("item_hat_0"); break;
            case "SetWatchAdsTimes": ItemManager.SetWatchAdsTimes("item_wing_0", 2); break;
        }

        // Each expected entry is rebuilt from the store: the key is the part before the first "=",
        // then text is tried, and an integer is read when the "\0" default comes back. A key that
        // was never written shows up as int:-2147483648 and fails the comparison.
        var saved = s.Saved(store => expected.Select(e =>
        {
            var key = e[..e.IndexOf('=')];
            var text = store.GetString(key, "\0");
            return text != "\0" ? $"{key}=text:{text}" : $"{key}=int:{store.GetInt(key, int.MinValue)}";
        }).ToList());
        // The placeholder becomes 63934012800, the seconds from year 1 to the start of 28 December
        // 2026.
        Assert.Equal(expected.Select(e => e.Replace("{midnight}", NextMidnight.ToString(CultureInfo.InvariantCulture))), saved);
    }

    [Fact]
    public void A_claimed_sign_in_opens_again_at_the_coming_local_midnight()
    {
        using var s = new StateStage();
        var raised = 0;
        GlobalDefinition.onSignin += () => raised++;
        Assert.True(GlobalDefinition.canSignin);

        GlobalDefinition.signinTimes = 1;
        // From 10:00 to midnight is 14 hours, or 50400 seconds. The single assignment raised the
        // event once and closed the sign-in.
        Assert.Equal((1, 14 * 3600L, false), (raised, GlobalDefinition.signinRemainingTimes, GlobalDefinition.canSignin));

        s.Test.Wall.LocalNow = new DateTime(2026, 12, 27, 23, 59, 59);
        Assert.Equal((1L, false), (GlobalDefinition.signinRemainingTimes, GlobalDefinition.canSignin));
        // Only the clock moves here. The sign-in opens at midnight exactly, not a second later,
        // and the stored time stays as it was.
        s.Test.Wall.LocalNow = new DateTime(2026, 12, 28, 0, 0, 0);
        Assert.Equal((0L, true), (GlobalDefinition.signinRemainingTimes, GlobalDefinition.canSignin));
        Assert.Equal(NextMidnight, GlobalDefinition.sNextSigninTime);
    }

    [Fact]
    public void Unsaved_values_read_as_their_defaults_and_a_time_that_is_not_a_number_as_zero()
    {
        using var s = new StateStage();
        // Unreadable text is planted under the key that babyBornTime reads, so its zero below
        // comes from a failed parse, while the other two times are simply absent.
        Archive.SetString("__baby_born_time__", "soon");

        // PKLevel is the odd one here, starting at -1 where the other counters start at 0.
        Assert.Equal((-1, 0, 0, 0, 0), (GlobalDefinition.PKLevel, GlobalDefinition.RankingNumber, GlobalDefinition.PhotoIndex, GlobalDefinition.RateTimeDay, GlobalDefinition.UnlockAdsCountForDiy));
        Assert.Equal((0L, 0L, 0L), (GlobalDefinition.babyBornTime, GlobalDefinition.flowerFairyWakeUpTime, GlobalDefinition.NextRankingTime));
    }
}
