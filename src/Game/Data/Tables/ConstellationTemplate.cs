namespace Game.Data;

/// <summary>One constellation a fairy can be given; the wheel shows them in table order.</summary>
public sealed class ConstellationTemplate : TableRow<ConstellationTemplate>
{
    [Cell(1)]
    public List<StringTemplate?> NameList = [];

    public StringTemplate? Name;

    [Cell(2)]
    public string Icon = "";
}
