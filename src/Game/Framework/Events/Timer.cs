using Engine.Core;
using Engine.Routines;
using System.Collections;

namespace Game.Framework;

/// <summary>
/// One-shot and repeating callbacks on the real-time clock (seconds since start-up, running while paused),
/// tested once per frame on <see cref="GameMain.EventUpdate"/>. Timers due in one pass fire from the most
/// recently added to the oldest. A failing callback removes its own timer and is logged.
/// </summary>
public sealed class Timer
{
    static Timer() => GameRuntime.OnReset(static () => _instance = new Timer());

    private static Timer _instance = new();

    public static Timer Instance => _instance;

    public sealed class Info
    {
        public uint id;

        /// <summary>Repeat interval in seconds; 0 for a one-shot timer.</summary>
        public float loop;

        /// <summary>Due time on the real-time clock.</summary>
        public double next;

        /// <summary>0: a repeating timer is re-armed from its previous due time; otherwise from the moment it fired.</summary>
        public int type;

        public Action? proc;

        /// <summary>Who scheduled it, so its timers can be cleared without touching anyone else's; may be null.</summary>
        public object? owner;
    }

    public readonly List<Info> mLstTimers = [];
    public readonly Dictionary<uint, Info> mAllTimers = [];
    public uint mAllocId = 1;

    private static double Clock => GameRuntime.Host.Time.RealtimeSinceStartup;

    /// <summary>Subscribes the timer pass to the per-frame event and drops every timer; ids keep counting.</summary>
    public void Initialize()
    {
        GameMain.EventUpdate -= OnUpdate;
        GameMain.EventUpdate += OnUpdate;
        mLstTimers.Clear();
        mAllTimers.Clear();
    }

    public uint Add(float delay, Action proc, bool loop, int type) => Add(delay, proc, loop, type, null);

    /// <summary>Schedules <paramref name="proc"/> after <paramref name="delay"/> seconds; returns its id (never 0).</summary>
    public uint Add(float delay, Action proc, bool loop, int type, object? owner)
    {
        var info = new Info
        {
            id = ++mAllocId,
            loop = loop ? delay : 0f,
            next = Clock + delay,
            type = type,
            proc = proc,
            owner = owner,
        };
        mLstTimers.Add(info);
        mAllTimers[info.id] = info;
        return info.id;
    }

    public void Del(uint id)
    {
        if (id == 0 || !mAllTimers.Remove(id, out var info))
            return;
        mLstTimers.Remove(info);
    }

    /// <summary>Removes every timer of the game.</summary>
    public void ClearAllTimer()
    {
        for (var i = mLstTimers.Count - 1; i >= 0; i--)
            Del(mLstTimers[i].id);
    }

    /// <summary>Removes only the timers scheduled with this owner.</summary>
    public void ClearOwnerTimers(object owner)
    {
        for (var i = mLstTimers.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(mLstTimers[i].owner, owner))
                Del(mLstTimers[i].id);
        }
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="frames"/> ends of frame, on <see cref="GameMain"/>; 0 runs it at once.</summary>
    public Routine DelayFrame(uint frames, Action? action) => GameMain.Instance.StartRoutine(DelayFrameSteps(frames, action));

    public void StopDelayFrame(Routine? routine) => GameMain.Instance.StopRoutine(routine);

    private static IEnumerator DelayFrameSteps(uint frames, Action? action)
    {
        for (uint i = 0; i < frames; i++)
            yield return WaitEndOfFrame.Instance;
        action?.Invoke();
    }

    private void OnUpdate(float _)
    {
        var now = Clock;
        for (var i = mLstTimers.Count - 1; i >= 0; i--)
        {
            if (i >= mLstTimers.Count)
                continue; // callbacks removed timers
            var timer = mLstTimers[i];
            if (timer.next > now)
                continue;
            try
            {
                timer.proc?.Invoke();
            }
            catch (Exception e)
            {
                Del(timer.id);
                GameRuntime.Log.Error(e.ToString());
                continue;
            }

            if (timer.loop > 0f)
                timer.next = timer.type == 0 ? timer.next + timer.loop : Clock + timer.loop;
            else
                Del(timer.id);
        }
    }
}
