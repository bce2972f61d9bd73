namespace Game.Shell;

// Every analytics event passes the gate first; the implementation's transport only sees what may go out.
public abstract partial class OrbApplication
{
    /// <summary>The name of the system-information event.</summary>
    public const string SystemInfoEventName = "gt_system_info";

    /// <summary>Holds events until the player may be tracked; <see cref="GameApplication"/> and the consent panel open or close it.</summary>
    public AnalyticsGate analyticsGate { get; } = new();

    public void AnalyticsCustomWithEventToken(string eventName, string eventToken) =>
        analyticsGate.Pass(() => SendAnalyticsCustomWithEventToken(eventName, eventToken));

    public void AnalyticsCustomSingleParam(string eventName, object? parameter) =>
        analyticsGate.Pass(() => SendAnalyticsCustomSingleParam(eventName, parameter));

    /// <summary>The form analytics and the facade itself use: the parameters in the order they were added (null for none).</summary>
    public void AnalyticsCustom(string eventName, TrackParameters? parameters) =>
        analyticsGate.Pass(() => SendAnalyticsCustom(eventName, parameters));

    public void AnalyticsCustom(string eventName, string key, object? value) =>
        AnalyticsCustom(eventName, new TrackParameters { { key, value } });

    public void AnalyticsCustom(string eventName) => AnalyticsCustom(eventName, (TrackParameters?)null);

    protected abstract void SendAnalyticsCustomWithEventToken(string eventName, string eventToken);

    protected abstract void SendAnalyticsCustomSingleParam(string eventName, object? parameter);

    protected abstract void SendAnalyticsCustom(string eventName, TrackParameters? parameters);

    // Only properties that say nothing about who the player is: no identifier, no device name.
    private void SendSystemInformation()
    {
        var text = SystemInformation.Describe(Host);
        Host.Log.Info("[SystemInfo:]" + text);
        AnalyticsCustom(SystemInfoEventName, "content", text);
    }
}
