using Engine.Audio;
using System.Text.Json.Nodes;

namespace Game.Promotion;

public sealed partial class MoreGameManager
{
    // Full-screen views open now, and the game's volume from before the first of them.
    private int mFullScreenViews;
    private float mVolumeBeforeFullScreen = 1f;

    /// <summary>Opens a link in the system browser; tests put a recorder here.</summary>
    public Action<string> openUrl = MoreGameLinkOpener.Open;

    private static bool IsFullScreen(MoreGameGroup group) =>
        group.adFormat is MoreGameFormat.Splash or MoreGameFormat.RewardVideo or MoreGameFormat.Interstitial;

    /// <summary>A view showed a campaign: report it; a full-screen one mutes the game and hides the banner.</summary>
    public void OnTrackDisplay(MoreGameGroup group)
    {
        TrackMoreGame(group, MoreGameApi.display, null);
        if (!IsFullScreen(group))
            return;
        var mixer = AudioMixer.Of(Host);
        if (mFullScreenViews++ == 0)
            mVolumeBeforeFullScreen = mixer.MasterVolume;
        mixer.MasterVolume = 0f;
        onFullScreen?.Invoke(true);
    }

    /// <summary>A view closed: the last full-screen one gives the game its volume back and the banner.</summary>
    public void OnTrackClosed(MoreGameGroup group)
    {
        if (!IsFullScreen(group) || mFullScreenViews == 0)
            return;
        if (--mFullScreenViews == 0)
            AudioMixer.Of(Host).MasterVolume = mVolumeBeforeFullScreen;
        onFullScreen?.Invoke(false);
    }

    /// <summary>A tap on a campaign: open what it targets, then report the click.</summary>
    public void OnTrackClick(MoreGameGroup group)
    {
        switch (group.targetType)
        {
            case MoreGameTargetType.Url:
                if (MoreGameLinkOpener.IsOpenable(group.url))
                    openUrl(group.url);
                else
                    Host.Log.Warning("moregame: the campaign's link is not an http or https address; it is not opened.");
                break;
            case MoreGameTargetType.App_Store_App:
                onPresentStoreProductView?.Invoke(group.appid);
                break;
            case MoreGameTargetType.Downloadable_App:
                if (MoreGamePackage.Verify(group.apkDiskPath, group.appid))
                    onInstallApk?.Invoke(group.apkDiskPath);
                break;
        }

        TrackMoreGame(group, MoreGameApi.click, null);
    }

    public void OnTrackFeedback(MoreGameGroup group, string text) => TrackMoreGame(group, MoreGameApi.feedback, text);
}
