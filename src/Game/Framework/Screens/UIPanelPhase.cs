namespace Game.Framework;

/// <summary>
/// Where a screen is in its show and hide sequences. The manager uses it so that a second hide during a hide
/// does nothing, and a show during a hide takes the same object back instead of letting the hide destroy it.
/// </summary>
public enum UIPanelPhase
{
    Hidden = 0,
    Showing = 1,
    Shown = 2,
    Hiding = 3,
}
