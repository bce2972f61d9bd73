namespace Game.Social;

/// <summary>
/// One caption option of the composer: the text class it is drawn from (a charm kind's name, or
/// "Twitter_DisturbText"; empty for the placeholder) and the caption drawn last, as a string key and its text.
/// </summary>
public sealed class ChooseMessageInfo
{
    public const string PlaceholderKey = "@6001";

    public string type;
    public string stringKey = "";
    public string content = "";

    public ChooseMessageInfo(string type)
    {
        this.type = type;
    }

    /// <summary>The caption that stands until the player picks one.</summary>
    public static ChooseMessageInfo Placeholder() => new("") { stringKey = PlaceholderKey };
}
