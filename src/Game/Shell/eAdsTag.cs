/*
 * Tells AdsManager which placement an ad call is for: the shop and the jigsaw pass one when they
 * open, close or offer a rewarded video.
 */
namespace Game.Shell;

/// <summary>Ad placements; the names are also the remote-parameter infixes and the tracked ad position.</summary>
public enum eAdsTag
{
    none = 0,
    banner_game = 1,
    /// <summary>
    /// Passed on closing; both panels hide from the ad's callback.
    /// </summary>
    inter_ui = 2,
    inter_ui_enter = 3,
    reward_dressup = 4,
    reward_dance_suit = 5,
    reward_dance_type = 6,
    reward_double_coin = 7,
    reward_signin = 8,
    reward_shop = 9,
    reward_turntable = 10,
    reward_constellation = 11,
    reward_fairy_wakeup = 12,
    reward_fairy_turntable = 13,
    reward_puzzle = 14,
    /// <summary>
    /// The jigsaw's doubled sale, paid only when the callback reports a reward.
    /// </summary>
    reward_puzzle_doublesell = 15,
    reward_not_enough_tip = 16,
    reward_baby_born = 17,
    reward_baby_rechooseman = 18,
    reward_send_twitter = 19,
    reward_diy_color = 20,
    reward_diy_paper = 21,
    reward_diy_sticker = 22,
    reward_diy_jewel = 23,
    reward_diy_dress = 24,
    reward_diy_crayon = 25,
    reward_diy_printing = 26,
    reward_feed = 27,
}
