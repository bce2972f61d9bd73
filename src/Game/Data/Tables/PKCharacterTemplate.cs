/*
 * Describes a PK opponent as plain data: its texts and icon, the charm kind that is judged, the
 * outfit it wears and the parts recommended for the challenge. PKLevelTemplate rows list these
 * opponents by ranking place. Each reference to another table takes two fields, a numbered list
 * and a single nullable row without a number.
 */
namespace Game.Data;

/// <summary>One PK opponent.</summary>
public sealed class PKCharacterTemplate : TableRow<PKCharacterTemplate>
{
    /// <summary>
    /// Starts empty and may hold null entries, so check both before using an element.
    /// </summary>
    [Cell(1)]
    public List<StringTemplate?> CharacterNameList = [];

    public StringTemplate? CharacterName;

    /// <summary>The CharmEnum name the challenge is judged on.</summary>
    [Cell(2)]
    public string CharmType = "";

    [Cell(3)]
    public List<StringTemplate?> ThemeList = [];

    public StringTemplate? Theme;

    [Cell(4)]
    public List<StringTemplate?> DescriptionList = [];

    public StringTemplate? Description;

    [Cell(5)]
    public string HeadIcon = "";

    /// <summary>The opponent's outfit; the whole list is worn.</summary>
    [Cell(6)]
    public List<DressUpTemplate?> ShowDressUpList = [];

    /// <summary>
    /// One part at most, while the outfit is the whole list; reading this field alone would lose
    /// the other pieces.
    /// </summary>
    public DressUpTemplate? ShowDressUp;

    /// <summary>
    /// Cells 7 to 17 hold eleven recommendation lists in alphabetical order, Bracelet to Wing; a
    /// kind inserted between them shifts each later number.
    /// </summary>
    [Cell(7)]
    public List<DressUpTemplate?> RecommendBraceletList = [];

    public DressUpTemplate? RecommendBracelet;

    [Cell(8)]
    public List<DressUpTemplate?> RecommendDressList = [];

    public DressUpTemplate? RecommendDress;

    [Cell(9)]
    public List<DressUpTemplate?> RecommendEarList = [];

    public DressUpTemplate? RecommendEar;

    [Cell(10)]
    public List<DressUpTemplate?> RecommendFaceList = [];

    public DressUpTemplate? RecommendFace;

    [Cell(11)]
    public List<DressUpTemplate?> RecommendHairList = [];

    public DressUpTemplate? RecommendHair;

    [Cell(12)]
    public List<DressUpTemplate?> RecommendHatList = [];

    public DressUpTemplate? RecommendHat;

    [Cell(13)]
    public List<DressUpTemplate?> RecommendJacketList = [];

    public DressUpTemplate? RecommendJacket;

    [Cell(14)]
    public List<DressUpTemplate?> RecommendNeckList = [];

    public DressUpTemplate? RecommendNeck;

    [Cell(15)]
    public List<DressUpTemplate?> RecommendPantsList = [];

    public DressUpTemplate? RecommendPants;

    [Cell(16)]
    public List<DressUpTemplate?> RecommendShoesList = [];

    public DressUpTemplate? RecommendShoes;

    [Cell(17)]
    public List<DressUpTemplate?> RecommendWingList = [];

    public DressUpTemplate? RecommendWing;
}
