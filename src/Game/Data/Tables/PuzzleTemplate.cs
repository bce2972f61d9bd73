namespace Game.Data;

/// <summary>One jigsaw picture.</summary>
public sealed class PuzzleTemplate : TableRow<PuzzleTemplate>
{
    [Cell(1)]
    public string ScrollItemSprite = "";

    [Cell(2)]
    public string PictureBg = "";

    [Cell(3)]
    public string ItemSpriteArray = "";

    /// <summary>One "x,y" per silhouette, separated by "|".</summary>
    [Cell(4)]
    public string ItemPosArray = "";
}
