/*
 * Gives the dance choice its handles on the scene's objects: the buttons, the title, the model's
 * root, the drag area and the dress effect. A getter hands a private field by ref, with this
 * scene's root and an object name, to a cache helper in OrbUtils, and the component getters build
 * on the object lookup for the same name. The fields are therefore the helpers' storage and are
 * meant to be read through the cc getters. A getter may give null, which DanceChooseState allows
 * for when it uses the result.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Dance;

// The scene's named objects the choice uses; the names are the scene file's contract and unique in it.
public partial class DanceChooseScene
{
    /// <summary>
    /// These fields start out null and are filled only through the by-ref helpers, so code that
    /// reads one directly may find null although the object exists in the scene.
    /// </summary>
    private GameObject? mCharacterRoot;
    private Transform? mCharacterRootTransform;
    private GameObject? mFullscreenEvent;
    private UGUIEvent? mFullscreenEvent_UGUIEvent;
    private GameObject? mGoBack;
    private CustomButton? mGoBack_CustomButton;
    private GameObject? mTitleText;
    private Text? mTitleText_Text;
    private GameObject? mChooseDance;
    private CustomButton? mChooseDance_CustomButton;
    private GeneralScaleAction? mChooseDance_GeneralScaleAction;
    private GameObject? mSingleSolo;
    private CustomButton? mSingleSolo_CustomButton;
    private GeneralScaleAction? mSingleSolo_GeneralScaleAction;
    private GameObject? mDancingQueen;
    private CustomButton? mDancingQueen_CustomButton;
    private GeneralScaleAction? mDancingQueen_GeneralScaleAction;
    private GameObject? mDancingPK;
    private CustomButton? mDancingPK_CustomButton;
    private GeneralScaleAction? mDancingPK_GeneralScaleAction;
    private GameObject? mNormalDance;
    private CustomButton? mNormalDance_CustomButton;
    private GeneralScaleAction? mNormalDance_GeneralScaleAction;
    private GameObject? mCoolDance;
    private CustomButton? mCoolDance_CustomButton;
    private GeneralScaleAction? mCoolDance_GeneralScaleAction;
    /// <summary>
    /// Differs from the mDress array below only by case: this one holds the effect object "dress",
    /// the array holds the four suit buttons.
    /// </summary>
    private GameObject? mdress;
    private Engine.Animation.Animator? mdress_Animator;
    private Engine.Particles.ParticleSystem? mdress_ParticleSystem;
    /// <summary>
    /// Arrays rather than lists because an array element can be passed by ref to the cache helper,
    /// which a list element cannot. The length 4 has to match DanceChooseState.SuitCount, whose
    /// loops index up to 3.
    /// </summary>
    private readonly GameObject?[] mDress = new GameObject?[4];
    private readonly CustomButton?[] mDress_CustomButton = new CustomButton?[4];

    /// <summary>
    /// Two caches are chained: the inner call resolves the object, the outer one its transform. New
    /// models are created under this transform.
    /// </summary>
    public Transform? ccCharacterRootTransform => OrbUtils.CachedTransform(ref mCharacterRootTransform, OrbUtils.CachedChild(ref mCharacterRoot, GameObject, "CharacterRoot"));

    public UGUIEvent? ccFullscreenEvent_UGUIEvent => OrbUtils.CachedComponent(ref mFullscreenEvent_UGUIEvent, OrbUtils.CachedChild(ref mFullscreenEvent, GameObject, "FullscreenEvent"));

    public CustomButton? ccGoBack_CustomButton => OrbUtils.CachedComponent(ref mGoBack_CustomButton, OrbUtils.CachedChild(ref mGoBack, GameObject, "GoBack"));

    public Text? ccTitleText_Text => OrbUtils.CachedComponent(ref mTitleText_Text, OrbUtils.CachedChild(ref mTitleText, GameObject, "TitleText"));

    /// <summary>
    /// Public as an object because two component getters share it, so the name is written once and
    /// the button and its scale action come from the same object.
    /// </summary>
    public GameObject? ccChooseDance => OrbUtils.CachedChild(ref mChooseDance, GameObject, "ChooseDance");

    public CustomButton? ccChooseDance_CustomButton => OrbUtils.CachedComponent(ref mChooseDance_CustomButton, ccChooseDance);

    public GeneralScaleAction? ccChooseDance_GeneralScaleAction => OrbUtils.CachedComponent(ref mChooseDance_GeneralScaleAction, ccChooseDance);

    public GameObject? ccSingleSolo => OrbUtils.CachedChild(ref mSingleSolo, GameObject, "SingleSolo");

    public CustomButton? ccSingleSolo_CustomButton => OrbUtils.CachedComponent(ref mSingleSolo_CustomButton, ccSingleSolo);

    public GeneralScaleAction? ccSingleSolo_GeneralScaleAction => OrbUtils.CachedComponent(ref mSingleSolo_GeneralScaleAction, ccSingleSolo);

    public GameObject? ccDancingQueen => OrbUtils.CachedChild(ref mDancingQueen, GameObject, "DancingQueen");

    public CustomButton? ccDancingQueen_CustomButton => OrbUtils.CachedComponent(ref mDancingQueen_CustomButton, ccDancingQueen);

    public GeneralScaleAction? ccDancingQueen_GeneralScaleAction => OrbUtils.CachedComponent(ref mDancingQueen_GeneralScaleAction, ccDancingQueen);

    public GameObject? ccDancingPK => OrbUtils.CachedChild(ref mDancingPK, GameObject, "DancingPK");

    public CustomButton? ccDancingPK_CustomButton => OrbUtils.CachedComponent(ref mDancingPK_CustomButton, ccDancingPK);

    public GeneralScaleAction? ccDancingPK_GeneralScaleAction => OrbUtils.CachedComponent(ref mDancingPK_GeneralScaleAction, ccDancingPK);

    public GameObject? ccNormalDance => OrbUtils.CachedChild(ref mNormalDance, GameObject, "NormalDance");

    public CustomButton? ccNormalDance_CustomButton => OrbUtils.CachedComponent(ref mNormalDance_CustomButton, ccNormalDance);

    public GeneralScaleAction? ccNormalDance_GeneralScaleAction => OrbUtils.CachedComponent(ref mNormalDance_GeneralScaleAction, ccNormalDance);

    public GameObject? ccCoolDance => OrbUtils.CachedChild(ref mCoolDance, GameObject, "CoolDance");

    public CustomButton? ccCoolDance_CustomButton => OrbUtils.CachedComponent(ref mCoolDance_CustomButton, ccCoolDance);

    public GeneralScaleAction? ccCoolDance_GeneralScaleAction => OrbUtils.CachedComponent(ref mCoolDance_GeneralScaleAction, ccCoolDance);

    /// <summary>
    /// Carries both the animator and the particle system that OnDressUpClick plays when a suit is
    /// put on.
    /// </summary>
    public GameObject? ccdress => OrbUtils.CachedChild(ref mdress, GameObject, "dress");

    public Engine.Animation.Animator? ccdress_Animator => OrbUtils.CachedComponent(ref mdress_Animator, ccdress);

    public Engine.Particles.ParticleSystem? ccdress_ParticleSystem => OrbUtils.CachedComponent(ref mdress_ParticleSystem, ccdress);

    /// <summary>The suit button "Dress0" ... "Dress3".</summary>
    public GameObject? ccDress(int index) => OrbUtils.CachedChild(ref mDress[index], GameObject, "Dress" + index);

    /// <summary>
    /// Goes through ccDress, so both arrays are used at the same index. An index outside 0 to 3
    /// throws from the array access.
    /// </summary>
    public CustomButton? ccDress_CustomButton(int index) => OrbUtils.CachedComponent(ref mDress_CustomButton[index], ccDress(index));
}
