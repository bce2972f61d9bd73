namespace Game.Tests.Data;

/// <summary>
/// The keys the game names in code, by table, which the shipped tables must hold. A screen or feature that
/// names a new key adds it here, so the content check fails until the data has it.
/// </summary>
internal static class NamedKeys
{
    /// <summary>How a constant's text is read.</summary>
    public enum Form
    {
        /// <summary>Any text.</summary>
        Text,

        /// <summary>A 32-bit integer.</summary>
        Int,

        /// <summary>A "." decimal.</summary>
        Float,

        /// <summary>Comma-separated decimals, at least the count given.</summary>
        Floats,

        /// <summary>Comma-separated keys of the wardrobe part table.</summary>
        Parts,

        /// <summary>Comma-separated keys of the prize-wheel slot table.</summary>
        WheelSlots,

        /// <summary>Comma-separated names of the part kinds.</summary>
        PartKinds,

        /// <summary>Comma-separated names of the wardrobe's category cells.</summary>
        Categories,

        /// <summary>A key of the 3D suit table.</summary>
        Suit,

        /// <summary>A key of the comment settings table.</summary>
        Barrage,

        /// <summary>The constant's own key (compared with it by its reader).</summary>
        OwnKey,
    }

    public static readonly (string Key, Form Form, int Count)[] Constants =
    [
        ("InitialCoin", Form.Int, 0), ("NotEnoughCoin", Form.Int, 0), ("DefaultSkinColorIndex", Form.Int, 0),
        ("SkinChangeHSV_0", Form.Floats, 3), ("SkinChangeHSV_1", Form.Floats, 3), ("SkinChangeHSV_2", Form.Floats, 3),
        ("HeadIconSet", Form.Text, 0), ("MyHeadIcon", Form.Text, 0),
        ("DefaultCharacter", Form.Parts, 0), ("SkinSlotSet", Form.Text, 0),
        ("DressUpBtnTipArray", Form.Text, 0), ("DressUpBtnTipInterval", Form.Float, 0), ("DiyFunctionUnlockAdsCount", Form.Int, 0),
        ("PKChallengeDefaultCharacter", Form.Parts, 0), ("PKChallengeDefaultSkinColorIndex", Form.Int, 0),
        ("PKChallengeMutexScrollType", Form.Categories, 0), ("TurnTableConfig", Form.WheelSlots, 0),
        ("DiyPaintTypes", Form.Text, 0), ("DiyDecorateTypes", Form.Text, 0), ("DiyPaintBrushSizeArray", Form.Floats, 1),
        ("DiyPaintBrushDefaultSizeIndex", Form.Int, 0), ("DiyDecorationCount", Form.Int, 0),
        ("DefaultCharacter3D", Form.Suit, 0), ("PKCharacter3D", Form.Suit, 0),
        ("DanceDress0", Form.Suit, 0), ("DanceDress1", Form.Suit, 0), ("DanceDress2", Form.Suit, 0), ("DanceDress3", Form.Suit, 0),
        ("DancePattern0", Form.OwnKey, 0), ("DancePattern1", Form.OwnKey, 0), ("DancePattern2", Form.OwnKey, 0),
        ("DanceScene0", Form.Text, 0), ("DanceScene1", Form.Text, 0), ("DanceScene2", Form.Text, 0),
        ("DanceType0", Form.OwnKey, 0), ("DanceType1", Form.OwnKey, 0),
        ("BarrageNormal", Form.Barrage, 0), ("BarrageHot", Form.Barrage, 0),
        ("ThumbUpAddProgress", Form.Float, 0), ("PKThumbUpAddProgress", Form.Float, 0),
        ("SingleEndProgress", Form.Float, 0), ("SingleHotStaticProgress", Form.Float, 0),
        ("PKEndProgress", Form.Float, 0), ("PKHotStaticProgress", Form.Float, 0),
        ("SingleDanceNormalCoin", Form.Int, 0), ("SingleDanceHotCoin", Form.Int, 0),
        ("DancingBeginDelay", Form.Float, 0), ("ShowBarrageDelay", Form.Float, 0), ("ShowThumbUpDelay", Form.Float, 0),
        ("DancingEndDelay", Form.Float, 0), ("DancingResultDelay", Form.Float, 0),
        ("DancingQueenDelay", Form.Float, 0), ("DancingQueenInterval", Form.Float, 0), ("DancingQueenMaxCount", Form.Int, 0),
        ("DancingQueenPos", Form.Text, 0),
        ("ChallengeCoin", Form.Int, 0),
        ("DressUp_Hair_Class", Form.PartKinds, 0), ("DressUp_Clothes_Class", Form.PartKinds, 0), ("DressUp_Decoration_Class", Form.PartKinds, 0),
        ("BabyTalkHoldSec", Form.Float, 0),
        ("SigninCharacterConfig", Form.Parts, 0), ("SigninCharacterColorIndex", Form.Int, 0),
        ("TurnTableCharacterConfig", Form.Parts, 0), ("TurnTableCharacterColorIndex", Form.Int, 0),
        ("FairyAnswerBeginSec", Form.Floats, 2), ("FairyTalkHoldSec", Form.Floats, 2), ("FairyTalkIntervalSec", Form.Floats, 2),
        ("FairyTalkTypeCount", Form.Int, 0),
        ("FreeTwitterCount", Form.Int, 0), ("TwitterMaxCount", Form.Int, 0), ("TwitterRightCoin", Form.Int, 0), ("TwitterErrorCoin", Form.Int, 0),
        ("PuzzleBigSell", Form.Int, 0), ("PuzzleSmallSell", Form.Int, 0), ("PuzzleJudgeDistance", Form.Float, 0),
    ];

    /// <summary>The texts the game names, with the number of arguments each is formatted with (0: shown as it is).</summary>
    public static readonly (string Key, int Arguments)[] Texts =
    [
        ("@1004", 0), ("@1005", 0), ("@1114", 0), ("@1115", 0), ("@1118", 0), ("@1119", 0), ("@1126", 0), ("@1127", 0), ("@1128", 0),
        ("@2047", 0), ("@2049", 0), ("@2050", 0),
        ("@3001", 0), ("@3002", 0), ("@3005", 1), ("@3011", 0), ("@3013", 0), ("@3014", 0), ("@3032", 0), ("@3033", 1), ("@3034", 0),
        ("@3036", 1), ("@3037", 0), ("@3039", 0), ("@3040", 0), ("@3041", 0), ("@3043", 0), ("@3047", 0), ("@3049", 1), ("@3050", 0),
        ("@3051", 0), ("@3053", 0), ("@3055", 0), ("@3057", 0),
        ("@4006", 1), ("@4007", 0), ("@4009", 0), ("@4010", 0), ("@4011", 1), ("@4012", 1), ("@4013", 0), ("@4015", 0), ("@4016", 0),
        ("@4017", 0), ("@4022", 0), ("@4023", 0), ("@4025", 0), ("@4026", 0), ("@4027", 0), ("@4028", 0), ("@4030", 0), ("@4090", 0),
        ("@5001", 0), ("@5002", 0), ("@5003", 0), ("@5004", 0), ("@6001", 0), ("@9036", 0), ("@9037", 0), ("@9038", 0), ("@10000", 0),
    ];

    public static readonly string[] Sounds =
    [
        "1001", "1002", "2001", "2002", "2003", "2004", "2005", "2006", "2007", "2008", "2009", "2010", "2011", "2012",
        "2013", "2014", "2015", "2016", "2017", "2018", "2019", "2020", "2021", "2022", "2023", "2024",
    ];

    /// <summary>Text classes by name, with the least number of texts their reader takes.</summary>
    public static readonly (string Key, int Least)[] TextClasses =
    [
        ("BabyNonsense", 1), ("FairyNonsense", 1),
        ("Twitter_A", 6), ("Twitter_B", 3), ("Twitter_C", 2), ("Twitter_D", 3), ("Twitter_DisturbText", 1),
        ("Magic", 1), ("Arder", 1), ("Gorgeous", 1), ("Cute", 1), ("Fashion", 1), ("Aviation", 1), ("Grace", 1), ("Fool", 1),
        ("Sports", 1), ("Ghost", 1),
    ];

    public static readonly string[] Messages = ["notify:nextday", "notify:thirdday", "notify:fourthday"];

    public static readonly string[] Multilingual = ["TyperInterval", "TyperSpeed"];

    public static readonly string[] ThumbUps = ["1001", "1002", "1003"];

    public static readonly string[] Suits = ["DefaultCharacter3D", "DanceDress0", "DanceDress1", "DanceDress2", "DanceDress3"];
}
