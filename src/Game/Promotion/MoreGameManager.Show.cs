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

    /// <summary>Makes a ready native card from the card template under <paramref name="parent"/>; none when nothing is ready or a card shows.</summary>
    public MoreGameViewNative? ShowNative(Transform parent) => ShowNativeWithSite("", parent, MoreGameViewNative.TemplatePath);

    public MoreGameViewNative? ShowNative(Transform parent, string templatePath) => ShowNativeWithSite("", parent, templatePath);

    public MoreGameViewNative? ShowNativeWithSite(string site, Transform parent) => ShowNativeWithSite(site, parent, MoreGameViewNative.TemplatePath);

    public MoreGameViewNative? ShowNativeWithSite(string site, Transform parent, string templatePath)
    {
        if (MoreGameViewNative.active is not null || GetValidMoreGame(site, MoreGameFormat.Native) is not { } group)
            return null;
        // A missing template has been warned about by the resources; nothing is shown.
        var view = MoreGameViewNative.Create(templatePath, parent);
        view?.Display(group);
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

    /// <summary>Shows a ready reward video; <paramref name="closeCallback"/> hears whether the reward was earned (false at once when none is ready).</summary>
    public void ShowRewardVideo(Action<bool>? closeCallback) => ShowRewardVideoWithSite("", closeCallback);

    public void ShowRewardVideoWithSite(string site, Action<bool>? closeCallback)
    {
        if (MoreGameViewVideo.active is not null || GetValidMoreGame(site, MoreGameFormat.RewardVideo) is not { } group)
        {
            closeCallback?.Invoke(false);
            return;
        }

        var view = MoreGameViewVideo.Create();
        view.onCloseWithRewards = closeCallback;
        view.Display(group);
    }

    public void ShowInterstitial(Action? closeCallback) => ShowInterstitialWithSite("", closeCallback);

    public void ShowInterstitialWithSite(string site, Action? closeCallback)
    {
        if (MoreGameViewVideo.active is not null || GetValidMoreGame(site, MoreGameFormat.Interstitial) is not { } group)
        {
            closeCallback?.Invoke();
            return;
        }

        var view = MoreGameViewVideo.Create();
        view.onInstanceClosed = closeCallback;
        view.Display(group);
    }
}
