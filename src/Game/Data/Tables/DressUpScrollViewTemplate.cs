namespace Game.Data;

/// <summary>One cell of the wardrobe's lists, in table order within each list.</summary>
public sealed class DressUpScrollViewTemplate : TableRow<DressUpScrollViewTemplate>
{
    [Cell(1)]
    public DressUpScrollViewType DressUpScrollViewType;

    [Cell(2)]
    public string Icon = "";

    /// <summary>The part the cell puts on; not read for category cells.</summary>
    [Cell(3)]
    public List<DressUpTemplate?> DressUpTemplateList = [];

    public DressUpTemplate? DressUpTemplate;
}
