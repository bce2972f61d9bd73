namespace Game.Data;

/// <summary>What an item's screen jump does; None does nothing.</summary>
public enum SkipType
{
    None = -1,
    ShowUIPanel = 0,
    Quantity = 1,
}
