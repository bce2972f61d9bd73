namespace Game.Data;

/// <summary>One paint tool of the DIY workshop, listed under "PaintScrollView_" + its type.</summary>
public sealed class PaintScrollViewTemplate : TableRow<PaintScrollViewTemplate>
{
    [Cell(1)]
    public PaintScrollViewType PaintScrollViewType;

    [Cell(2)]
    public string Icon = "";

    [Cell(3)]
    public string BrushTexture = "";

    /// <summary>Every row needs four numbers here, tools of every kind.</summary>
    [Cell(4)]
    public Engine.Graphics.Color BrushColor;

    [Cell(5)]
    public string BrushTarget = "";

    /// <summary>A crayon's colour run: mode|stops (";" between "a,b,c")|loop type|stroke distance.</summary>
    [Cell(6)]
    public string BrushChangeColor = "";

    [Cell(7)]
    public List<ItemTemplate?> ItemTemplateList = [];

    public ItemTemplate? ItemTemplate;
}
