using System.Globalization;
using Game.Framework;

namespace Game.Data;

// The small saved counters and times of several features. Times are seconds of DateTimeManager, saved as decimal
// text of a 64-bit number. Every setter saves the store at once.
public static partial class GlobalDefinition
{
    /// <summary>Raised when the sign-in count is set.</summary>
    public static event ED_Void? onSignin;

    /// <summary>Sign-in gifts claimed, read at start-up and clamped to the calendar's length.</summary>
    public static int sSigninTimes;

    /// <summary>When the next sign-in gift opens.</summary>
    public static long sNextSigninTime;

    /// <summary>When the PK ranking resets: the local midnight after the last write of <see cref="PKLevel"/>.</summary>
    public static long sNextRankingTime;

    /// <summary>Writing claims a gift: the next one opens at the coming local midnight.</summary>
    public static int signinTimes
    {
        get => sSigninTimes;
        set
        {
            sSigninTimes = value;
            sNextSigninTime = DateTimeManager.nextDay00Time;
            onSignin?.Invoke();
            Archive.SetString("__next_signin_time__", sNextSigninTime.ToString(CultureInfo.InvariantCulture));
            Archive.SetInt("__signin__times__", value);
            Archive.Save();
        }
    }

    /// <summary>Whole seconds until the next sign-in gift opens; 0 once it is open.</summary>
    public static long signinRemainingTimes => Math.Max(0, sNextSigninTime - DateTimeManager.nowTime);

    public static bool canSignin => signinRemainingTimes == 0;

    /// <summary>Number of the next feed photo file.</summary>
    public static int PhotoIndex
    {
        get => Archive.GetInt("PhotoIndex", 0);
        set => SaveInt("PhotoIndex", value);
    }

    /// <summary>When the waiting fairy wakes.</summary>
    public static long flowerFairyWakeUpTime
    {
        get => GetTime("__flowerfairy_wakeup_time__");
        set => SaveTime("__flowerfairy_wakeup_time__", value);
    }

    /// <summary>When the waiting baby is born.</summary>
    public static long babyBornTime
    {
        get => GetTime("__baby_born_time__");
        set => SaveTime("__baby_born_time__", value);
    }

    /// <summary>Place in the current PK ladder; 0 is not placed.</summary>
    public static int RankingNumber
    {
        get => Archive.GetInt("RankingNumber", 0);
        set => SaveInt("RankingNumber", value);
    }

    /// <summary>Index of the current PK level, -1 before the first; writing also sets the next ranking reset to the coming midnight.</summary>
    public static int PKLevel
    {
        get => Archive.GetInt("__pk_level__", -1);
        set
        {
            sNextRankingTime = DateTimeManager.nextDay00Time;
            Archive.SetString("__next_ranking_time__", sNextRankingTime.ToString(CultureInfo.InvariantCulture));
            SaveInt("__pk_level__", value);
        }
    }

    /// <summary>The saved time of the next PK ranking reset, 0 when none was saved.</summary>
    public static long NextRankingTime => GetTime("__next_ranking_time__");

    /// <summary>Day number of the last rating prompt.</summary>
    public static int RateTimeDay
    {
        get => Archive.GetInt("RateTimeDay", 0);
        set => SaveInt("RateTimeDay", value);
    }

    /// <summary>Rewarded videos finished while the DIY feature was still closed.</summary>
    public static int UnlockAdsCountForDiy
    {
        get => Archive.GetInt("UnlockAdsCountForDiy", 0);
        set => SaveInt("UnlockAdsCountForDiy", value);
    }

    private static void SaveInt(string key, int value)
    {
        Archive.SetInt(key, value);
        Archive.Save();
    }

    /// <summary>A saved time; text that is not a number reads as 0.</summary>
    private static long GetTime(string key) =>
        long.TryParse(Archive.GetString(key, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var time) ? time : 0;

    private static void SaveTime(string key, long value)
    {
        Archive.SetString(key, value.ToString(CultureInfo.InvariantCulture));
        Archive.Save();
    }
}
