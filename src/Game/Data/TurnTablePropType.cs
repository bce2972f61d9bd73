namespace Game.Data;

/// <summary>What a prize-wheel slot gives.</summary>
public enum TurnTablePropType
{
    None = -1,
    Coin = 0,
    DressUp = 1,
    Quantity = 2,
}
