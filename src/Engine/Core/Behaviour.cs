using System.Collections;

namespace Engine.Core;

/// <summary>
/// A component with a life cycle. The host calls, each guarded so a failure is logged and the frame goes on:
/// <see cref="OnCreate"/> once, when the object is first active in the hierarchy;
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> on every change of "active and enabled";
/// <see cref="Start"/> once, before the first fixed step or update;
/// <see cref="FixedUpdate"/>, <see cref="Update"/>, <see cref="LateUpdate"/> each frame in creation order;
/// <see cref="OnDestroy"/> at the end of the frame the component or its object was destroyed in.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal BehaviourHooks Hooks = null!;
    internal int UpdateSlot = -1;
    internal int TickSlot = -1;
    internal bool Created;
    internal bool Started;
    internal bool StartQueued;

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Live;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (IsDestroyed || !GameObject.ActiveInHierarchy || !Created)
                return;
            if (value)
                Host.Lifecycle.Enable(this);
            else
                Host.Lifecycle.Disable(this);
        }
    }

    /// <summary>Destroyed, or waiting for the end-of-frame destruction of itself or its object.</summary>
    internal bool IsDying => IsDestroyed || IsDestroyPending || GameObject.IsDestroyPending;

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal virtual void OnPauseChanged(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a timed routine hosted by this behaviour. Its first step runs before this call returns.
    /// It ends when it finishes, fails, is stopped, or when this object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Host.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Host.Invokes.Schedule(this, methodName, delaySeconds, 0f);

    /// <summary>Calls <paramref name="methodName"/> after the delay and then every <paramref name="repeatSeconds"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Host.Invokes.Schedule(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke() => Host.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Host.Invokes.Cancel(this, methodName);

    public bool IsInvoking() => Host.Invokes.IsPending(this, null);

    public bool IsInvoking(string methodName) => Host.Invokes.IsPending(this, methodName);
}
