namespace Game.Data;

/// <summary>One 3D dance suit.</summary>
public sealed class Character3DTemplate : TableRow<Character3DTemplate>
{
    [Cell(1)]
    public List<ItemTemplate?> ItemTemplateList = [];

    public ItemTemplate? ItemTemplate;

    [Cell(2)]
    public string TemplatePath = "";

    [Cell(3)]
    public string DressIcon = "";

    /// <summary>Comma-separated names of the model's parts that take a skin texture.</summary>
    [Cell(4)]
    public string SkinNode = "";

    /// <summary>Comma-separated texture paths, one per skin node, without the "_" + skin index ending.</summary>
    [Cell(5)]
    public string SkinNodeTexture = "";
}
