namespace Game.Data;

/// <summary>One decoration of the DIY workshop, listed under "DecorateScrollView_" + its type.</summary>
public sealed class DecorationScrollViewTemplate : TableRow<DecorationScrollViewTemplate>
{
    [Cell(1)]
    public DecorationScrollViewType DecorationScrollViewType;

    [Cell(2)]
    public string Icon = "";

    [Cell(3)]
    public string Texture = "";

    [Cell(4)]
    public List<ItemTemplate?> ItemTemplateList = [];

    public ItemTemplate? ItemTemplate;
}
