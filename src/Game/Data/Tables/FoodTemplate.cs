namespace Game.Data;

/// <summary>One food of the nursery's food bar, in table order.</summary>
public sealed class FoodTemplate : TableRow<FoodTemplate>
{
    [Cell(1)]
    public string Sprite = "";

    [Cell(2)]
    public float BarScale;

    [Cell(3)]
    public float AddScale;

    [Cell(4)]
    public string EffectPath = "";

    /// <summary>Coins paid the first time a baby eats this food.</summary>
    [Cell(5)]
    public int AddCoins;

    [Cell(6)]
    public List<ItemTemplate?> ItemTemplateList = [];

    public ItemTemplate? ItemTemplate;
}
