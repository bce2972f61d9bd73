namespace Game.Data;

/// <summary>One flower fairy of the garden, in table order.</summary>
public sealed class FlowerFairyTemplate : TableRow<FlowerFairyTemplate>
{
    [Cell(1)]
    public string FlowerSprite = "";

    /// <summary>Also the tag of the fairy's prize wheel.</summary>
    [Cell(2)]
    public string FairySprite = "";

    /// <summary>Length of the wake-up countdown in whole seconds (decimal digits).</summary>
    [Cell(3)]
    public string WakeUpTime = "";

    [Cell(4)]
    public string ElementName = "";

    [Cell(5)]
    public string UnlockEffect = "";

    [Cell(6)]
    public List<StringTemplate?> FlowerNameList = [];

    public StringTemplate? FlowerName;

    [Cell(7)]
    public List<StringTemplate?> FairyNameList = [];

    public StringTemplate? FairyName;

    [Cell(8)]
    public string PropSprites = "";

    [Cell(9)]
    public List<DressUpTemplate?> PropsList = [];

    public DressUpTemplate? Props;

    [Cell(10)]
    public List<TurnTableTemplate?> TurnTableList = [];

    public TurnTableTemplate? TurnTable;

    [Cell(11)]
    public List<StringTemplate?> DescriptionList = [];

    public StringTemplate? Description;
}
