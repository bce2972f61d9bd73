namespace Game.Data;

/// <summary>One slot of a prize wheel.</summary>
public sealed class TurnTableTemplate : TableRow<TurnTableTemplate>
{
    [Cell(1)]
    public string Icon = "";

    [Cell(2)]
    public TurnTablePropType TurnTablePropType;

    [Cell(3)]
    public List<DressUpTemplate?> DressUpTemplateList = [];

    public DressUpTemplate? DressUpTemplate;

    /// <summary>The coins a Coin slot gives.</summary>
    [Cell(4)]
    public int Number;

    /// <summary>How many times the slot can be collected.</summary>
    [Cell(5)]
    public int GetCount;

    /// <summary>Order on the wheel: higher values first.</summary>
    [Cell(6)]
    public int Sort;

    /// <summary>The spin count at which this slot is the prize for sure.</summary>
    [Cell(7)]
    public int BirthRound;
}
