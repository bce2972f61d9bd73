namespace Game.Shell;

/// <summary>
/// Holds analytics events back until the player may be tracked: events raised before the edition is known, or
/// before the player agreed where the edition asks for consent, wait in memory in order. <see cref="Open"/> sends
/// them and lets later ones through; <see cref="Close"/> drops them and every later one. Main thread only.
/// </summary>
public sealed class AnalyticsGate
{
    private readonly List<Action> _held = [];

    public AnalyticsGateState State { get; private set; } = AnalyticsGateState.Holding;

    /// <summary>Events waiting for the player's answer.</summary>
    public int HeldCount => _held.Count;

    /// <summary>Sends the event now, holds it, or drops it, by <see cref="State"/>.</summary>
    public void Pass(Action send)
    {
        switch (State)
        {
            case AnalyticsGateState.Open:
                send();
                break;
            case AnalyticsGateState.Holding:
                _held.Add(send);
                break;
        }
    }

    /// <summary>Sends what was held, in order, and everything after it at once. A closed gate stays closed.</summary>
    public void Open()
    {
        if (State != AnalyticsGateState.Holding)
            return;
        State = AnalyticsGateState.Open;
        var held = _held.ToArray();
        _held.Clear();
        foreach (var send in held)
            send();
    }

    /// <summary>Drops what was held and everything after it (the player refused).</summary>
    public void Close()
    {
        State = AnalyticsGateState.Closed;
        _held.Clear();
    }
}
