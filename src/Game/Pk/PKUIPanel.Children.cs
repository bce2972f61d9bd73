/*
 * Resolves the ladder panel's named UI objects and their components when they are read, keeping
 * each result in a private field handed by ref to the OrbUtils helpers. A component accessor first
 * reads its object accessor, so a component lookup also runs the child lookup. Results are
 * nullable: the panel's logic uses `!` where it cannot work without the element and `?.` for the
 * crown and the row template.
 */
using Engine.Core;
using Engine.UI;
using Game.DressUp;
using Game.Framework;

namespace Game.Pk;

// The template's named children that the ladder uses; the names are the template's contract.
public partial class PKUIPanel
{
    /// <summary>
    /// These fields start null and are filled only through the accessors below, so read the
    /// accessor, not the field.
    /// </summary>
    private GameObject? mframe;
    private GameObject? mClose;
    private GameObject? mCharacterUGUI;
    private GameObject? mCrown;
    private GameObject? mGiftIcon;
    private GameObject? mGiftRankingText;
    private GameObject? mScrollView_PK;
    private GameObject? mPKScrollItem;
    private GameObject? mMyRankingNumText;
    private GameObject? mChallengeBtn;
    private GameObject? mChallengeCost;
    private CanvasGroup? mframe_CanvasGroup;
    private CustomButton? mClose_CustomButton;
    private CharacterUGUI? mCharacterUGUI_CharacterUGUI;
    private Image? mGiftIcon_Image;
    private Text? mGiftRankingText_Text;
    private ScrollView? mScrollView_PK_ScrollView;
    private Text? mMyRankingNumText_Text;
    private CustomButton? mChallengeBtn_CustomButton;
    private Image? mChallengeBtn_Image;
    private Text? mChallengeCost_Text;

    public GameObject ccPKUIPanel => GameObject;

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccCharacterUGUI => OrbUtils.CachedChild(ref mCharacterUGUI, GameObject, "CharacterUGUI");

    /// <summary>
    /// Active only while the selected row is rank 1; toggled on each row selection.
    /// </summary>
    public GameObject? ccCrown => OrbUtils.CachedChild(ref mCrown, GameObject, "Crown");

    public GameObject? ccGiftIcon => OrbUtils.CachedChild(ref mGiftIcon, GameObject, "GiftIcon");

    public GameObject? ccGiftRankingText => OrbUtils.CachedChild(ref mGiftRankingText, GameObject, "GiftRankingText");

    public GameObject? ccScrollView_PK => OrbUtils.CachedChild(ref mScrollView_PK, GameObject, "ScrollView_PK");

    /// <summary>
    /// BuildRows deactivates this only after adding its rows to the scroll view.
    /// </summary>
    public GameObject? ccPKScrollItem => OrbUtils.CachedChild(ref mPKScrollItem, GameObject, "PKScrollItem");

    public GameObject? ccMyRankingNumText => OrbUtils.CachedChild(ref mMyRankingNumText, GameObject, "MyRankingNumText");

    public GameObject? ccChallengeBtn => OrbUtils.CachedChild(ref mChallengeBtn, GameObject, "ChallengeBtn");

    public GameObject? ccChallengeCost => OrbUtils.CachedChild(ref mChallengeCost, GameObject, "ChallengeCost");

    /// <summary>
    /// Raycast blocking is turned off here once a challenge is paid, ahead of the timed close.
    /// </summary>
    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public CharacterUGUI? ccCharacterUGUI_CharacterUGUI => OrbUtils.CachedComponent(ref mCharacterUGUI_CharacterUGUI, ccCharacterUGUI);

    public Image? ccGiftIcon_Image => OrbUtils.CachedComponent(ref mGiftIcon_Image, ccGiftIcon);

    public Text? ccGiftRankingText_Text => OrbUtils.CachedComponent(ref mGiftRankingText_Text, ccGiftRankingText);

    /// <summary>
    /// BuildRows adds the rows before subscribing to OnItemClick, then selects the first row by
    /// calling the handler directly.
    /// </summary>
    public ScrollView? ccScrollView_PK_ScrollView => OrbUtils.CachedComponent(ref mScrollView_PK_ScrollView, ccScrollView_PK);

    public Text? ccMyRankingNumText_Text => OrbUtils.CachedComponent(ref mMyRankingNumText_Text, ccMyRankingNumText);

    public CustomButton? ccChallengeBtn_CustomButton => OrbUtils.CachedComponent(ref mChallengeBtn_CustomButton, ccChallengeBtn);

    /// <summary>
    /// Turns gray when the player holds rank 1; the button still takes taps, which then show a tip.
    /// </summary>
    public Image? ccChallengeBtn_Image => OrbUtils.CachedComponent(ref mChallengeBtn_Image, ccChallengeBtn);

    /// <summary>
    /// Shows mChallengePrice, the same value that is later charged.
    /// </summary>
    public Text? ccChallengeCost_Text => OrbUtils.CachedComponent(ref mChallengeCost_Text, ccChallengeCost);
}
