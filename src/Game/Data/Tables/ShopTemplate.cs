namespace Game.Data;

/// <summary>One outfit set of the shop, listed in table order.</summary>
public sealed class ShopTemplate : TableRow<ShopTemplate>
{
    [Cell(1)]
    public int SkinColorIndex;

    [Cell(2)]
    public List<StringTemplate?> NameList = [];

    public StringTemplate? Name;

    /// <summary>The set's own item: its AdsTimes is the number of videos that complete the set.</summary>
    [Cell(3)]
    public List<ItemTemplate?> ItemTemplateList = [];

    public ItemTemplate? ItemTemplate;

    [Cell(4)]
    public string CharacterConfig = "";

    /// <summary>The set's pieces in grid order.</summary>
    [Cell(5)]
    public List<DressUpTemplate?> DressUpTemplateList = [];

    public DressUpTemplate? DressUpTemplate;

    [Cell(6)]
    public string DressUpSprite = "";

    [Cell(7)]
    public int AdsEverytimeCount;
}
