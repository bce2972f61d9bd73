namespace Game.Data;

/// <summary>Settings of the thumbs-up bubbles during a dance.</summary>
public sealed class CollectThumbUpTemplate : TableRow<CollectThumbUpTemplate>
{
    [Cell(1)]
    public string SpawnCount = "";

    [Cell(2)]
    public string LocalScale = "";

    /// <summary>Insets of the bubble area from the left, top, right and bottom edge.</summary>
    [Cell(3)]
    public string RangeRect = "";

    [Cell(4)]
    public string Interval = "";

    [Cell(5)]
    public string Duration = "";
}
