/*
 * Keeps one list of entries: Schedule appends to it, Cancel marks entries in it, and Run makes the
 * due calls and then drops what is marked. Nothing is removed before Run's loop has ended, so a
 * called method may itself schedule or cancel while the list is being walked by index. Methods are
 * found by reflection and bound to their target as delegates when scheduled.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Delayed and repeating calls of a behaviour's parameterless method by name, on scaled time.
/// Due calls run after Update, in the order they were scheduled; a call is never due in the frame it was scheduled.
/// </summary>
internal sealed class InvokeScheduler
{
    /// <summary>
    /// Shared by all schedulers. A null value records a failed search, which is then not repeated,
    /// though the warning is logged each time.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly EngineHost _host;
    private readonly List<Entry> _entries = [];

    public InvokeScheduler(EngineHost host) => _host = host;

    private sealed class Entry
    {
        public required Behaviour Target;
        public required string MethodName;
        public required Action Call;
        public double Due;
        public float Repeat;
        public long ScheduledFrame;
        public bool Cancelled;
    }

    public void Schedule(Behaviour target, string methodName, float delaySeconds, float repeatSeconds)
    {
        var method = Methods.GetOrAdd((target.GetType(), methodName), static key => Find(key.Item1, key.Item2));
        if (method is null)
        {
            _host.Log.Warning($"Invoke: '{target.GetType().Name}' has no parameterless method '{methodName}'.");
            return;
        }

        _entries.Add(new Entry
        {
            Target = target,
            MethodName = methodName,
            Call = method.CreateDelegate<Action>(target),
            Due = _host.Time.Time + Math.Max(0f, delaySeconds),
            Repeat = repeatSeconds,
            ScheduledFrame = _host.Time.FrameCount,
        });
    }

    /// <summary>
    /// A null name matches every entry of the target.
    /// </summary>
    public void Cancel(Behaviour target, string? methodName)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Target == target && (methodName is null || e.MethodName == methodName))
                e.Cancelled = true;
        }
    }

    public bool IsPending(Behaviour target, string? methodName)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled && e.Target == target && (methodName is null || e.MethodName == methodName))
                return true;
        }

        return false;
    }

    public void Run()
    {
        var now = _host.Time.Time;
        var frame = _host.Time.FrameCount;
        // Entries added by the calls below lie past this count and wait for a later Run.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > now || e.ScheduledFrame >= frame)
                continue;
            if (e.Target.IsDying)
            {
                e.Cancelled = true;
                continue;
            }

            // Settled before the call, so a repeating method that throws still repeats and one
            // that cancels itself stays cancelled. The next due time counts from the old one, not
            // from now: due 1.0, repeat 0.5, run at 1.7 gives 1.5, which the next frame's Run
            // calls at once.
            if (e.Repeat > 0f)
                e.Due += e.Repeat;
            else
                e.Cancelled = true;
            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                _host.Log.Exception(ex, $"Invoke '{e.MethodName}' on {e.Target}");
            }
        }

        _entries.RemoveAll(static e => e.Cancelled);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Searches one class at a time, most derived first, since reflection does not return a
        // base class's private methods through a derived type. A match that returns a value is
        // passed over and the search goes on upwards.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
                return method;
        }

        return null;
    }
}
