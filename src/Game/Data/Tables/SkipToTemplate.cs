namespace Game.Data;

/// <summary>A jump to another screen, named by item triggers of the kind "SkipTo".</summary>
public sealed class SkipToTemplate : TableRow<SkipToTemplate>
{
    [Cell(1)]
    public SkipType SkipType;

    /// <summary>The question asked before the jump; empty for none.</summary>
    [Cell(2)]
    public List<StringTemplate?> ConfirmTipList = [];

    public StringTemplate? ConfirmTip;

    [Cell(3)]
    public string Target = "";

    /// <summary>Arguments for the screen, separated by ":".</summary>
    [Cell(4)]
    public string Parameters = "";
}
