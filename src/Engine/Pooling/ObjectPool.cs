using Engine.Core;

namespace Engine.Pooling;

/// <summary>
/// Copies of one template, handed out with <see cref="Take"/> and given back with <see cref="Return(GameObject)"/>
/// instead of being made and destroyed each time. Idle copies wait inactive under the pool's object.
/// A timed return concerns only the use it was asked for: a copy given back early and taken again is not
/// taken back by the old timer. Timers run on scaled time and are checked in the pool's Update.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private readonly Stack<GameObject> _idle = new();
    private readonly Dictionary<GameObject, int> _useOfCopyOut = [];
    private readonly List<TimedReturn> _timedReturns = [];
    private int _uses;

    /// <summary>Makes a new copy of the template under the given parent object.</summary>
    public Func<GameObject, GameObject>? Factory { get; set; }

    public int IdleCount => _idle.Count;

    /// <summary>Copies handed out and not yet given back.</summary>
    public int OutCount => _useOfCopyOut.Count;

    /// <summary>Makes idle copies until <paramref name="count"/> are waiting.</summary>
    public void Prewarm(int count)
    {
        while (_idle.Count < count)
        {
            var copy = Make(GameObject);
            copy.SetActive(false);
            _idle.Push(copy);
        }
    }

    /// <summary>An active copy placed under <paramref name="parent"/> (null: the pool's object), reused when one is idle.</summary>
    public GameObject Take(GameObject? parent = null)
    {
        parent ??= GameObject;
        GameObject? copy = null;
        while (copy is null && _idle.Count > 0)
        {
            var candidate = _idle.Pop();
            if (!candidate.IsDestroyed && !candidate.IsDestroyPending)
                copy = candidate;
        }

        if (copy is null)
            copy = Make(parent);
        else
            copy.SetParent(parent, worldPositionStays: false);
        _useOfCopyOut[copy] = ++_uses;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Gives <paramref name="copy"/> back now; a copy that is not out from this pool is left alone.</summary>
    public void Return(GameObject copy)
    {
        if (!_useOfCopyOut.Remove(copy))
            return;
        if (copy.IsDestroyed || copy.IsDestroyPending)
            return;
        copy.SetActive(false);
        copy.SetParent(GameObject, worldPositionStays: false);
        _idle.Push(copy);
    }

    /// <summary>Gives <paramref name="copy"/> back after <paramref name="delaySeconds"/> scaled seconds, if it is still out on this use then.</summary>
    public void Return(GameObject copy, float delaySeconds)
    {
        if (!_useOfCopyOut.TryGetValue(copy, out var use))
            return;
        if (delaySeconds <= 0f)
        {
            Return(copy);
            return;
        }

        _timedReturns.Add(new TimedReturn(copy, use, Host.Time.Time + delaySeconds));
    }

    protected internal override void Update()
    {
        var now = Host.Time.Time;
        for (var i = 0; i < _timedReturns.Count; i++)
        {
            var timed = _timedReturns[i];
            if (timed.Due > now)
                continue;
            _timedReturns.RemoveAt(i--);
            if (_useOfCopyOut.TryGetValue(timed.Copy, out var use) && use == timed.Use)
                Return(timed.Copy);
        }
    }

    private GameObject Make(GameObject parent)
    {
        var factory = Factory ?? throw new InvalidOperationException($"Object pool on '{Name}' has no factory.");
        return factory(parent);
    }

    private readonly record struct TimedReturn(GameObject Copy, int Use, double Due);
}
