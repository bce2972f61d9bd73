/*
 * Gives the prize wheel access to its template's children by name, with a backing field for each
 * result. A component property goes through its object property, which searches from the panel's
 * root, so no set-up call is needed. The panel's other half requires the wheel, the slots, the
 * spin button and the close controls, but works without the doll, the tip text or the won-prize
 * picture.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.DressUp;
using Game.Framework;

namespace Game.Rewards;

// The template's named children that the wheel uses; the names are the template's contract.
public partial class TurnTableUIPanel
{
    /// <summary>
    /// Filled through the ref arguments below, so a direct read can find null; go through the cc
    /// properties.
    /// </summary>
    private GameObject? mbg;
    private GameObject? mframe;
    private Transform? mframeTransform;
    private GameObject? mCharacterUGUI;
    private GameObject? mTurnTable;
    private GameObject? mContent;
    private GameObject? mclose;
    private GameObject? mwatchAds;
    private GameObject? mTurnTip;
    private GameObject? mGetTipContainer;
    private GameObject? mGetIcon;
    private UGUIEvent? mbg_UGUIEvent;
    private CharacterUGUI? mCharacterUGUI_CharacterUGUI;
    private TurnTableAction? mTurnTable_TurnTableAction;
    private CustomButton? mclose_CustomButton;
    private Image? mwatchAds_Image;
    private CustomButton? mwatchAds_CustomButton;
    private Text? mTurnTip_Text;
    private CustomButton? mGetTipContainer_CustomButton;
    private Animator? mGetTipContainer_Animator;
    private Image? mGetIcon_Image;

    public GameObject ccTurnTableUIPanel => GameObject;

    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public Transform? ccframeTransform => OrbUtils.CachedTransform(ref mframeTransform, ccframe);

    public GameObject? ccCharacterUGUI => OrbUtils.CachedChild(ref mCharacterUGUI, GameObject, "CharacterUGUI");

    public GameObject? ccTurnTable => OrbUtils.CachedChild(ref mTurnTable, GameObject, "TurnTable");

    /// <summary>
    /// The order of its children matters: BuildSlots pairs child i with row i, and a spin that ends
    /// on part i pays slot i.
    /// </summary>
    public GameObject? ccContent => OrbUtils.CachedChild(ref mContent, GameObject, "Content");

    public GameObject? ccclose => OrbUtils.CachedChild(ref mclose, GameObject, "close");

    public GameObject? ccwatchAds => OrbUtils.CachedChild(ref mwatchAds, GameObject, "watchAds");

    public GameObject? ccTurnTip => OrbUtils.CachedChild(ref mTurnTip, GameObject, "TurnTip");

    public GameObject? ccGetTipContainer => OrbUtils.CachedChild(ref mGetTipContainer, GameObject, "GetTipContainer");

    public GameObject? ccGetIcon => OrbUtils.CachedChild(ref mGetIcon, GameObject, "GetIcon");

    public UGUIEvent? ccbg_UGUIEvent => OrbUtils.CachedComponent(ref mbg_UGUIEvent, ccbg);

    public CharacterUGUI? ccCharacterUGUI_CharacterUGUI => OrbUtils.CachedComponent(ref mCharacterUGUI_CharacterUGUI, ccCharacterUGUI);

    /// <summary>
    /// BuildSlots hooks OnRotateFinish to it, and OnHide stops its spin, in which case no prize is
    /// reported.
    /// </summary>
    public TurnTableAction? ccTurnTable_TurnTableAction => OrbUtils.CachedComponent(ref mTurnTable_TurnTableAction, ccTurnTable);

    public CustomButton? ccclose_CustomButton => OrbUtils.CachedComponent(ref mclose_CustomButton, ccclose);

    public Image? ccwatchAds_Image => OrbUtils.CachedComponent(ref mwatchAds_Image, ccwatchAds);

    /// <summary>
    /// RefreshPanel assigns its onClick instead of adding to it, so a tap either asks for a video
    /// or shows the nothing-left tip.
    /// </summary>
    public CustomButton? ccwatchAds_CustomButton => OrbUtils.CachedComponent(ref mwatchAds_CustomButton, ccwatchAds);

    public Text? ccTurnTip_Text => OrbUtils.CachedComponent(ref mTurnTip_Text, ccTurnTip);

    public CustomButton? ccGetTipContainer_CustomButton => OrbUtils.CachedComponent(ref mGetTipContainer_CustomButton, ccGetTipContainer);

    /// <summary>
    /// Plays "Enter" when a dress-up part is won and returns to "Init" when the player taps the
    /// container.
    /// </summary>
    public Animator? ccGetTipContainer_Animator => OrbUtils.CachedComponent(ref mGetTipContainer_Animator, ccGetTipContainer);

    /// <summary>
    /// Takes the won row's icon before "Enter" plays; if it is null, the part is still unlocked.
    /// </summary>
    public Image? ccGetIcon_Image => OrbUtils.CachedComponent(ref mGetIcon_Image, ccGetIcon);
}
