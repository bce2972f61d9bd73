namespace Game.Data;

/// <summary>One garment template of the DIY workshop, in table order.</summary>
public sealed class DiyTemplate : TableRow<DiyTemplate>
{
    [Cell(1)]
    public string Texture = "";

    [Cell(2)]
    public float IconScale;

    [Cell(3)]
    public float WorkScale;

    [Cell(4)]
    public float BrushScale;

    /// <summary>The DIY wardrobe part made from this template.</summary>
    [Cell(5)]
    public List<DressUpTemplate?> DressUpTemplateList = [];

    public DressUpTemplate? DressUpTemplate;
}
