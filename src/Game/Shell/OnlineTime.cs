using Engine.Core;

namespace Game.Shell;

/// <summary>
/// Reports play time as "Event_GameRunTime": every 30 seconds of game time, when the app loses focus and when it
/// quits. Time in the background is never counted: regaining focus restarts the count. Lives on the facade's object.
/// </summary>
public sealed class OnlineTime : Behaviour
{
    public const string EventName = "Event_GameRunTime";
    public const float ReportSeconds = 30f;

    /// <summary>The real-time clock, in seconds, at the last report or focus gain.</summary>
    public float mLastRecordTime;

    protected override void OnCreate()
    {
        mLastRecordTime = (float)Host.Time.RealtimeSinceStartup;
        InvokeRepeating(nameof(TrackOnlineTime), ReportSeconds, ReportSeconds);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            mLastRecordTime = (float)Host.Time.RealtimeSinceStartup;
        else
            TrackOnlineTime();
    }

    protected override void OnQuit() => TrackOnlineTime();

    /// <summary>Sends the seconds since the last report straight to the facade (not through the common tracking).</summary>
    public void TrackOnlineTime()
    {
        var now = (float)Host.Time.RealtimeSinceStartup;
        var elapsed = now - mLastRecordTime;
        mLastRecordTime = now;
        if (GameObject.GetComponent<OrbApplication>() is not { } facade)
            return;
        facade.AnalyticsCustom(EventName, new TrackParameters
        {
            { "time", elapsed },
            { "AppTag", facade.appTag },
            { "ABT", ABTestManager.abtValue },
        });
    }
}
