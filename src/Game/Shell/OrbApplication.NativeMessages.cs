/*
 * Turns messages from the phone's native layer into the facade's events. Handlers that change
 * state do so before raising their event, so listeners already see the new reward flag and volume.
 * The ad handlers share HasGettedADRewards and the master volume: showing an ad clears the flag
 * and mutes, completion sets the flag, and hiding restores the sound. An event with no listeners
 * is skipped.
 */
using Engine.Audio;

namespace Game.Shell;

// The native layer's messages: each arrives on the main thread, by name, at the method of the same name on the
// object "__orbapplication__", with one text argument.
public abstract partial class OrbApplication
{
    /// <summary>
    /// The log gets only the handler's name; the message text goes to the listeners alone.
    /// </summary>
    public void callback_loginSucceed(string message)
    {
        LogNative(nameof(callback_loginSucceed));
        onLoginSucceed?.Invoke(message);
    }

    public void callback_loginFailed(string message)
    {
        LogNative(nameof(callback_loginFailed));
        onLoginFailed?.Invoke(message);
    }

    public void callback_bannerWasShowed(string _)
    {
        LogNative(nameof(callback_bannerWasShowed));
        onBannerWasShowed?.Invoke();
    }

    public void callback_bannerWasClicked(string _)
    {
        LogNative(nameof(callback_bannerWasClicked));
        onBannerWasClicked?.Invoke();
    }

    public void callback_didCompleteAdWithTag(string _)
    {
        LogNative(nameof(callback_didCompleteAdWithTag));
        HasGettedADRewards = true;
        onDidCompleteAdRewards?.Invoke();
    }

    public void callback_didFailToCompleteAdWithTag(string _)
    {
        LogNative(nameof(callback_didFailToCompleteAdWithTag));
        HasGettedADRewards = false;
        onDidCompleteAdRewardsFailed?.Invoke();
    }

    // The ad plays its own sound; the game's is silenced while it shows.
    public void callback_didShowAdWithTag(string _)
    {
        LogNative(nameof(callback_didShowAdWithTag));
        // Drops the result of an earlier ad, so its reward cannot be taken for this one's.
        HasGettedADRewards = false;
        AudioMixer.Of(Host).MasterVolume = 0f;
        onDidShowAd?.Invoke();
    }

    /// <summary>
    /// Leaves HasGettedADRewards as it is: after show (false), completion (true) and hide,
    /// listeners of onDidHideAd still read true.
    /// </summary>
    public void callback_didHideAdWithTag(string _)
    {
        LogNative(nameof(callback_didHideAdWithTag));
        AudioMixer.Of(Host).MasterVolume = 1f;
        onDidHideAd?.Invoke();
    }

    public void callback_didClickAdWithTag(string _)
    {
        LogNative(nameof(callback_didClickAdWithTag));
        onADWasClicked?.Invoke();
    }

    /// <summary>
    /// Raises its event without the log line the other handlers write.
    /// </summary>
    public void callback_request_att(string _) => onRequestAppTrackingTransparencyAuthorization?.Invoke();

    public void callback_withdrawSucceed(string _)
    {
        LogNative(nameof(callback_withdrawSucceed));
        onWithdrawSucceed?.Invoke();
    }

    public void callback_withdrawFailed(string message)
    {
        LogNative(nameof(callback_withdrawFailed));
        onWithdrawFailed?.Invoke(message);
    }

    /// <summary>
    /// Callers pass nameof, giving lines such as "NAV-callback_loginFailed" that follow a rename.
    /// </summary>
    private void LogNative(string name) => Host.Log.Info("NAV-" + name);
}
