namespace Game.Data;

/// <summary>One level of the PK ladder; the saved level picks the row at that position, wrapping around.</summary>
public sealed class PKLevelTemplate : TableRow<PKLevelTemplate>
{
    /// <summary>The opponents by place in the ranking.</summary>
    [Cell(1)]
    public List<PKCharacterTemplate?> PKCharacterTemplateList = [];

    public PKCharacterTemplate? PKCharacterTemplate;

    /// <summary>Reward1 to Reward10 reward ranking places 1 to 10: "icon:value" entries separated by ";"; empty for none.</summary>
    [Cell(2)]
    public string Reward1 = "";

    [Cell(3)]
    public string Reward2 = "";

    [Cell(4)]
    public string Reward3 = "";

    [Cell(5)]
    public string Reward4 = "";

    [Cell(6)]
    public string Reward5 = "";

    [Cell(7)]
    public string Reward6 = "";

    [Cell(8)]
    public string Reward7 = "";

    [Cell(9)]
    public string Reward8 = "";

    [Cell(10)]
    public string Reward9 = "";

    [Cell(11)]
    public string Reward10 = "";
}
