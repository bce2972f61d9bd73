namespace Game.Data;

/// <summary>The unlock rule of one unlockable thing; with no coins, videos or trigger it is free.</summary>
/// <remarks>Cell 1 holds a text that nothing reads.</remarks>
public sealed class ItemTemplate : TableRow<ItemTemplate>
{
    [Cell(2)]
    public int Coin;

    /// <summary>The ad placement whose rewarded videos unlock the item; empty for none.</summary>
    [Cell(3)]
    public string AdsTag = "";

    [Cell(4)]
    public int AdsTimes;

    /// <summary>A kind and an argument separated by ":", such as "SkipTo:shop"; empty for none.</summary>
    [Cell(5)]
    public string TriggerEvent = "";
}
