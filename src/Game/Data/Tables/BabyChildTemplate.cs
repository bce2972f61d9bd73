namespace Game.Data;

/// <summary>One baby of the nursery, in table order.</summary>
public sealed class BabyChildTemplate : TableRow<BabyChildTemplate>
{
    [Cell(1)]
    public string DadSprite = "";

    [Cell(2)]
    public string BabySprite = "";

    [Cell(3)]
    public string ChildSprite = "";

    /// <summary>Length of the pregnancy countdown in whole seconds (decimal digits).</summary>
    [Cell(4)]
    public string WakeUpTime = "";

    [Cell(5)]
    public string ElementName = "";

    [Cell(6)]
    public string UnlockEffect = "";

    [Cell(7)]
    public List<StringTemplate?> BabyChildNameList = [];

    public StringTemplate? BabyChildName;

    [Cell(8)]
    public List<StringTemplate?> DadNameList = [];

    public StringTemplate? DadName;

    /// <summary>The questions asked while the father is found, in order.</summary>
    [Cell(9)]
    public List<StringTemplate?> QuestionList = [];

    public StringTemplate? Question;

    /// <summary>Two answers per question: entries 2q and 2q + 1 belong to question q.</summary>
    [Cell(10)]
    public List<StringTemplate?> AnswerList = [];

    public StringTemplate? Answer;
}
