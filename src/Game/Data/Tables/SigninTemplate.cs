namespace Game.Data;

/// <summary>One day of the sign-in calendar; the first row is day one.</summary>
public sealed class SigninTemplate : TableRow<SigninTemplate>
{
    [Cell(1)]
    public string Icon = "";

    /// <summary>The part given that day; empty for none.</summary>
    [Cell(2)]
    public List<DressUpTemplate?> DressUpTemplateList = [];

    public DressUpTemplate? DressUpTemplate;
}
