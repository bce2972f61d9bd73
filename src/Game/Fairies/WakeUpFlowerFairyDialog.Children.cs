/*
 * Gives the countdown dialog typed access to its template's objects. Each child accessor hands
 * OrbUtils a backing field by reference together with a child name, and each component accessor
 * starts from its object's accessor, so the dialog's code goes through the accessors and not the
 * fields. PreShow, RefreshPanel, WakeUp and the sharing methods dereference the results with "!",
 * so a child that comes back null throws there instead of being skipped.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Fairies;

// The template's named children that the countdown uses; the names are the template's contract.
public partial class WakeUpFlowerFairyDialog
{
    private GameObject? mframe;
    private CanvasGroup? mframe_CanvasGroup;
    private GameObject? mClose;
    private CustomButton? mClose_CustomButton;
    private Image? mClose_Image;
    private GameObject? mIcon;
    private Image? mIcon_Image;
    private GameObject? mIconGray;
    private Image? mIconGray_Image;
    private GameObject? mTimeContent;
    private Text? mTimeContent_Text;
    private GameObject? mWakeUp;
    private CustomButton? mWakeUp_CustomButton;
    private GameObject? mGetTipContainer;
    private Animator? mGetTipContainer_Animator;
    private CustomButton? mGetTipContainer_CustomButton;
    private GameObject? mGetIcon;
    private Image? mGetIcon_Image;
    private GameObject? mShare;
    private CustomButton? mShare_CustomButton;
    private GameObject? mClickEmptyTip;
    private Text? mClickEmptyTip_Text;
    private GameObject? mGetTipName;
    private Text? mGetTipName_Text;

    public GameObject ccWakeUpFlowerFairyDialog => GameObject;

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    /// <summary>
    /// RefreshPanel keeps alpha at 1 while seconds remain; WakeUp sets it to 0 when the fairy
    /// wakes.
    /// </summary>
    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    /// <summary>
    /// WakeUp switches off this image's raycast target; from then on the tip container's button
    /// carries OnClickClose.
    /// </summary>
    public Image? ccClose_Image => OrbUtils.CachedComponent(ref mClose_Image, ccClose);

    public GameObject? ccIcon => OrbUtils.CachedChild(ref mIcon, GameObject, "Icon");

    public Image? ccIcon_Image => OrbUtils.CachedComponent(ref mIcon_Image, ccIcon);

    public GameObject? ccIconGray => OrbUtils.CachedChild(ref mIconGray, GameObject, "IconGray");

    /// <summary>
    /// The fill is the share of the wait still left, clamped to 0..1: 30 of 120 seconds gives 0.25.
    /// A total that is zero or fails to parse gives 0.
    /// </summary>
    public Image? ccIconGray_Image => OrbUtils.CachedComponent(ref mIconGray_Image, ccIconGray);

    public GameObject? ccTimeContent => OrbUtils.CachedChild(ref mTimeContent, GameObject, "TimeContent");

    public Text? ccTimeContent_Text => OrbUtils.CachedComponent(ref mTimeContent_Text, ccTimeContent);

    public GameObject? ccWakeUp => OrbUtils.CachedChild(ref mWakeUp, GameObject, "WakeUp");

    public CustomButton? ccWakeUp_CustomButton => OrbUtils.CachedComponent(ref mWakeUp_CustomButton, ccWakeUp);

    public GameObject? ccGetTipContainer => OrbUtils.CachedChild(ref mGetTipContainer, GameObject, "GetTipContainer");

    /// <summary>
    /// Its controller needs the states "Init", entered in PreShow, and "Enter", entered in WakeUp.
    /// </summary>
    public Animator? ccGetTipContainer_Animator => OrbUtils.CachedComponent(ref mGetTipContainer_Animator, ccGetTipContainer);

    /// <summary>
    /// Gets its click handler only in WakeUp, by assignment, so a repeated call leaves one handler.
    /// </summary>
    public CustomButton? ccGetTipContainer_CustomButton => OrbUtils.CachedComponent(ref mGetTipContainer_CustomButton, ccGetTipContainer);

    public GameObject? ccGetIcon => OrbUtils.CachedChild(ref mGetIcon, GameObject, "GetIcon");

    public Image? ccGetIcon_Image => OrbUtils.CachedComponent(ref mGetIcon_Image, ccGetIcon);

    /// <summary>
    /// Inactive while the snapshot is taken, together with ClickEmptyTip; Share reactivates both
    /// afterwards.
    /// </summary>
    public GameObject? ccShare => OrbUtils.CachedChild(ref mShare, GameObject, "Share");

    public CustomButton? ccShare_CustomButton => OrbUtils.CachedComponent(ref mShare_CustomButton, ccShare);

    public GameObject? ccClickEmptyTip => OrbUtils.CachedChild(ref mClickEmptyTip, GameObject, "ClickEmptyTip");

    public Text? ccClickEmptyTip_Text => OrbUtils.CachedComponent(ref mClickEmptyTip_Text, ccClickEmptyTip);

    public GameObject? ccGetTipName => OrbUtils.CachedChild(ref mGetTipName, GameObject, "GetTipName");

    public Text? ccGetTipName_Text => OrbUtils.CachedComponent(ref mGetTipName_Text, ccGetTipName);
}
