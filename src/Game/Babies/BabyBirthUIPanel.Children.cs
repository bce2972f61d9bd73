/*
 * Gives the panel lazy, typed access to the objects and components of its screen template. An
 * object getter looks a child up by name under the panel's own GameObject, and a component getter
 * builds on the matching object getter, so the child is resolved first and its component after it.
 * Both kinds pass a private field by ref, in which the helper can keep what it found. Results are
 * nullable: callers either test for null or assert with "!" that the template holds the child.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Babies;

// The template's named children that the nursery uses; the names are the template's contract.
public sealed partial class BabyBirthUIPanel
{
    /// <summary>
    /// These fields are caches and start out null, so read the matching cc property instead; a
    /// direct read could see null although the child exists.
    /// </summary>
    private GameObject? mbg;
    private GameObject? mframe;
    private GameObject? mClose;
    private GameObject? mQuestion;
    private GameObject? mBook;
    private GameObject? mredTip;
    private GameObject? mBabyChildRoot;
    private GameObject? mBornContainer;
    private GameObject? mControlGroup;
    private GameObject? mFind;
    private GameObject? mUnlockTip;
    private GameObject? mFoodRoot;
    private GameObject? mFoodSelectionBar;
    private GameObject? mLeftFoodBtn;
    private GameObject? mRightFoodBtn;
    private GameObject? mFoodSelectionItem;
    private UGUIEvent? mbg_UGUIEvent;
    private CanvasGroup? mframe_CanvasGroup;
    private CustomButton? mClose_CustomButton;
    private CustomButton? mQuestion_CustomButton;
    private CustomButton? mBook_CustomButton;
    private Animator? mredTip_Animator;
    private CanvasGroup? mControlGroup_CanvasGroup;
    private CustomButton? mFind_CustomButton;
    private SelectionBar? mFoodSelectionBar_SelectionBar;
    private CanvasGroup? mFoodSelectionBar_CanvasGroup;
    private CustomButton? mLeftFoodBtn_CustomButton;
    private CustomButton? mRightFoodBtn_CustomButton;

    public GameObject ccBabyBirthUIPanel => GameObject;

    /// <summary>
    /// The string must match the child's name in the template exactly, because nothing else ties
    /// the two together; a rename on one side alone breaks the lookup.
    /// </summary>
    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccQuestion => OrbUtils.CachedChild(ref mQuestion, GameObject, "Question");

    public GameObject? ccBook => OrbUtils.CachedChild(ref mBook, GameObject, "Book");

    public GameObject? ccredTip => OrbUtils.CachedChild(ref mredTip, GameObject, "redTip");

    /// <summary>
    /// Its direct children are the baby slots. Their names matter twice: PreShow wires taps by
    /// them, and the records are keyed by them.
    /// </summary>
    public GameObject? ccBabyChildRoot => OrbUtils.CachedChild(ref mBabyChildRoot, GameObject, "BabyChildRoot");

    /// <summary>
    /// Its active flag doubles as state: active means the food table is down, inactive means it is
    /// up or moving.
    /// </summary>
    public GameObject? ccBornContainer => OrbUtils.CachedChild(ref mBornContainer, GameObject, "BornContainer");

    public GameObject? ccControlGroup => OrbUtils.CachedChild(ref mControlGroup, GameObject, "ControlGroup");

    public GameObject? ccFind => OrbUtils.CachedChild(ref mFind, GameObject, "Find");

    public GameObject? ccUnlockTip => OrbUtils.CachedChild(ref mUnlockTip, GameObject, "UnlockTip");

    public GameObject? ccFoodRoot => OrbUtils.CachedChild(ref mFoodRoot, GameObject, "FoodRoot");

    public GameObject? ccFoodSelectionBar => OrbUtils.CachedChild(ref mFoodSelectionBar, GameObject, "FoodSelectionBar");

    public GameObject? ccLeftFoodBtn => OrbUtils.CachedChild(ref mLeftFoodBtn, GameObject, "LeftFoodBtn");

    public GameObject? ccRightFoodBtn => OrbUtils.CachedChild(ref mRightFoodBtn, GameObject, "RightFoodBtn");

    public GameObject? ccFoodSelectionItem => OrbUtils.CachedChild(ref mFoodSelectionItem, GameObject, "FoodSelectionItem");

    /// <summary>
    /// Reading this resolves ccbg first, so no object getter has to be called beforehand.
    /// </summary>
    public UGUIEvent? ccbg_UGUIEvent => OrbUtils.CachedComponent(ref mbg_UGUIEvent, ccbg);

    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public CustomButton? ccQuestion_CustomButton => OrbUtils.CachedComponent(ref mQuestion_CustomButton, ccQuestion);

    public CustomButton? ccBook_CustomButton => OrbUtils.CachedComponent(ref mBook_CustomButton, ccBook);

    /// <summary>
    /// RedTip accepts a null animator, so this one is passed on without an assertion.
    /// </summary>
    public Animator? ccredTip_Animator => OrbUtils.CachedComponent(ref mredTip_Animator, ccredTip);

    public CanvasGroup? ccControlGroup_CanvasGroup => OrbUtils.CachedComponent(ref mControlGroup_CanvasGroup, ccControlGroup);

    public CustomButton? ccFind_CustomButton => OrbUtils.CachedComponent(ref mFind_CustomButton, ccFind);

    public SelectionBar? ccFoodSelectionBar_SelectionBar => OrbUtils.CachedComponent(ref mFoodSelectionBar_SelectionBar, ccFoodSelectionBar);

    /// <summary>
    /// BlocksRaycasts on this group is the sign that the table is up and idle; the background tap
    /// reads it before lowering the table.
    /// </summary>
    public CanvasGroup? ccFoodSelectionBar_CanvasGroup => OrbUtils.CachedComponent(ref mFoodSelectionBar_CanvasGroup, ccFoodSelectionBar);

    public CustomButton? ccLeftFoodBtn_CustomButton => OrbUtils.CachedComponent(ref mLeftFoodBtn_CustomButton, ccLeftFoodBtn);

    public CustomButton? ccRightFoodBtn_CustomButton => OrbUtils.CachedComponent(ref mRightFoodBtn_CustomButton, ccRightFoodBtn);
}
