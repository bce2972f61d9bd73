namespace Game.Data;

/// <summary>How an item is still locked; only Normal, Coin, Ads and TriggerEvent are ever reported.</summary>
public enum ItemLockState
{
    None = -1,
    Normal = 0,
    Coin = 2,
    Ads = 3,
    TriggerEvent = 4,
    Quantity = 5,
}
