namespace Game.Diy;

/// <summary>What a DIY list cell shows.</summary>
public enum DiyScrollItemState
{
    Normal = 0,
    Coin = 2,
    Ads = 3,
    Selected = 4,
}
