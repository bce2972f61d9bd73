using System.Globalization;
using Game.Framework;
using Game.Shell;

namespace Game.Data;

// The coin balance. It never goes below zero nor past the largest int: a reduction the balance cannot pay is
// refused, and an addition stops at int.MaxValue.
public static partial class GlobalDefinition
{
    public const string CoinKey = "Coin";

    /// <summary>Raised with the new balance on every write of it.</summary>
    public static event ED_Void_I? onCoinChanged;

    /// <summary>The saved balance; before the first write it is the constant "InitialCoin". Writing saves at once.</summary>
    public static int Coin
    {
        get => Archive.GetInt(CoinKey, IntValue(GetConstantValue("InitialCoin")));
        set
        {
            Archive.SetInt(CoinKey, value);
            Archive.Save();
            onCoinChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Adds <paramref name="count"/> coins for <paramref name="reason"/> (such as "dancing"), stopping at the
    /// largest int. Only a change of the balance is written, announced and tracked.
    /// </summary>
    public static void AddCoin(int count, string reason)
    {
        var before = Coin;
        var after = (int)Math.Clamp((long)before + count, 0, int.MaxValue);
        if (after == before)
            return;
        Coin = after;
        StatisticTrackHelper.TrackGetCoins("coin", reason, count, after);
    }

    /// <summary>
    /// Takes <paramref name="count"/> coins for <paramref name="reason"/> (such as "dressup"). When the balance is
    /// short it changes nothing and answers false, so two payments in flight can never drive it negative.
    /// </summary>
    public static bool ReduceCoin(int count, string reason)
    {
        var before = Coin;
        if (before < count)
            return false;
        var after = (int)Math.Clamp((long)before - count, 0, int.MaxValue);
        if (after == before)
            return true;
        Coin = after;
        StatisticTrackHelper.TrackCostCoins("coin", reason, count, after);
        return true;
    }

    /// <summary>
    /// The short display text of a count: "1.2M" from a million on, "1.3K" from a thousand on (the tenths cut
    /// down, so 1399 is 1.3K), else the plain number.
    /// </summary>
    public static string KM(int n)
    {
        if (n >= 1_000_000)
            return (n / 1_000_000f).ToString("0.#", CultureInfo.InvariantCulture) + "M";
        if (n >= 1000)
            return ((n - 50) / 1000f).ToString("0.#", CultureInfo.InvariantCulture) + "K";
        return n.ToString(CultureInfo.InvariantCulture);
    }
}
