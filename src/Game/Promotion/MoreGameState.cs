namespace Game.Promotion;

/// <summary>The life cycle of one site's campaign: asked for, fetched, ready, on a view.</summary>
public enum MoreGameState
{
    None = 0,
    Waiting = 1,
    Processing = 2,
    Completed = 3,
    Displaying = 4,
}
