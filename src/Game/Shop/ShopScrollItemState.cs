namespace Game.Shop;

/// <summary>The look of a shop row's watch button: videos still to watch, set owned, or nothing left to watch.</summary>
public enum ShopScrollItemState
{
    Normal = 0,
    Ads = 1,
    Get = 2,
}
