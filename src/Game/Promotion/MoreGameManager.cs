using Engine.Core;
using Engine.Graphics;

namespace Game.Promotion;

/// <summary>
/// The cross-promotion client's place on the facade's object. Until the client exists it only keeps what it was
/// handed, so start-up and login can be checked.
/// </summary>
/// TODO(issue 30): the promotion client (launch report, campaigns, creatives, splash and card views).
public sealed class MoreGameManager : Behaviour
{
    /// <summary>The device information JSON text given at set-up; null before it.</summary>
    public string? deviceInfo;

    public Texture? appIcon;

    /// <summary>Opens the store page of a promoted app by its id.</summary>
    public Action<string>? onPresentStoreProductView;

    /// <summary>Installs a downloaded package file.</summary>
    public Action<string>? onInstallApk;

    /// <summary>A promotion view started (true) or stopped (false) covering the screen.</summary>
    public Action<bool>? onFullScreen;

    /// <summary>How many times the start-up splash was asked for.</summary>
    public int splashRequests;

    public bool IsSetUp { get; private set; }

    public void Setup(string deviceInfoJson, Texture? icon, Action<string> presentStoreProductView, Action<string> installApk, Action<bool> fullScreen)
    {
        deviceInfo = deviceInfoJson;
        appIcon = icon;
        onPresentStoreProductView = presentStoreProductView;
        onInstallApk = installApk;
        onFullScreen = fullScreen;
        IsSetUp = true;
    }

    /// <summary>Shows the start-up splash campaign of any site when one is ready; none ever is yet.</summary>
    public void ShowSplash(Action? onClose) => splashRequests++;

    /// <summary>Whether a native promotion card is ready to be shown in a node; none ever is yet.</summary>
    public bool IsNativeReady() => false;
}
