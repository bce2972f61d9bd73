using System.Globalization;
using Game.Framework;

namespace Game.Shell;

public static partial class AdsManager
{
    /// <summary>
    /// The policy of one placement. The four numbers start at their local defaults and take the remote values of
    /// name + "_open", "_maxTimes", "_cdSeconds" and "_startAdSeconds". Today's use is stored per placement under
    /// one key with its day number, so a restart keeps it, a new day starts it at 0, a new remote cap applies at
    /// once, and the store does not grow from day to day.
    /// </summary>
    public sealed class AdsControlInformation
    {
        public const string UsedTodayKeyPrefix = "AdsUsedToday_";

        public readonly eAdsTag tag;

        /// <summary>The placement may show ads.</summary>
        public bool open = true;

        /// <summary>Ads of this placement allowed per calendar day.</summary>
        public int maxTimes = 99999;

        /// <summary>Seconds that must pass after the last interstitial or paid rewarded video before an interstitial.</summary>
        public int cdSeconds = 60;

        /// <summary>No interstitial before this many seconds of the run.</summary>
        public int startAdSeconds = 180;

        /// <summary>The A/B value + "_" + the placement's name; it prefixes the remote keys.</summary>
        public readonly string name;

        public AdsControlInformation(eAdsTag tag)
        {
            this.tag = tag;
            name = ABTestManager.abtValue + "_" + tag;
            var facade = GameApplication.Instance;
            open = facade.GetRemoteBool(name + "_open", open);
            maxTimes = facade.GetRemoteInt(name + "_maxTimes", maxTimes);
            cdSeconds = facade.GetRemoteInt(name + "_cdSeconds", cdSeconds);
            startAdSeconds = facade.GetRemoteInt(name + "_startAdSeconds", startAdSeconds);
        }

        /// <summary>The store key of today's use: one per placement, whatever the version or the day.</summary>
        public string usedTodayKey => UsedTodayKeyPrefix + tag;

        /// <summary>Shows used today.</summary>
        public int usedToday
        {
            get
            {
                var stored = Archive.GetString(usedTodayKey, "");
                var comma = stored.IndexOf(',');
                return comma > 0
                    && int.TryParse(stored.AsSpan(0, comma), NumberStyles.Integer, CultureInfo.InvariantCulture, out var day)
                    && day == DateTimeManager.nowDay
                    && int.TryParse(stored.AsSpan(comma + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var used)
                    && used > 0
                        ? used
                        : 0;
            }
        }

        /// <summary>Shows left today: the cap less today's use, never below 0.</summary>
        public int dayRemainTimes => Math.Max(0, maxTimes - usedToday);

        /// <summary>Counts one show against today and saves at once.</summary>
        public void UseOneToday()
        {
            var used = usedToday;
            var next = used == int.MaxValue ? used : used + 1;
            Archive.SetString(usedTodayKey, string.Create(CultureInfo.InvariantCulture, $"{DateTimeManager.nowDay},{next}"));
            Archive.Save();
        }
    }
}
