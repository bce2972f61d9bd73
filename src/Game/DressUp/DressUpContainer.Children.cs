/*
 * Gives the wardrobe panel's code typed, lazy access to the objects and components of its
 * template, so that no other code needs to search for them by name. Access runs in two steps: an
 * object property hands its backing field, the panel's object and a child name to
 * OrbUtils.CachedChild, and a component property hands its own field and the object property's
 * result to OrbUtils.CachedComponent. Apart from the panel itself, results are nullable, so
 * callers must handle an absent child or component. DollPreview works the wardrobe through some of
 * these same properties.
 */
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

// The panel template's named children; the names are the template's contract. The thirteen lists are reached by
// GetScrollView, as their names follow the list kinds.
public partial class DressUpContainer
{
    /// <summary>
    /// Backing fields for the object properties below. They start null and nothing here fills them
    /// up front, so read the matching cc property instead: a field read directly may still be null
    /// although the child exists.
    /// </summary>
    private GameObject? mDressUpPageUI;
    private GameObject? mControlPanel;
    private GameObject? mLeft;
    private GameObject? mRight;
    private GameObject? mTakePhoto;
    private GameObject? mPK;
    private GameObject? mSignin;
    private GameObject? mTurnTable;
    private GameObject? mShop;
    private GameObject? mDance;
    private GameObject? mDiy;
    private GameObject? mBabyBirth;
    private GameObject? mPuzzle;
    private GameObject? mFlowerChild;
    private GameObject? mTwitter;
    private GameObject? mRevert;
    private GameObject? mArrow;
    private GameObject? mChallengeOK;
    private GameObject? mLeftBtn;
    private GameObject? mRightBtn;
    private GameObject? mArrowIcon;
    private GameObject? mSkinContainer;
    private GameObject? mSkinBlack;
    private GameObject? mSkinYellow;
    private GameObject? mSkinWhite;
    private GameObject? mParticle_start;
    private GameObject? mContainer;
    private GameObject? mParticleMask;
    private GameObject? mTypeScrollView;
    private GameObject? mTypeScrollRect;
    private GameObject? mTypeContent;
    /// <summary>
    /// Backing fields for the component properties, named after the child plus the component type.
    /// Each property needs a field of its own, because the helper receives it by ref; sharing one
    /// between two children would mix up their components.
    /// </summary>
    private CanvasGroup? mDressUpContainer_CanvasGroup;
    private CustomButton? mTakePhoto_CustomButton;
    private CustomButton? mPK_CustomButton;
    private CustomButton? mSignin_CustomButton;
    private CustomButton? mTurnTable_CustomButton;
    private CustomButton? mShop_CustomButton;
    private CustomButton? mDance_CustomButton;
    private CustomButton? mDiy_CustomButton;
    private CustomButton? mBabyBirth_CustomButton;
    private CustomButton? mPuzzle_CustomButton;
    private CustomButton? mFlowerChild_CustomButton;
    private CustomButton? mTwitter_CustomButton;
    private CustomButton? mRevert_CustomButton;
    private CustomButton? mArrow_CustomButton;
    private CustomButton? mChallengeOK_CustomButton;
    private CustomButton? mLeftBtn_CustomButton;
    private CustomButton? mRightBtn_CustomButton;
    private Image? mArrowIcon_Image;
    /// <summary>
    /// The group sits on the skin container, while the three toggles that follow sit on separate
    /// children, so four different objects are involved.
    /// </summary>
    private ToggleGroup? mSkinContainer_ToggleGroup;
    private ToggleExtend? mSkinBlack_ToggleExtend;
    private ToggleExtend? mSkinYellow_ToggleExtend;
    private ToggleExtend? mSkinWhite_ToggleExtend;
    /// <summary>
    /// Two components of one child, Particle_start, each kept in its own field because their types
    /// differ.
    /// </summary>
    private ParticleSystem? mParticle_start_ParticleSystem;
    private UIParticleSortingOrder? mParticle_start_UIParticleSortingOrder;
    private Image? mContainer_Image;
    private Image? mParticleMask_Image;
    /// <summary>
    /// TypeScrollView, TypeScrollRect and TypeContent are three separate children; the ScrollView
    /// and the first Image here belong to TypeScrollView, the ScrollRect and the layout group to
    /// the other two.
    /// </summary>
    private ScrollView? mTypeScrollView_ScrollView;
    private Image? mTypeScrollView_Image;
    private ScrollRect? mTypeScrollRect_ScrollRect;
    private HorizontalLayoutGroup? mTypeContent_HorizontalLayoutGroup;

    /// <summary>
    /// The panel's own object, which needs no name lookup and no backing field, and is therefore
    /// the one object property here that is not nullable.
    /// </summary>
    public GameObject ccDressUpContainer => GameObject;

    /// <summary>
    /// The pattern for the object properties: the search starts at the panel's object, not at
    /// another property's result, so moving to a new name means changing the string here and the
    /// template together. The C# names can change without touching the template.
    /// </summary>
    public GameObject? ccDressUpPageUI => OrbUtils.CachedChild(ref mDressUpPageUI, GameObject, "DressUpPageUI");

    public GameObject? ccControlPanel => OrbUtils.CachedChild(ref mControlPanel, GameObject, "ControlPanel");

    /// <summary>
    /// Left and Right are objects of their own, distinct from LeftBtn and RightBtn, which carry the
    /// buttons; only the latter two have component properties.
    /// </summary>
    public GameObject? ccLeft => OrbUtils.CachedChild(ref mLeft, GameObject, "Left");

    public GameObject? ccRight => OrbUtils.CachedChild(ref mRight, GameObject, "Right");

    public GameObject? ccTakePhoto => OrbUtils.CachedChild(ref mTakePhoto, GameObject, "TakePhoto");

    public GameObject? ccPK => OrbUtils.CachedChild(ref mPK, GameObject, "PK");

    public GameObject? ccSignin => OrbUtils.CachedChild(ref mSignin, GameObject, "Signin");

    public GameObject? ccTurnTable => OrbUtils.CachedChild(ref mTurnTable, GameObject, "TurnTable");

    public GameObject? ccShop => OrbUtils.CachedChild(ref mShop, GameObject, "Shop");

    public GameObject? ccDance => OrbUtils.CachedChild(ref mDance, GameObject, "Dance");

    public GameObject? ccDiy => OrbUtils.CachedChild(ref mDiy, GameObject, "Diy");

    public GameObject? ccBabyBirth => OrbUtils.CachedChild(ref mBabyBirth, GameObject, "BabyBirth");

    public GameObject? ccPuzzle => OrbUtils.CachedChild(ref mPuzzle, GameObject, "Puzzle");

    public GameObject? ccFlowerChild => OrbUtils.CachedChild(ref mFlowerChild, GameObject, "FlowerChild");

    public GameObject? ccTwitter => OrbUtils.CachedChild(ref mTwitter, GameObject, "Twitter");

    public GameObject? ccRevert => OrbUtils.CachedChild(ref mRevert, GameObject, "Revert");

    public GameObject? ccArrow => OrbUtils.CachedChild(ref mArrow, GameObject, "Arrow");

    public GameObject? ccChallengeOK => OrbUtils.CachedChild(ref mChallengeOK, GameObject, "ChallengeOK");

    public GameObject? ccLeftBtn => OrbUtils.CachedChild(ref mLeftBtn, GameObject, "LeftBtn");

    public GameObject? ccRightBtn => OrbUtils.CachedChild(ref mRightBtn, GameObject, "RightBtn");

    /// <summary>
    /// A different child from Arrow: the icon supplies an Image, while Arrow supplies the button
    /// that is clicked.
    /// </summary>
    public GameObject? ccArrowIcon => OrbUtils.CachedChild(ref mArrowIcon, GameObject, "ArrowIcon");

    public GameObject? ccSkinContainer => OrbUtils.CachedChild(ref mSkinContainer, GameObject, "SkinContainer");

    public GameObject? ccSkinBlack => OrbUtils.CachedChild(ref mSkinBlack, GameObject, "SkinBlack");

    public GameObject? ccSkinYellow => OrbUtils.CachedChild(ref mSkinYellow, GameObject, "SkinYellow");

    public GameObject? ccSkinWhite => OrbUtils.CachedChild(ref mSkinWhite, GameObject, "SkinWhite");

    /// <summary>
    /// The lower-case "start" is part of the template's name, so keep the string as it is spelled
    /// when tidying the C# names.
    /// </summary>
    public GameObject? ccParticle_start => OrbUtils.CachedChild(ref mParticle_start, GameObject, "Particle_start");

    /// <summary>
    /// Looked up by the plain name "Container", which is neither the panel itself
    /// (ccDressUpContainer) nor the skin container.
    /// </summary>
    public GameObject? ccContainer => OrbUtils.CachedChild(ref mContainer, GameObject, "Container");

    public GameObject? ccParticleMask => OrbUtils.CachedChild(ref mParticleMask, GameObject, "ParticleMask");

    public GameObject? ccTypeScrollView => OrbUtils.CachedChild(ref mTypeScrollView, GameObject, "TypeScrollView");

    public GameObject? ccTypeScrollRect => OrbUtils.CachedChild(ref mTypeScrollRect, GameObject, "TypeScrollRect");

    public GameObject? ccTypeContent => OrbUtils.CachedChild(ref mTypeContent, GameObject, "TypeContent");

    /// <summary>
    /// Taken from the panel's own object rather than a child, so only the component can be absent
    /// here, not the object it is sought on.
    /// </summary>
    public CanvasGroup? ccDressUpContainer_CanvasGroup => OrbUtils.CachedComponent(ref mDressUpContainer_CanvasGroup, ccDressUpContainer);

    /// <summary>
    /// The pattern for the component properties: the object property is an argument, so it is
    /// evaluated on each read, before the helper runs, and may pass null on to it.
    /// </summary>
    public CustomButton? ccTakePhoto_CustomButton => OrbUtils.CachedComponent(ref mTakePhoto_CustomButton, ccTakePhoto);

    public CustomButton? ccPK_CustomButton => OrbUtils.CachedComponent(ref mPK_CustomButton, ccPK);

    public CustomButton? ccSignin_CustomButton => OrbUtils.CachedComponent(ref mSignin_CustomButton, ccSignin);

    public CustomButton? ccTurnTable_CustomButton => OrbUtils.CachedComponent(ref mTurnTable_CustomButton, ccTurnTable);

    public CustomButton? ccShop_CustomButton => OrbUtils.CachedComponent(ref mShop_CustomButton, ccShop);

    public CustomButton? ccDance_CustomButton => OrbUtils.CachedComponent(ref mDance_CustomButton, ccDance);

    public CustomButton? ccDiy_CustomButton => OrbUtils.CachedComponent(ref mDiy_CustomButton, ccDiy);

    public CustomButton? ccBabyBirth_CustomButton => OrbUtils.CachedComponent(ref mBabyBirth_CustomButton, ccBabyBirth);

    public CustomButton? ccPuzzle_CustomButton => OrbUtils.CachedComponent(ref mPuzzle_CustomButton, ccPuzzle);

    public CustomButton? ccFlowerChild_CustomButton => OrbUtils.CachedComponent(ref mFlowerChild_CustomButton, ccFlowerChild);

    public CustomButton? ccTwitter_CustomButton => OrbUtils.CachedComponent(ref mTwitter_CustomButton, ccTwitter);

    public CustomButton? ccRevert_CustomButton => OrbUtils.CachedComponent(ref mRevert_CustomButton, ccRevert);

    /// <summary>
    /// DollPreview invokes this button's onClick to slide the wardrobe down when its tab is "out",
    /// so the slide has to stay reachable through onClick. A null button makes that request do
    /// nothing.
    /// </summary>
    public CustomButton? ccArrow_CustomButton => OrbUtils.CachedComponent(ref mArrow_CustomButton, ccArrow);

    public CustomButton? ccChallengeOK_CustomButton => OrbUtils.CachedComponent(ref mChallengeOK_CustomButton, ccChallengeOK);

    public CustomButton? ccLeftBtn_CustomButton => OrbUtils.CachedComponent(ref mLeftBtn_CustomButton, ccLeftBtn);

    public CustomButton? ccRightBtn_CustomButton => OrbUtils.CachedComponent(ref mRightBtn_CustomButton, ccRightBtn);

    public Image? ccArrowIcon_Image => OrbUtils.CachedComponent(ref mArrowIcon_Image, ccArrowIcon);

    public ToggleGroup? ccSkinContainer_ToggleGroup => OrbUtils.CachedComponent(ref mSkinContainer_ToggleGroup, ccSkinContainer);

    /// <summary>
    /// DollPreview lists the three skin toggles as black, yellow, white and picks one by tint
    /// index, so index 1 switches on the yellow one. Reordering the tints means changing that list
    /// as well.
    /// </summary>
    public ToggleExtend? ccSkinBlack_ToggleExtend => OrbUtils.CachedComponent(ref mSkinBlack_ToggleExtend, ccSkinBlack);

    public ToggleExtend? ccSkinYellow_ToggleExtend => OrbUtils.CachedComponent(ref mSkinYellow_ToggleExtend, ccSkinYellow);

    public ToggleExtend? ccSkinWhite_ToggleExtend => OrbUtils.CachedComponent(ref mSkinWhite_ToggleExtend, ccSkinWhite);

    public ParticleSystem? ccParticle_start_ParticleSystem => OrbUtils.CachedComponent(ref mParticle_start_ParticleSystem, ccParticle_start);

    /// <summary>
    /// Reads the same child as the particle system above, so if Particle_start is renamed in the
    /// template, one changed string in ccParticle_start serves both.
    /// </summary>
    public UIParticleSortingOrder? ccParticle_start_UIParticleSortingOrder => OrbUtils.CachedComponent(ref mParticle_start_UIParticleSortingOrder, ccParticle_start);

    public Image? ccContainer_Image => OrbUtils.CachedComponent(ref mContainer_Image, ccContainer);

    public Image? ccParticleMask_Image => OrbUtils.CachedComponent(ref mParticleMask_Image, ccParticleMask);

    /// <summary>
    /// DollPreview searches this view's scroll items for the one whose dynamicData equals the
    /// wanted tab and passes it to OnTypeScrollItemClick; with no view, no list is opened.
    /// </summary>
    public ScrollView? ccTypeScrollView_ScrollView => OrbUtils.CachedComponent(ref mTypeScrollView_ScrollView, ccTypeScrollView);

    public Image? ccTypeScrollView_Image => OrbUtils.CachedComponent(ref mTypeScrollView_Image, ccTypeScrollView);

    public ScrollRect? ccTypeScrollRect_ScrollRect => OrbUtils.CachedComponent(ref mTypeScrollRect_ScrollRect, ccTypeScrollRect);

    /// <summary>
    /// The layout group is sought on TypeContent itself, not on the scroll rect or scroll view, so
    /// it must stay on that object in the template.
    /// </summary>
    public HorizontalLayoutGroup? ccTypeContent_HorizontalLayoutGroup => OrbUtils.CachedComponent(ref mTypeContent_HorizontalLayoutGroup, ccTypeContent);
}
