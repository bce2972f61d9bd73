using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Graphics;

namespace Game.Promotion;

/// <summary>
/// The cross-promotion client: reports the launch, keeps one group per promotion site, buffers ready campaigns
/// across restarts, shows them on views and answers what the views report. Lives on the facade's object.
/// </summary>
public sealed partial class MoreGameManager : Behaviour
{
    public const string CacheFolderName = "MoreGame";
    public const string mBufferStoreKey = "moregame_buffer_" + MoreGameApi.version;

    static MoreGameManager() => GameRuntime.OnReset(static () => Instance = null);

    /// <summary>The live manager; null before the facade made one.</summary>
    public static MoreGameManager? Instance { get; private set; }

    /// <summary>The device information text given at set-up, as received; null before it.</summary>
    public string? deviceInfo;

    /// <summary>What every body carries as "deviceInfo": the allowed members of <see cref="deviceInfo"/>.</summary>
    public JsonObject deviceInfoJson { get; private set; } = [];

    public Texture? appIcon;

    /// <summary>Opens the store page of a promoted app by its id.</summary>
    public Action<string>? onPresentStoreProductView;

    /// <summary>Installs a downloaded package file.</summary>
    public Action<string>? onInstallApk;

    /// <summary>A promotion view started (true) or stopped (false) covering the screen.</summary>
    public Action<bool>? onFullScreen;

    /// <summary>How many times the start-up splash was asked for.</summary>
    public int splashRequests;

    public bool mHasSetup;

    /// <summary>Retry wait of the launch report, seconds.</summary>
    public int mNextFetchDelay = 2;

    /// <summary>One group per site, in the order they were made.</summary>
    public readonly List<MoreGameGroup> mAdGroups = [];

    /// <summary>How long a JSON request may take before it counts as a transport failure.</summary>
    public TimeSpan jsonTimeout = MoreGameApi.JsonTimeout;

    /// <summary>How long a creative download may take.</summary>
    public TimeSpan fileTimeout = MoreGameApi.FileTimeout;

    private readonly List<KeyValuePair<string, string>> mHeaders = [];
    private MoreGameSettings? mSettings;
    private bool mVideosSkippedLogged;

    public bool IsSetUp => mHasSetup;

    /// <summary>Says once per run that campaigns with a film are skipped, as this machine has no ffmpeg.</summary>
    internal void LogVideosSkipped()
    {
        if (mVideosSkippedLogged)
            return;
        mVideosSkippedLogged = true;
        Host.Log.Warning("moregame: ffmpeg was not found, so campaigns with a video are skipped (install ffmpeg to show them).");
    }

    /// <summary>The request headers; they hold the service key, so they are never logged or shown.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> headers => mHeaders;

    /// <summary>The cache folder of creative files.</summary>
    public string moreGamePath => CacheFolder(Host);

    public static string CacheFolder(EngineHost host) => host.Files.Resolve(CacheFolderName);

    protected override void OnCreate()
    {
        Instance = this;
        MoreGameGroup.onUpdateBuffer += UpdateBuffer;
        MoreGameView.onDisplay += OnTrackDisplay;
        MoreGameView.onClick += OnTrackClick;
        MoreGameView.onFeedback += OnTrackFeedback;
        MoreGameView.onClosed += OnTrackClosed;
    }

    protected override void OnDestroy()
    {
        MoreGameGroup.onUpdateBuffer -= UpdateBuffer;
        MoreGameView.onDisplay -= OnTrackDisplay;
        MoreGameView.onClick -= OnTrackClick;
        MoreGameView.onFeedback -= OnTrackFeedback;
        MoreGameView.onClosed -= OnTrackClosed;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Set-up with the service key of the settings; the form the login calls.</summary>
    public void Setup(string deviceInfoJson, Texture? icon, Action<string>? presentStoreProductView, Action<string>? installApk, Action<bool>? fullScreen) =>
        Setup(MoreGameSettings.Read(Host), deviceInfoJson, icon, presentStoreProductView, installApk, fullScreen);

    /// <summary>Set-up with its own service key, against the server of the settings.</summary>
    public void Setup(string apiKey, string deviceInfoJson, Texture? icon, Action<string>? presentStoreProductView, Action<string>? installApk, Action<bool>? fullScreen) =>
        Setup(MoreGameSettings.Read(Host) is { } settings ? settings with { ApiKey = apiKey } : null, deviceInfoJson, icon, presentStoreProductView, installApk, fullScreen);

    // Only the first call counts. Without a server nothing is loaded or sent, and no campaign is ever ready.
    private void Setup(MoreGameSettings? settings, string deviceInfoText, Texture? icon, Action<string>? presentStoreProductView, Action<string>? installApk, Action<bool>? fullScreen)
    {
        if (mHasSetup)
            return;
        appIcon = icon;
        mHasSetup = true;
        deviceInfo = deviceInfoText;
        onInstallApk = installApk;
        onFullScreen = fullScreen;
        onPresentStoreProductView = presentStoreProductView;
        if (settings is null)
        {
            Host.Log.Info("No promotion server is set for this build; cross-promotion is off.");
            return;
        }

        mSettings = settings;
        deviceInfoJson = MoreGameDeviceInfo.Filter(deviceInfoText);
        mHeaders.Clear();
        mHeaders.Add(new("Content-Type", "application/json"));
        mHeaders.Add(new("bundleId", Host.App.Identifier));
        mHeaders.Add(new("version", MoreGameApi.version));
        mHeaders.Add(new("apiKey", settings.ApiKey));
        LoadBuffer();
        Launch();
    }
}
