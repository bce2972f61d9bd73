namespace Game.DressUp;

/// <summary>The look of a wardrobe part cell: the lock kinds keep the numbers of <c>ItemLockState</c>; Selected is the wardrobe's choice.</summary>
public enum DressUpScrollItemState
{
    Normal = 0,
    Coin = 2,
    Ads = 3,
    TriggerEvent = 4,
    Selected = 5,
}
