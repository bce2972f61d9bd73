namespace Game.Data;

/// <summary>Settings of the scrolling comments during a dance, chosen through the constants "BarrageNormal" and "BarrageHot".</summary>
public sealed class BarrageTemplate : TableRow<BarrageTemplate>
{
    /// <summary>The text class whose texts scroll by (first entry).</summary>
    [Cell(1)]
    public List<TextClassifyTemplate?> ContentList = [];

    public TextClassifyTemplate? Content;

    /// <summary>Least and most comments per wave: "2,4".</summary>
    [Cell(2)]
    public string SpawnCount = "";

    /// <summary>Least and most seconds between waves.</summary>
    [Cell(3)]
    public string Interval = "";

    /// <summary>Least and most seconds a comment takes to cross.</summary>
    [Cell(4)]
    public string Duration = "";
}
