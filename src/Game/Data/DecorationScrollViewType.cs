namespace Game.Data;

/// <summary>The kind of a DIY decoration; Printing is a stamp printed over the garment.</summary>
public enum DecorationScrollViewType
{
    None = -1,
    Jewel = 0,
    Printing = 1,
    Sticker = 2,
    Quantity = 3,
}
