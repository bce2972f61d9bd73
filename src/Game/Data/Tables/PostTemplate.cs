namespace Game.Data;

/// <summary>One pose of the character; a pose's index is its row's position in table order.</summary>
public sealed class PostTemplate : TableRow<PostTemplate>
{
    [Cell(1)]
    public string AffectedByPost = "";

    [Cell(2)]
    public string Slot = "";

    [Cell(3)]
    public string Sprite = "";

    [Cell(4)]
    public string Pos = "";
}
