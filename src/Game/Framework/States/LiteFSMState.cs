namespace Game.Framework;

/// <summary>A state of a <see cref="LiteFSM"/>; game states derive from it and replace the three notify operations.</summary>
public class LiteFSMState
{
    /// <summary>The name it is registered under; "None" until registered.</summary>
    public string Name = "None";

    /// <summary>On each entry, the name of the state active before it (null when none); "None" before the first entry.</summary>
    public string? LastState = "None";

    /// <summary>Seconds spent in the state since its last entry.</summary>
    public float TickTime;

    /// <summary>The elapsed seconds passed to its last update.</summary>
    public float DeltaTime;

    /// <summary>Updates since its last entry.</summary>
    public int LoopTimes;

    public LiteFSM? Performer;

    public Action<LiteFSMState>? OnUpdate;
    public Action<LiteFSMState>? OnEnter;
    public Action<LiteFSMState>? OnExit;

    public virtual void OnNotifyUpdate()
    {
        LoopTimes += 1;
        OnUpdate?.Invoke(this);
    }

    public virtual void OnNotifyEnter()
    {
        LoopTimes = 0;
        OnEnter?.Invoke(this);
    }

    public virtual void OnNotifyExit() => OnExit?.Invoke(this);
}
