using Engine.Core;

namespace Game.Promotion;

public sealed partial class MoreGameManager
{
    public bool IsNativeReady(string site = "") => GetValidMoreGame(site, MoreGameFormat.Native) is not null;

    public bool IsSplashReady(string site = "") => GetValidMoreGame(site, MoreGameFormat.Splash) is not null;

    public bool IsRewardVideoReady(string site = "") => GetValidMoreGame(site, MoreGameFormat.RewardVideo) is not null;

    public bool IsInterstitialReady(string site = "") => GetValidMoreGame(site, MoreGameFormat.Interstitial) is not null;

    /// <summary>The named site's campaign, or for the empty site the first group's, when it is ready in <paramref name="format"/>.</summary>
    public MoreGameGroup? GetValidMoreGame(string site, MoreGameFormat format)
    {
        foreach (var group in mAdGroups)
        {
            if ((site.Length == 0 || group.mSiteName == site) && group.state == MoreGameState.Completed && group.adFormat == format)
                return group;
            if (site.Length > 0 && group.mSiteName == site)
                return null;
        }

        return null;
    }

    /// <summary>Puts a ready native card on <paramref name="node"/>; the node is shown only when a card went on it.</summary>
    public MoreGameViewNative? ShowNativeInNode(GameObject node) => ShowNativeInNode("", node);

    public MoreGameViewNative? ShowNativeInNode(string site, GameObject node)
    {
        MoreGameViewNative? view = null;
        if (MoreGameViewNative.active is null && GetValidMoreGame(site, MoreGameFormat.Native) is { } group)
        {
            view = MoreGameViewNative.AddTo(node);
            view.Display(group);
        }

        node.SetActive(view is not null);
        return view;
    }

    public void HideNative() => MoreGameViewNative.active?.Close();

    /// <summary>Shows the start-up splash campaign when one is ready; otherwise <paramref name="closeCallback"/> runs at once.</summary>
    public void ShowSplash(Action? closeCallback) => ShowSplashWithSite("", closeCallback);

    public void ShowSplashWithSite(string site, Action? closeCallback)
    {
        splashRequests++;
        if (MoreGameViewSplash.active is not null || GetValidMoreGame(site, MoreGameFormat.Splash) is not { } group)
        {
            closeCallback?.Invoke();
            return;
        }

        var view = MoreGameViewSplash.Create(group);
        view.onInstanceClosed = closeCallback;
        view.Display(group);
    }

    /// <summary>The game has no video player, so a video campaign never shows: the caller hears "no reward" at once.</summary>
    public void ShowRewardVideo(Action<bool>? closeCallback) => closeCallback?.Invoke(false);

    public void ShowRewardVideoWithSite(string site, Action<bool>? closeCallback) => closeCallback?.Invoke(false);

    public void ShowInterstitial(Action? closeCallback) => closeCallback?.Invoke();

    public void ShowInterstitialWithSite(string site, Action? closeCallback) => closeCallback?.Invoke();
}
