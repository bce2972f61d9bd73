namespace Game.Data;

/// <summary>Values that differ between Chinese and every other language, independent of the string table.</summary>
public sealed class MultilingualTemplate : TableRow<MultilingualTemplate>
{
    [Cell(1)]
    public string English = "";

    [Cell(2)]
    public string Chinese = "";
}
