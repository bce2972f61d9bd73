namespace Game.Data;

/// <summary>The wardrobe list a list cell belongs to; DressUpType marks the category list. Names key the lists "ScrollView_" + name.</summary>
public enum DressUpScrollViewType
{
    None = -1,
    Bg = 0,
    Bgthing = 1,
    Bracelet = 2,
    Dress = 3,
    DressUpType = 4,
    Ear = 5,
    Face = 6,
    Hair = 7,
    Hat = 8,
    Jacket = 9,
    Neck = 10,
    Pants = 11,
    Shoes = 12,
    Wing = 13,
    Quantity = 14,
}
