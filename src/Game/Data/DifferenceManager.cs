using Game.Shell;

namespace Game.Data;

/// <summary>
/// Edition switches computed from built-in lists of channel tags, each read afresh from the platform's app tag.
/// The game reads its switches from the edition row (<see cref="GlobalDefinition.difference"/>) instead; these
/// stay for tools that want the channel's built-in answer.
/// </summary>
public static class DifferenceManager
{
    /// <summary>The platform's app tag as a channel, ignoring letter case; unknown when it names none.</summary>
    public static eAppTag appTag => ParseAppTag(GameApplication.Instance.appTag);

    public static bool showTindrelLogo => appTag is eAppTag.en_ios or eAppTag.en_gp or eAppTag.cn_an or eAppTag.huaweioversea or eAppTag.cn_hykb or eAppTag.cn_4399;

    public static bool showMorvaneLogo => appTag is eAppTag.cn_ios or eAppTag.cn_taptap or eAppTag.cn_mmy or eAppTag.cn_233 or eAppTag.cn_oppo
        or eAppTag.cn_vivo or eAppTag.cn_mi or eAppTag.tessalan or eAppTag.vivo;

    public static bool showTaptapLogo => appTag is eAppTag.cn_taptap;

    public static bool showSignature => false;

    public static bool showHealthTips => IsInlandStore(appTag);

    public static bool showAgeTips => IsInlandStore(appTag);

    public static bool showUserPrivacy => AsksConsent(appTag);

    public static bool showPrivacyAgree => AsksConsent(appTag);

    public static bool showSettingHealthTip => appTag is eAppTag.cn_an;

    public static bool showSupportEmail => appTag is eAppTag.cn_taptap or eAppTag.cn_mmy or eAppTag.cn_oppo;

    public static bool showQuitButton => appTag is eAppTag.cn_vivo or eAppTag.vivo;

    public static bool showMoreGame => IsOverseas(appTag);

    public static bool canShare => IsOverseas(appTag);

    public static bool showRateDialog => appTag is eAppTag.en_ios or eAppTag.en_gp or eAppTag.cn_ios;

    public static bool showPictureMoreGame => appTag is eAppTag.cn_oppo;

    public static bool showBabyBorn => true;

    /// <summary>The remote switch "diyfunction_" + the player's A/B group, off until remote parameters say otherwise.</summary>
    public static bool enableDiyFunction => GameApplication.Instance.GetRemoteBool("diyfunction_" + ABTestManager.Get(), false);

    public static string userAgreementStringKey => appTag is eAppTag.cn_an ? "@1128" : "@1115";

    public static string privacyStringKey => appTag is eAppTag.cn_an ? "@1127" : "@1114";

    public static string shareIconName => IsOverseas(appTag) ? "icon_facebook_en" : "icon_facebook_cn";

    /// <summary>The channel whose name is the tag in any letter case; unknown for anything else (a number included).</summary>
    public static eAppTag ParseAppTag(string? tag)
    {
        foreach (var value in Enum.GetValues<eAppTag>())
        {
            if (string.Equals(value.ToString(), tag, StringComparison.OrdinalIgnoreCase))
                return value;
        }

        return eAppTag.unknown;
    }

    private static bool IsOverseas(eAppTag tag) => tag is eAppTag.en_ios or eAppTag.en_gp;

    private static bool IsInlandStore(eAppTag tag) => tag is eAppTag.cn_taptap or eAppTag.cn_mmy or eAppTag.cn_233 or eAppTag.cn_oppo
        or eAppTag.cn_vivo or eAppTag.cn_mi or eAppTag.cn_4399 or eAppTag.tessalan or eAppTag.vivo;

    private static bool AsksConsent(eAppTag tag) => tag is eAppTag.cn_an or eAppTag.cn_taptap or eAppTag.cn_mmy or eAppTag.cn_hykb or eAppTag.cn_233
        or eAppTag.cn_oppo or eAppTag.cn_vivo or eAppTag.cn_mi or eAppTag.cn_4399 or eAppTag.tessalan or eAppTag.vivo;
}
