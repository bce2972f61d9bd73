/*
 * Looks up the garden screen's named children and their components on first use rather than at
 * opening. A child property hands its private field by ref to an OrbUtils lookup together with the
 * child's name, and a component property does the same with the object its sibling property
 * returns. Reading ccFind_Image therefore resolves ccFind, then the child "Find", then its Image.
 * The other parts of the class go through these properties and leave the fields alone, since a
 * field may still be null before its property has been read.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Fairies;

// The template's named children that the garden uses; the names are the template's contract.
public partial class FlowerFairyUIPanel
{
    private GameObject? mframe;
    private Transform? mframeTransform;
    private CanvasGroup? mframe_CanvasGroup;
    private GameObject? mbgImage;
    private Image? mbgImage_Image;
    private GameObject? mClose;
    private CustomButton? mClose_CustomButton;
    private GameObject? mQuestion;
    private CustomButton? mQuestion_CustomButton;
    private GameObject? mBook;
    private CustomButton? mBook_CustomButton;
    private GameObject? mredTip;
    private Animator? mredTip_Animator;
    private GameObject? mFlowerFairyRoot;
    private GameObject? mControlGroup;
    private CanvasGroup? mControlGroup_CanvasGroup;
    private GameObject? mFind;
    private Image? mFind_Image;
    private CustomButton? mFind_CustomButton;
    private GameObject? mUnlockTip;

    public GameObject ccFlowerFairyUIPanel => GameObject;

    /// <summary>
    /// The string must match the child's name in the template. Renaming one without the other makes
    /// the lookup miss, and callers that write "!" after the property then fail on null.
    /// </summary>
    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public Transform? ccframeTransform => OrbUtils.CachedTransform(ref mframeTransform, ccframe);

    /// <summary>
    /// Covers the whole frame; the control group switches its BlocksRaycasts to turn clicks off
    /// while a dialog is up.
    /// </summary>
    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    public GameObject? ccbgImage => OrbUtils.CachedChild(ref mbgImage, GameObject, "bgImage");

    public Image? ccbgImage_Image => OrbUtils.CachedComponent(ref mbgImage_Image, ccbgImage);

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public GameObject? ccQuestion => OrbUtils.CachedChild(ref mQuestion, GameObject, "Question");

    public CustomButton? ccQuestion_CustomButton => OrbUtils.CachedComponent(ref mQuestion_CustomButton, ccQuestion);

    public GameObject? ccBook => OrbUtils.CachedChild(ref mBook, GameObject, "Book");

    public CustomButton? ccBook_CustomButton => OrbUtils.CachedComponent(ref mBook_CustomButton, ccBook);

    public GameObject? ccredTip => OrbUtils.CachedChild(ref mredTip, GameObject, "redTip");

    /// <summary>
    /// Read with "?." by SetRedTip, so a template without this animator only loses the tip.
    /// </summary>
    public Animator? ccredTip_Animator => OrbUtils.CachedComponent(ref mredTip_Animator, ccredTip);

    public GameObject? ccFlowerFairyRoot => OrbUtils.CachedChild(ref mFlowerFairyRoot, GameObject, "FlowerFairyRoot");

    public GameObject? ccControlGroup => OrbUtils.CachedChild(ref mControlGroup, GameObject, "ControlGroup");

    public CanvasGroup? ccControlGroup_CanvasGroup => OrbUtils.CachedComponent(ref mControlGroup_CanvasGroup, ccControlGroup);

    public GameObject? ccFind => OrbUtils.CachedChild(ref mFind, GameObject, "Find");

    public Image? ccFind_Image => OrbUtils.CachedComponent(ref mFind_Image, ccFind);

    public CustomButton? ccFind_CustomButton => OrbUtils.CachedComponent(ref mFind_CustomButton, ccFind);

    public GameObject? ccUnlockTip => OrbUtils.CachedChild(ref mUnlockTip, GameObject, "UnlockTip");
}
