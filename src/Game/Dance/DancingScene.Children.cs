/*
 * Hands out the dancing scene's objects by name through read-only properties, each backed by a
 * private field that is passed by ref as its cache. A Transform or component property goes through
 * the matching object property, so each name is written once. All of them are nullable, and the
 * set-up steps and the dancing state test for null and skip the work that needs a missing object.
 * The duel has its own stage, characters and camera under the "PK_" names, beside the main set.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;

namespace Game.Dance;

// The scene's named objects the show uses; the names are the scene file's contract and unique in it.
public partial class DancingScene
{
    /// <summary>
    /// The fields are touched only by ref from the properties below; read the property instead,
    /// since a field stays null until its property has been read.
    /// </summary>
    private GameObject? mMainCamera;
    private Transform? mMainCameraTransform;
    private Camera? mMainCamera_Camera;
    private Animator? mMainCamera_Animator;
    private GameObject? mBgRoot;
    private Transform? mBgRootTransform;
    private GameObject? mCharacterRoot;
    private Transform? mCharacterRootTransform;
    private GameObject? mParticleRoot;
    private Transform? mParticleRootTransform;
    private GameObject? mPK_Root;
    private GameObject? mPK_Camera;
    private Camera? mPK_Camera_Camera;
    private Animator? mPK_Camera_Animator;
    private GameObject? mPK_BgRoot;
    private Transform? mPK_BgRootTransform;
    private GameObject? mPK_CharacterRoot;
    private Transform? mPK_CharacterRootTransform;
    private GameObject? mCanvas;
    private RectTransform? mCanvas_RectTransform;
    private GameObject? mUI_Background;
    private Transform? mUI_BackgroundTransform;
    private GameObject? mGoBack;
    private CustomButton? mGoBack_CustomButton;
    private GameObject? mUI_Default;
    private Transform? mUI_DefaultTransform;
    private GameObject? mUI_Popup;
    private Transform? mUI_PopupTransform;
    private GameObject? mUI_Top;
    private Transform? mUI_TopTransform;
    private GameObject? mBillboardCanvas;
    private Transform? mBillboardCanvasTransform;

    /// <summary>
    /// The helper gets the scene's own GameObject and a bare name, so renaming an object in the
    /// scene still compiles and shows up only when the lookup fails.
    /// </summary>
    public GameObject? ccMainCamera => OrbUtils.CachedChild(ref mMainCamera, GameObject, "MainCamera");

    public Transform? ccMainCameraTransform => OrbUtils.CachedTransform(ref mMainCameraTransform, ccMainCamera);

    /// <summary>
    /// In a duel its Rect starts as the left half of the screen and widens to the whole when the
    /// show turns hot.
    /// </summary>
    public Camera? ccMainCamera_Camera => OrbUtils.CachedComponent(ref mMainCamera_Camera, ccMainCamera);

    public Animator? ccMainCamera_Animator => OrbUtils.CachedComponent(ref mMainCamera_Animator, ccMainCamera);

    /// <summary>
    /// Parent of the loaded stage; the dancing queen show deactivates it on turning hot, when
    /// background effects take the stage's place.
    /// </summary>
    public GameObject? ccBgRoot => OrbUtils.CachedChild(ref mBgRoot, GameObject, "BgRoot");

    public Transform? ccBgRootTransform => OrbUtils.CachedTransform(ref mBgRootTransform, ccBgRoot);

    public GameObject? ccCharacterRoot => OrbUtils.CachedChild(ref mCharacterRoot, GameObject, "CharacterRoot");

    /// <summary>
    /// Scaled to 1.2 for a solo and to 1 for the other patterns.
    /// </summary>
    public Transform? ccCharacterRootTransform => OrbUtils.CachedTransform(ref mCharacterRootTransform, ccCharacterRoot);

    public GameObject? ccParticleRoot => OrbUtils.CachedChild(ref mParticleRoot, GameObject, "ParticleRoot");

    public Transform? ccParticleRootTransform => OrbUtils.CachedTransform(ref mParticleRootTransform, ccParticleRoot);

    /// <summary>
    /// Activated by the duel's set-up and destroyed once the hot switch to full screen completes.
    /// Until then its being active makes the photo a capture of the whole screen.
    /// </summary>
    public GameObject? ccPK_Root => OrbUtils.CachedChild(ref mPK_Root, GameObject, "PK_Root");

    public GameObject? ccPK_Camera => OrbUtils.CachedChild(ref mPK_Camera, GameObject, "PK_Camera");

    public Camera? ccPK_Camera_Camera => OrbUtils.CachedComponent(ref mPK_Camera_Camera, ccPK_Camera);

    public Animator? ccPK_Camera_Animator => OrbUtils.CachedComponent(ref mPK_Camera_Animator, ccPK_Camera);

    public GameObject? ccPK_BgRoot => OrbUtils.CachedChild(ref mPK_BgRoot, GameObject, "PK_BgRoot");

    public Transform? ccPK_BgRootTransform => OrbUtils.CachedTransform(ref mPK_BgRootTransform, ccPK_BgRoot);

    /// <summary>
    /// The duel's opponent must be the first child, because the dance trigger goes to child 0.
    /// </summary>
    public GameObject? ccPK_CharacterRoot => OrbUtils.CachedChild(ref mPK_CharacterRoot, GameObject, "PK_CharacterRoot");

    public Transform? ccPK_CharacterRootTransform => OrbUtils.CachedTransform(ref mPK_CharacterRootTransform, ccPK_CharacterRoot);

    public GameObject? ccCanvas => OrbUtils.CachedChild(ref mCanvas, GameObject, "Canvas");

    public RectTransform? ccCanvas_RectTransform => OrbUtils.CachedComponent(ref mCanvas_RectTransform, ccCanvas);

    public GameObject? ccUI_Background => OrbUtils.CachedChild(ref mUI_Background, GameObject, "UI_Background");

    public Transform? ccUI_BackgroundTransform => OrbUtils.CachedTransform(ref mUI_BackgroundTransform, ccUI_Background);

    public GameObject? ccGoBack => OrbUtils.CachedChild(ref mGoBack, GameObject, "GoBack");

    public CustomButton? ccGoBack_CustomButton => OrbUtils.CachedComponent(ref mGoBack_CustomButton, ccGoBack);

    public GameObject? ccUI_Default => OrbUtils.CachedChild(ref mUI_Default, GameObject, "UI_Default");

    public Transform? ccUI_DefaultTransform => OrbUtils.CachedTransform(ref mUI_DefaultTransform, ccUI_Default);

    public GameObject? ccUI_Popup => OrbUtils.CachedChild(ref mUI_Popup, GameObject, "UI_Popup");

    public Transform? ccUI_PopupTransform => OrbUtils.CachedTransform(ref mUI_PopupTransform, ccUI_Popup);

    /// <summary>
    /// The result title is created under this object and later found again here by its name, to be
    /// hidden before the result dialog.
    /// </summary>
    public GameObject? ccUI_Top => OrbUtils.CachedChild(ref mUI_Top, GameObject, "UI_Top");

    public Transform? ccUI_TopTransform => OrbUtils.CachedTransform(ref mUI_TopTransform, ccUI_Top);

    public GameObject? ccBillboardCanvas => OrbUtils.CachedChild(ref mBillboardCanvas, GameObject, "BillboardCanvas");

    public Transform? ccBillboardCanvasTransform => OrbUtils.CachedTransform(ref mBillboardCanvasTransform, ccBillboardCanvas);
}
