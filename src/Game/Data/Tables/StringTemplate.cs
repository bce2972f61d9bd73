namespace Game.Data;

/// <summary>One text of the player's language; the table's resource depends on the language.</summary>
public sealed class StringTemplate : TableRow<StringTemplate>
{
    /// <summary>May hold line feeds and "{0}"-style placeholders.</summary>
    [Cell(1)]
    public string text = "";
}
