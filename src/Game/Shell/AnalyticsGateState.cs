namespace Game.Shell;

/// <summary>Whether analytics events wait, go out or are dropped.</summary>
public enum AnalyticsGateState
{
    Holding = 0,
    Open = 1,
    Closed = 2,
}
