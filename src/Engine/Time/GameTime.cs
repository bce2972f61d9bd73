namespace Engine.Time;

/// <summary>
/// The frame clocks of one host. Scaled time follows <see cref="TimeScale"/>; unscaled time does not;
/// real time comes from the injected <see cref="IRealClock"/> and keeps running while paused.
/// </summary>
public sealed class GameTime
{
    /// <summary>Frames longer than this are clamped, so fixed steps and timers do not burst after a stall.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>Interval of the fixed step, in scaled seconds (50 Hz).</summary>
    public const float FixedDeltaSeconds = 0.02f;

    private readonly IRealClock _real;

    internal GameTime(IRealClock real, IWallClock wall)
    {
        _real = real;
        Wall = wall;
    }

    public IWallClock Wall { get; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start-up, at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, read now; keeps running while paused.</summary>
    public double RealtimeSinceStartup => _real.Seconds;

    /// <summary>Multiplies scaled time; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        var dt = Math.Clamp(unscaledSeconds, 0f, MaxFrameSeconds);
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
    }
}
