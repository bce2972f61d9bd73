/*
 * Finds the birth dialog's child objects and their components when they are read, and keeps them
 * in private fields. A component property goes through the matching object property first, so
 * reading ccTitle_Text looks up "Title" and then asks that object for its Text. The fields are
 * passed by ref, so the helper can store what it finds. Results are nullable, and the dialog's
 * logic uses many of them with "!", so a missing child there ends in a null reference exception at
 * the point of use.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.DressUp;
using Game.Framework;

namespace Game.Babies;

// The template's named children that the birth dialog uses; the names are the template's contract.
public sealed partial class BabyBornDialog
{
    /// <summary>
    /// Backing stores for the object properties below. Read the cc properties instead, because a
    /// field stays null until its property has run.
    /// </summary>
    private GameObject? mframe;
    private GameObject? mTitle;
    private GameObject? mClose;
    private GameObject? mCharacterUGUI;
    private GameObject? mDadIcon;
    private GameObject? mTimeBg;
    private GameObject? mTimeContent;
    private GameObject? mWakeUp;
    private GameObject? mGrowUp;
    private GameObject? mHeart;
    private GameObject? mbaby;
    private GameObject? mGetTipContainer;
    private GameObject? mGetIcon;
    private GameObject? mGetTipName;
    private GameObject? mShare;
    private GameObject? mShareIcon;
    private GameObject? mClickEmptyTip;
    /// <summary>
    /// Component stores, kept apart from the object stores because one child can supply two
    /// components: "Close" and "GetTipContainer" each do.
    /// </summary>
    private CanvasGroup? mframe_CanvasGroup;
    private Text? mTitle_Text;
    private CustomButton? mClose_CustomButton;
    private CanvasGroup? mClose_CanvasGroup;
    private CharacterUGUI? mCharacterUGUI_CharacterUGUI;
    private Image? mDadIcon_Image;
    private Text? mTimeContent_Text;
    private CustomButton? mWakeUp_CustomButton;
    private CustomButton? mGrowUp_CustomButton;
    private Animator? mHeart_Animator;
    private Image? mbaby_Image;
    private CustomButton? mGetTipContainer_CustomButton;
    private Animator? mGetTipContainer_Animator;
    private Image? mGetIcon_Image;
    private Text? mGetTipName_Text;
    private CustomButton? mShare_CustomButton;
    private Image? mShareIcon_Image;
    private Text? mClickEmptyTip_Text;

    /// <summary>
    /// The dialog's own root object, so it needs no lookup and is not nullable.
    /// </summary>
    public GameObject ccBabyBornDialog => GameObject;

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccTitle => OrbUtils.CachedChild(ref mTitle, GameObject, "Title");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccCharacterUGUI => OrbUtils.CachedChild(ref mCharacterUGUI, GameObject, "CharacterUGUI");

    public GameObject? ccDadIcon => OrbUtils.CachedChild(ref mDadIcon, GameObject, "DadIcon");

    /// <summary>
    /// Shown while the countdown runs and hidden once the baby is ready.
    /// </summary>
    public GameObject? ccTimeBg => OrbUtils.CachedChild(ref mTimeBg, GameObject, "TimeBg");

    public GameObject? ccTimeContent => OrbUtils.CachedChild(ref mTimeContent, GameObject, "TimeContent");

    /// <summary>
    /// Swapped with ccGrowUp: the waiting state shows this one and hides the other, and the ready
    /// state does the reverse.
    /// </summary>
    public GameObject? ccWakeUp => OrbUtils.CachedChild(ref mWakeUp, GameObject, "WakeUp");

    public GameObject? ccGrowUp => OrbUtils.CachedChild(ref mGrowUp, GameObject, "GrowUp");

    public GameObject? ccHeart => OrbUtils.CachedChild(ref mHeart, GameObject, "Heart");

    public GameObject? ccbaby => OrbUtils.CachedChild(ref mbaby, GameObject, "baby");

    public GameObject? ccGetTipContainer => OrbUtils.CachedChild(ref mGetTipContainer, GameObject, "GetTipContainer");

    public GameObject? ccGetIcon => OrbUtils.CachedChild(ref mGetIcon, GameObject, "GetIcon");

    public GameObject? ccGetTipName => OrbUtils.CachedChild(ref mGetTipName, GameObject, "GetTipName");

    public GameObject? ccShare => OrbUtils.CachedChild(ref mShare, GameObject, "Share");

    public GameObject? ccShareIcon => OrbUtils.CachedChild(ref mShareIcon, GameObject, "ShareIcon");

    /// <summary>
    /// Hidden together with ccShare while the shared picture is taken, then shown again in a
    /// finally block, so a failed share still restores both.
    /// </summary>
    public GameObject? ccClickEmptyTip => OrbUtils.CachedChild(ref mClickEmptyTip, GameObject, "ClickEmptyTip");

    /// <summary>
    /// Its alpha is set to 0 at the reveal, which makes the frame invisible while its objects stay
    /// active.
    /// </summary>
    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    public Text? ccTitle_Text => OrbUtils.CachedComponent(ref mTitle_Text, ccTitle);

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    /// <summary>
    /// Stops taking touches at the reveal; from then on the tip container's button does the
    /// closing.
    /// </summary>
    public CanvasGroup? ccClose_CanvasGroup => OrbUtils.CachedComponent(ref mClose_CanvasGroup, ccClose);

    /// <summary>
    /// Read with "?." when the mother is dressed, so a template without this component opens
    /// without her outfit being applied.
    /// </summary>
    public CharacterUGUI? ccCharacterUGUI_CharacterUGUI => OrbUtils.CachedComponent(ref mCharacterUGUI_CharacterUGUI, ccCharacterUGUI);

    public Image? ccDadIcon_Image => OrbUtils.CachedComponent(ref mDadIcon_Image, ccDadIcon);

    public Text? ccTimeContent_Text => OrbUtils.CachedComponent(ref mTimeContent_Text, ccTimeContent);

    public CustomButton? ccWakeUp_CustomButton => OrbUtils.CachedComponent(ref mWakeUp_CustomButton, ccWakeUp);

    public CustomButton? ccGrowUp_CustomButton => OrbUtils.CachedComponent(ref mGrowUp_CustomButton, ccGrowUp);

    /// <summary>
    /// Must offer the states "Enter", "Hold" and "BabyEnter", which the dialog plays by name.
    /// </summary>
    public Animator? ccHeart_Animator => OrbUtils.CachedComponent(ref mHeart_Animator, ccHeart);

    public Image? ccbaby_Image => OrbUtils.CachedComponent(ref mbaby_Image, ccbaby);

    public CustomButton? ccGetTipContainer_CustomButton => OrbUtils.CachedComponent(ref mGetTipContainer_CustomButton, ccGetTipContainer);

    /// <summary>
    /// Put in "Init" on opening and moved to "Enter" at the reveal.
    /// </summary>
    public Animator? ccGetTipContainer_Animator => OrbUtils.CachedComponent(ref mGetTipContainer_Animator, ccGetTipContainer);

    public Image? ccGetIcon_Image => OrbUtils.CachedComponent(ref mGetIcon_Image, ccGetIcon);

    public Text? ccGetTipName_Text => OrbUtils.CachedComponent(ref mGetTipName_Text, ccGetTipName);

    public CustomButton? ccShare_CustomButton => OrbUtils.CachedComponent(ref mShare_CustomButton, ccShare);

    /// <summary>
    /// Its picture is replaced when the current edition names a share icon that can be loaded;
    /// otherwise the template's own picture stays.
    /// </summary>
    public Image? ccShareIcon_Image => OrbUtils.CachedComponent(ref mShareIcon_Image, ccShareIcon);

    public Text? ccClickEmptyTip_Text => OrbUtils.CachedComponent(ref mClickEmptyTip_Text, ccClickEmptyTip);
}
