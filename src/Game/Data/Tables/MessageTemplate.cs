namespace Game.Data;

/// <summary>The texts of the local notifications; keys such as "notify:nextday" hold a colon.</summary>
public sealed class MessageTemplate : TableRow<MessageTemplate>
{
    [Cell(1)]
    public List<StringTemplate?> textList = [];

    public StringTemplate? text;
}
