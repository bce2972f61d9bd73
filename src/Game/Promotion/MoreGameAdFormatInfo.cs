using System.Text.Json.Nodes;
using static Game.Promotion.MoreGameRecord;

namespace Game.Promotion;

/// <summary>A campaign's display details; every member is optional and a missing one keeps its default.</summary>
public sealed class MoreGameAdFormatInfo
{
    public MoreGameAdFormatInfo()
    {
    }

    public MoreGameAdFormatInfo(JsonObject info)
    {
        if (Has(info, "creativeType"))
            creativeType = (CreativeType)StrictInteger(info, "creativeType");
        if (Has(info, "duration"))
            duration = StrictInteger(info, "duration");
        if (Has(info, "closableDelay"))
            closableDelay = StrictInteger(info, "closableDelay");
        if (Has(info, "rewardDelay"))
            rewardDelay = StrictInteger(info, "rewardDelay");
        if (Has(info, "cardDelay"))
            cardDelay = StrictInteger(info, "cardDelay");
        if (Has(info, "autoCloseDelay"))
            autoCloseDelay = StrictInteger(info, "autoCloseDelay");
        if (Has(info, "skipTips"))
            skipTips = StrictText(info, "skipTips");
        if (Has(info, "completeTips"))
            completeTips = StrictText(info, "completeTips");
        if (Has(info, "closeTips"))
            closeTips = StrictText(info, "closeTips");
        if (Has(info, "jumpTips"))
            jumpTips = StrictText(info, "jumpTips");
        if (Has(info, "adTitle"))
            adTitle = StrictText(info, "adTitle");
        if (Has(info, "aspectRatio"))
            aspectRatio = AsEnum<VideoAspectMode>(StrictText(info, "aspectRatio"), "aspectRatio");
    }

    public CreativeType creativeType { get; }

    /// <summary>Play time of a video campaign, seconds.</summary>
    public int duration { get; }

    /// <summary>Seconds before a video can be skipped; negative: never.</summary>
    public int closableDelay { get; }

    /// <summary>Seconds before the reward is earned.</summary>
    public int rewardDelay { get; }

    /// <summary>Seconds before the video's app card slides in.</summary>
    public int cardDelay { get; }

    /// <summary>Countdown of the full-screen splash, seconds; 0 or less: none.</summary>
    public int autoCloseDelay { get; }

    public string? skipTips { get; }

    public string? completeTips { get; }

    public string? closeTips { get; }

    public string? jumpTips { get; }

    public string? adTitle { get; }

    public VideoAspectMode aspectRatio { get; } = VideoAspectMode.FitInside;

    /// <summary>A tip with its "{0}" replaced by <paramref name="seconds"/>, taken literally: a stray brace is just a brace.</summary>
    public static string FormatTip(string? tip, int seconds) =>
        (tip ?? "").Replace("{0}", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
