namespace Game.Data;

/// <summary>One tuning constant, stored as text and converted by its reader.</summary>
public sealed class ConstantTemplate : TableRow<ConstantTemplate>
{
    [Cell(1)]
    public string Standard = "";
}
