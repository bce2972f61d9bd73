namespace Game.Data;

/// <summary>The kind of a wardrobe part; a character wears at most one part per kind. Its name keys the worn parts.</summary>
public enum DressUpType
{
    None = -1,
    Bg = 0,
    Bgprop = 1,
    Bgthing = 2,
    Body = 3,
    Bracelet = 4,
    Dress = 5,
    Ear = 6,
    Ear_s = 7,
    Face = 8,
    Hair = 9,
    Hat = 10,
    Hat_big = 11,
    Hat_mid = 12,
    Head = 13,
    Jacket = 14,
    Leg_l = 15,
    Leg_r = 16,
    Neck = 17,
    Pants = 18,
    Shoes = 19,
    Wing = 20,
    Quantity = 21,
}
