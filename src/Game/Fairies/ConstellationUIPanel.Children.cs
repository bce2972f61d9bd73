/*
 * Finds the wheel panel's child objects and their components by name for the rest of the class.
 * Each property hands a private field by reference to an OrbUtils helper, so the result can be
 * kept there for later reads. A component property first reads its object's property, so one read
 * can fill two fields. Results may be null, and code that uses them with ! depends on the template
 * having that child.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Rewards;

namespace Game.Fairies;

// The template's named children that the wheel uses; the names are the template's contract.
public partial class ConstellationUIPanel
{
    /// <summary>
    /// Read the properties below instead of these fields, which are null until their property has
    /// been used.
    /// </summary>
    private GameObject? mTurnTable;
    private TurnTableAction? mTurnTable_TurnTableAction;
    private GameObject? mPlay;
    private CustomButton? mPlay_CustomButton;
    private GameObject? mGetTipContainer;
    private Animator? mGetTipContainer_Animator;
    private GameObject? mTipTitle;
    private Text? mTipTitle_Text;
    private GameObject? mGetIcon;
    private Image? mGetIcon_Image;
    private GameObject? mOK;
    private CustomButton? mOK_CustomButton;
    private GameObject? mRetry;
    private CustomButton? mRetry_CustomButton;

    public GameObject ccConstellationUIPanel => GameObject;

    public GameObject? ccTurnTable => OrbUtils.CachedChild(ref mTurnTable, GameObject, "TurnTable");

    /// <summary>
    /// Goes through ccTurnTable, so the object is found before the component on it.
    /// </summary>
    public TurnTableAction? ccTurnTable_TurnTableAction => OrbUtils.CachedComponent(ref mTurnTable_TurnTableAction, ccTurnTable);

    public GameObject? ccPlay => OrbUtils.CachedChild(ref mPlay, GameObject, "Play");

    public CustomButton? ccPlay_CustomButton => OrbUtils.CachedComponent(ref mPlay_CustomButton, ccPlay);

    public GameObject? ccGetTipContainer => OrbUtils.CachedChild(ref mGetTipContainer, GameObject, "GetTipContainer");

    public Animator? ccGetTipContainer_Animator => OrbUtils.CachedComponent(ref mGetTipContainer_Animator, ccGetTipContainer);

    public GameObject? ccTipTitle => OrbUtils.CachedChild(ref mTipTitle, GameObject, "TipTitle");

    public Text? ccTipTitle_Text => OrbUtils.CachedComponent(ref mTipTitle_Text, ccTipTitle);

    public GameObject? ccGetIcon => OrbUtils.CachedChild(ref mGetIcon, GameObject, "GetIcon");

    public Image? ccGetIcon_Image => OrbUtils.CachedComponent(ref mGetIcon_Image, ccGetIcon);

    public GameObject? ccOK => OrbUtils.CachedChild(ref mOK, GameObject, "OK");

    public CustomButton? ccOK_CustomButton => OrbUtils.CachedComponent(ref mOK_CustomButton, ccOK);

    public GameObject? ccRetry => OrbUtils.CachedChild(ref mRetry, GameObject, "Retry");

    public CustomButton? ccRetry_CustomButton => OrbUtils.CachedComponent(ref mRetry_CustomButton, ccRetry);
}
