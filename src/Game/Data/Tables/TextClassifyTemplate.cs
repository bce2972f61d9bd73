namespace Game.Data;

/// <summary>A class of interchangeable texts; a reader picks one at random.</summary>
public sealed class TextClassifyTemplate : TableRow<TextClassifyTemplate>
{
    [Cell(1)]
    public List<StringTemplate?> TextList = [];

    public StringTemplate? Text;
}
