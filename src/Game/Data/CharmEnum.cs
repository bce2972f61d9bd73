namespace Game.Data;

/// <summary>The charm kinds; a part's charm cell lists one number per kind in this order.</summary>
public enum CharmEnum
{
    None = -1,
    Magic = 0,
    Arder = 1,
    Gorgeous = 2,
    Cute = 3,
    Fashion = 4,
    Aviation = 5,
    Grace = 6,
    Fool = 7,
    Sports = 8,
    Ghost = 9,
    Quantity = 10,
}
