/*
 * Gives the duel's logic typed access to the named objects of the panel's template. A component
 * property first reads its child property, which looks the name up under the panel's GameObject;
 * both steps pass a private field by ref to an OrbUtils helper, so that the find can be kept
 * there. Lookups therefore start on first use, from PreShow onwards. Results are nullable and the
 * show mostly dereferences them with the ! operator, so a child renamed in the template fails when
 * its property is used, not when the code is built; StopShow tests the bars for null instead.
 */
using Engine.Core;
using Engine.UI;
using Game.DressUp;
using Game.Framework;

namespace Game.Pk;

// The template's named children that the duel uses; the names are the template's contract.
public partial class PKChallengeUIPanel
{
    /// <summary>
    /// Null until ccClose is read, and likewise for each object field below. Other code should read
    /// the cc property, or the value it gets depends on what ran earlier.
    /// </summary>
    private GameObject? mClose;
    private GameObject? mMyCharacterUGUI;
    private GameObject? mOtherCharacterUGUI;
    private GameObject? mMyName;
    private GameObject? mOtherName;
    private GameObject? mMyPoints;
    private GameObject? mOtherPoints;
    private GameObject? mMyThemeText;
    private GameObject? mOtherThemeText;
    private GameObject? mMyScoreText;
    private GameObject? mOtherScoreText;
    /// <summary>
    /// The bar's object is kept apart from its ProgressBar component because ShowProgressBarSign
    /// needs the object's Transform as the parent of the sign.
    /// </summary>
    private GameObject? mMyProgressBar;
    private GameObject? mOtherProgressBar;
    /// <summary>
    /// One container serves two component lookups: the CanvasGroup for fading the totals and the
    /// RectTransform for moving the board.
    /// </summary>
    private GameObject? mMyTotalScoreContainer;
    private GameObject? mOtherTotalScoreContainer;
    private GameObject? mMyTotalScoreBg;
    private GameObject? mOtherTotalScoreBg;
    private GameObject? mMyTotalScoreText;
    private GameObject? mOtherTotalScoreText;
    private GameObject? mPKResultBg;
    private GameObject? mPKResultTitle;
    private GameObject? mPKTotalScore;
    private GameObject? mRankingNumber;
    /// <summary>
    /// Component caches start here, each named after its child and its component type. They are
    /// separate from the object fields, so a child can be resolved while its component is not yet.
    /// </summary>
    private CustomButton? mClose_CustomButton;
    private CharacterUGUI? mMyCharacterUGUI_CharacterUGUI;
    private CharacterUGUI? mOtherCharacterUGUI_CharacterUGUI;
    private Text? mMyName_Text;
    private Text? mOtherName_Text;
    private Text? mMyPoints_Text;
    private Text? mOtherPoints_Text;
    private Text? mMyThemeText_Text;
    private Text? mOtherThemeText_Text;
    private Text? mMyScoreText_Text;
    private Text? mOtherScoreText_Text;
    private ProgressBar? mMyProgressBar_ProgressBar;
    private ProgressBar? mOtherProgressBar_ProgressBar;
    private CanvasGroup? mMyTotalScoreContainer_CanvasGroup;
    private CanvasGroup? mOtherTotalScoreContainer_CanvasGroup;
    private RectTransform? mMyTotalScoreContainer_RectTransform;
    private RectTransform? mOtherTotalScoreContainer_RectTransform;
    private Image? mMyTotalScoreBg_Image;
    private Image? mOtherTotalScoreBg_Image;
    private Text? mMyTotalScoreText_Text;
    private Text? mOtherTotalScoreText_Text;
    private Image? mPKResultBg_Image;
    private Text? mPKResultTitle_Text;
    private Text? mPKTotalScore_Text;
    private Text? mRankingNumber_Text;

    /// <summary>
    /// The root itself, so it needs neither a lookup nor a cache field.
    /// </summary>
    public GameObject ccPKChallengeUIPanel => GameObject;

    /// <summary>
    /// The string has to match the template's child. It does not follow the C# names, so renaming a
    /// member leaves the lookup intact while renaming the child breaks it.
    /// </summary>
    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccMyCharacterUGUI => OrbUtils.CachedChild(ref mMyCharacterUGUI, GameObject, "MyCharacterUGUI");

    public GameObject? ccOtherCharacterUGUI => OrbUtils.CachedChild(ref mOtherCharacterUGUI, GameObject, "OtherCharacterUGUI");

    public GameObject? ccMyName => OrbUtils.CachedChild(ref mMyName, GameObject, "MyName");

    public GameObject? ccOtherName => OrbUtils.CachedChild(ref mOtherName, GameObject, "OtherName");

    /// <summary>
    /// Holds the running total, whereas MyScoreText holds the current stage alone: with stage
    /// scores 30, 50 and 20, the third stage shows 100 here and 20 there.
    /// </summary>
    public GameObject? ccMyPoints => OrbUtils.CachedChild(ref mMyPoints, GameObject, "MyPoints");

    public GameObject? ccOtherPoints => OrbUtils.CachedChild(ref mOtherPoints, GameObject, "OtherPoints");

    public GameObject? ccMyThemeText => OrbUtils.CachedChild(ref mMyThemeText, GameObject, "MyThemeText");

    public GameObject? ccOtherThemeText => OrbUtils.CachedChild(ref mOtherThemeText, GameObject, "OtherThemeText");

    public GameObject? ccMyScoreText => OrbUtils.CachedChild(ref mMyScoreText, GameObject, "MyScoreText");

    public GameObject? ccOtherScoreText => OrbUtils.CachedChild(ref mOtherScoreText, GameObject, "OtherScoreText");

    public GameObject? ccMyProgressBar => OrbUtils.CachedChild(ref mMyProgressBar, GameObject, "MyProgressBar");

    public GameObject? ccOtherProgressBar => OrbUtils.CachedChild(ref mOtherProgressBar, GameObject, "OtherProgressBar");

    public GameObject? ccMyTotalScoreContainer => OrbUtils.CachedChild(ref mMyTotalScoreContainer, GameObject, "MyTotalScoreContainer");

    public GameObject? ccOtherTotalScoreContainer => OrbUtils.CachedChild(ref mOtherTotalScoreContainer, GameObject, "OtherTotalScoreContainer");

    public GameObject? ccMyTotalScoreBg => OrbUtils.CachedChild(ref mMyTotalScoreBg, GameObject, "MyTotalScoreBg");

    public GameObject? ccOtherTotalScoreBg => OrbUtils.CachedChild(ref mOtherTotalScoreBg, GameObject, "OtherTotalScoreBg");

    public GameObject? ccMyTotalScoreText => OrbUtils.CachedChild(ref mMyTotalScoreText, GameObject, "MyTotalScoreText");

    public GameObject? ccOtherTotalScoreText => OrbUtils.CachedChild(ref mOtherTotalScoreText, GameObject, "OtherTotalScoreText");

    public GameObject? ccPKResultBg => OrbUtils.CachedChild(ref mPKResultBg, GameObject, "PKResultBg");

    public GameObject? ccPKResultTitle => OrbUtils.CachedChild(ref mPKResultTitle, GameObject, "PKResultTitle");

    public GameObject? ccPKTotalScore => OrbUtils.CachedChild(ref mPKTotalScore, GameObject, "PKTotalScore");

    public GameObject? ccRankingNumber => OrbUtils.CachedChild(ref mRankingNumber, GameObject, "RankingNumber");

    /// <summary>
    /// Reading ccClose as an argument runs the child lookup first. PreShow attaches OnClose to this
    /// button.
    /// </summary>
    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    /// <summary>
    /// Shows the player's outfit and is also the source of the saved one: Init passes the worn
    /// parts to its Serialize before SavePKCharacter hands it to PKCharacterFile.
    /// </summary>
    public CharacterUGUI? ccMyCharacterUGUI_CharacterUGUI => OrbUtils.CachedComponent(ref mMyCharacterUGUI_CharacterUGUI, ccMyCharacterUGUI);

    public CharacterUGUI? ccOtherCharacterUGUI_CharacterUGUI => OrbUtils.CachedComponent(ref mOtherCharacterUGUI_CharacterUGUI, ccOtherCharacterUGUI);

    public Text? ccMyName_Text => OrbUtils.CachedComponent(ref mMyName_Text, ccMyName);

    public Text? ccOtherName_Text => OrbUtils.CachedComponent(ref mOtherName_Text, ccOtherName);

    public Text? ccMyPoints_Text => OrbUtils.CachedComponent(ref mMyPoints_Text, ccMyPoints);

    public Text? ccOtherPoints_Text => OrbUtils.CachedComponent(ref mOtherPoints_Text, ccOtherPoints);

    public Text? ccMyThemeText_Text => OrbUtils.CachedComponent(ref mMyThemeText_Text, ccMyThemeText);

    public Text? ccOtherThemeText_Text => OrbUtils.CachedComponent(ref mOtherThemeText_Text, ccOtherThemeText);

    public Text? ccMyScoreText_Text => OrbUtils.CachedComponent(ref mMyScoreText_Text, ccMyScoreText);

    public Text? ccOtherScoreText_Text => OrbUtils.CachedComponent(ref mOtherScoreText_Text, ccOtherScoreText);

    /// <summary>
    /// The component doubles as id and target of its own fill tween, which is how ProgressBarAddAni
    /// and StopShow find that tween to kill it.
    /// </summary>
    public ProgressBar? ccMyProgressBar_ProgressBar => OrbUtils.CachedComponent(ref mMyProgressBar_ProgressBar, ccMyProgressBar);

    public ProgressBar? ccOtherProgressBar_ProgressBar => OrbUtils.CachedComponent(ref mOtherProgressBar_ProgressBar, ccOtherProgressBar);

    public CanvasGroup? ccMyTotalScoreContainer_CanvasGroup => OrbUtils.CachedComponent(ref mMyTotalScoreContainer_CanvasGroup, ccMyTotalScoreContainer);

    public CanvasGroup? ccOtherTotalScoreContainer_CanvasGroup => OrbUtils.CachedComponent(ref mOtherTotalScoreContainer_CanvasGroup, ccOtherTotalScoreContainer);

    /// <summary>
    /// MoveBoard changes only the Y of its anchored position; the X stays as the template has it.
    /// </summary>
    public RectTransform? ccMyTotalScoreContainer_RectTransform => OrbUtils.CachedComponent(ref mMyTotalScoreContainer_RectTransform, ccMyTotalScoreContainer);

    public RectTransform? ccOtherTotalScoreContainer_RectTransform => OrbUtils.CachedComponent(ref mOtherTotalScoreContainer_RectTransform, ccOtherTotalScoreContainer);

    /// <summary>
    /// Takes frame_scoreboard1 on a win and frame_scoreboard2 otherwise; the opponent's board takes
    /// the other one.
    /// </summary>
    public Image? ccMyTotalScoreBg_Image => OrbUtils.CachedComponent(ref mMyTotalScoreBg_Image, ccMyTotalScoreBg);

    public Image? ccOtherTotalScoreBg_Image => OrbUtils.CachedComponent(ref mOtherTotalScoreBg_Image, ccOtherTotalScoreBg);

    public Text? ccMyTotalScoreText_Text => OrbUtils.CachedComponent(ref mMyTotalScoreText_Text, ccMyTotalScoreText);

    public Text? ccOtherTotalScoreText_Text => OrbUtils.CachedComponent(ref mOtherTotalScoreText_Text, ccOtherTotalScoreText);

    public Image? ccPKResultBg_Image => OrbUtils.CachedComponent(ref mPKResultBg_Image, ccPKResultBg);

    public Text? ccPKResultTitle_Text => OrbUtils.CachedComponent(ref mPKResultTitle_Text, ccPKResultTitle);

    public Text? ccPKTotalScore_Text => OrbUtils.CachedComponent(ref mPKTotalScore_Text, ccPKTotalScore);

    /// <summary>
    /// Written only on a win, with the new place; after a loss or a draw Init leaves the text
    /// untouched.
    /// </summary>
    public Text? ccRankingNumber_Text => OrbUtils.CachedComponent(ref mRankingNumber_Text, ccRankingNumber);
}
