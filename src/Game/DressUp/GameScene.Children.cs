/*
 * Gives the hub typed handles to the named objects of its scene, so that other code can reach
 * layers, buttons, the canvas and the photo camera without searching by name itself. Three kinds
 * of lookup build on each other: an object is found by name from this scene's own GameObject, and
 * its transform and components are then taken from that object's property. Each property hands its
 * private field by ref to an OrbUtils helper, which is where the result is kept. Results are
 * nullable, so callers test them before use, as DressUpState does when it wires buttons or takes a
 * photo.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

// The scene's named objects the hub uses; the names are the scene file's contract and unique in it, since they are
// found anywhere below the root.
public partial class GameScene
{
    /// <summary>
    /// Each field is the store behind the property of the same name with cc in place of m. Go
    /// through the property: the field has no initializer, so reading it directly gives null until
    /// something has filled it.
    /// </summary>
    private GameObject? mUI_Root;
    private Transform? mUI_RootTransform;
    private UIPanelManager? mUI_Root_UIPanelManager;
    private GameObject? mCanvas;
    private Transform? mCanvasTransform;
    private Canvas? mCanvas_Canvas;
    private RectTransform? mCanvas_RectTransform;
    private GameObject? mFullscreenEvent;
    private Transform? mFullscreenEventTransform;
    private Image? mFullscreenEvent_Image;
    private UGUIEvent? mFullscreenEvent_UGUIEvent;
    private GameObject? mCharacterUIRoot;
    private Transform? mCharacterUIRootTransform;
    private GameObject? mUI_Background;
    private Transform? mUI_BackgroundTransform;
    private CanvasGroup? mUI_Background_CanvasGroup;
    private GameObject? mUI_Default;
    private Transform? mUI_DefaultTransform;
    private CanvasGroup? mUI_Default_CanvasGroup;
    private GameObject? mUI_Popup;
    private Transform? mUI_PopupTransform;
    private CanvasGroup? mUI_Popup_CanvasGroup;
    private GameObject? mUI_Top;
    private Transform? mUI_TopTransform;
    private CanvasGroup? mUI_Top_CanvasGroup;
    private GameObject? mPause;
    private Transform? mPauseTransform;
    private CustomButton? mPause_CustomButton;
    private GameObject? mSetting;
    private Transform? mSettingTransform;
    private CustomButton? mSetting_CustomButton;
    private GameObject? mHome;
    private Transform? mHomeTransform;
    private CustomButton? mHome_CustomButton;
    private GameObject? mThemeFrame;
    private Transform? mThemeFrameTransform;
    private GameObject? mThemeTitle;
    private Transform? mThemeTitleTransform;
    private Text? mThemeTitle_Text;
    private GameObject? mThemeName;
    private Transform? mThemeNameTransform;
    private Text? mThemeName_Text;
    private GameObject? mThemeContent;
    private Transform? mThemeContentTransform;
    private Text? mThemeContent_Text;
    private GameObject? mMoreGameHome;
    private Transform? mMoreGameHomeTransform;
    private GameObject? mMoreGameOppo;
    private Transform? mMoreGameOppoTransform;
    private CustomButton? mMoreGameOppo_CustomButton;
    private GameObject? mSnapshoot;
    private Transform? mSnapshootTransform;
    private RectTransform? mSnapshoot_RectTransform;
    private GameObject? mUI_CanvasCamera;
    private Transform? mUI_CanvasCameraTransform;
    private Camera? mUI_CanvasCamera_Camera;

    /// <summary>
    /// The string is what ties this property to the scene, so renaming the object there means
    /// changing it here too. The search starts at the scene's own GameObject even for nested
    /// objects, so moving one to another parent below that root needs no change here.
    /// </summary>
    public GameObject? ccUI_Root => OrbUtils.CachedChild(ref mUI_Root, GameObject, "UI_Root");

    /// <summary>
    /// Reads the object's property, not its field, so asking for the transform first also triggers
    /// the lookup by name; callers need no particular order.
    /// </summary>
    public Transform? ccUI_RootTransform => OrbUtils.CachedTransform(ref mUI_RootTransform, ccUI_Root);

    /// <summary>
    /// No component type is written in the call: it is inferred from the field passed by ref, so
    /// changing the field's type also changes which component is asked for.
    /// </summary>
    public UIPanelManager? ccUI_Root_UIPanelManager => OrbUtils.CachedComponent(ref mUI_Root_UIPanelManager, ccUI_Root);

    public GameObject? ccCanvas => OrbUtils.CachedChild(ref mCanvas, GameObject, "Canvas");

    public Transform? ccCanvasTransform => OrbUtils.CachedTransform(ref mCanvasTransform, ccCanvas);

    /// <summary>
    /// The photo code reads the scale factor and the rectangle size from this canvas to work out
    /// which part of the screen to capture.
    /// </summary>
    public Canvas? ccCanvas_Canvas => OrbUtils.CachedComponent(ref mCanvas_Canvas, ccCanvas);

    public RectTransform? ccCanvas_RectTransform => OrbUtils.CachedComponent(ref mCanvas_RectTransform, ccCanvas);

    public GameObject? ccFullscreenEvent => OrbUtils.CachedChild(ref mFullscreenEvent, GameObject, "FullscreenEvent");

    public Transform? ccFullscreenEventTransform => OrbUtils.CachedTransform(ref mFullscreenEventTransform, ccFullscreenEvent);

    /// <summary>
    /// DressUpState.OnClickArrow turns this image's RaycastTarget off when a slide starts and on
    /// again in the slide's completion callback, so taps on the free area are ignored meanwhile.
    /// </summary>
    public Image? ccFullscreenEvent_Image => OrbUtils.CachedComponent(ref mFullscreenEvent_Image, ccFullscreenEvent);

    /// <summary>
    /// A click here slides the wardrobe back in if it is out. The hub subscribes on entry and
    /// unsubscribes on exit.
    /// </summary>
    public UGUIEvent? ccFullscreenEvent_UGUIEvent => OrbUtils.CachedComponent(ref mFullscreenEvent_UGUIEvent, ccFullscreenEvent);

    public GameObject? ccCharacterUIRoot => OrbUtils.CachedChild(ref mCharacterUIRoot, GameObject, "CharacterUIRoot");

    public Transform? ccCharacterUIRootTransform => OrbUtils.CachedTransform(ref mCharacterUIRootTransform, ccCharacterUIRoot);

    public GameObject? ccUI_Background => OrbUtils.CachedChild(ref mUI_Background, GameObject, "UI_Background");

    /// <summary>
    /// Parent given to the wardrobe when the hub creates it, which places the wardrobe in the
    /// background layer.
    /// </summary>
    public Transform? ccUI_BackgroundTransform => OrbUtils.CachedTransform(ref mUI_BackgroundTransform, ccUI_Background);

    /// <summary>
    /// One of the four layer groups whose alpha goes to 0 for the photo's render and back to 1
    /// afterwards. A null group is skipped without an error, so that layer would stay visible in
    /// the photo.
    /// </summary>
    public CanvasGroup? ccUI_Background_CanvasGroup => OrbUtils.CachedComponent(ref mUI_Background_CanvasGroup, ccUI_Background);

    public GameObject? ccUI_Default => OrbUtils.CachedChild(ref mUI_Default, GameObject, "UI_Default");

    public Transform? ccUI_DefaultTransform => OrbUtils.CachedTransform(ref mUI_DefaultTransform, ccUI_Default);

    public CanvasGroup? ccUI_Default_CanvasGroup => OrbUtils.CachedComponent(ref mUI_Default_CanvasGroup, ccUI_Default);

    public GameObject? ccUI_Popup => OrbUtils.CachedChild(ref mUI_Popup, GameObject, "UI_Popup");

    public Transform? ccUI_PopupTransform => OrbUtils.CachedTransform(ref mUI_PopupTransform, ccUI_Popup);

    public CanvasGroup? ccUI_Popup_CanvasGroup => OrbUtils.CachedComponent(ref mUI_Popup_CanvasGroup, ccUI_Popup);

    public GameObject? ccUI_Top => OrbUtils.CachedChild(ref mUI_Top, GameObject, "UI_Top");

    /// <summary>
    /// Parent of the coin counter. When this is null the hub falls back to the Top layer of
    /// UIPanelManager.
    /// </summary>
    public Transform? ccUI_TopTransform => OrbUtils.CachedTransform(ref mUI_TopTransform, ccUI_Top);

    public CanvasGroup? ccUI_Top_CanvasGroup => OrbUtils.CachedComponent(ref mUI_Top_CanvasGroup, ccUI_Top);

    public GameObject? ccPause => OrbUtils.CachedChild(ref mPause, GameObject, "Pause");

    public Transform? ccPauseTransform => OrbUtils.CachedTransform(ref mPauseTransform, ccPause);

    public CustomButton? ccPause_CustomButton => OrbUtils.CachedComponent(ref mPause_CustomButton, ccPause);

    /// <summary>
    /// Switched on when the hub is entered, just before the click handler is attached to its
    /// button.
    /// </summary>
    public GameObject? ccSetting => OrbUtils.CachedChild(ref mSetting, GameObject, "Setting");

    public Transform? ccSettingTransform => OrbUtils.CachedTransform(ref mSettingTransform, ccSetting);

    /// <summary>
    /// Entry adds a click handler and exit removes it through this same property. Both reads have
    /// to give the same button, since removing a handler from another instance would leave the
    /// first one subscribed.
    /// </summary>
    public CustomButton? ccSetting_CustomButton => OrbUtils.CachedComponent(ref mSetting_CustomButton, ccSetting);

    public GameObject? ccHome => OrbUtils.CachedChild(ref mHome, GameObject, "Home");

    public Transform? ccHomeTransform => OrbUtils.CachedTransform(ref mHomeTransform, ccHome);

    public CustomButton? ccHome_CustomButton => OrbUtils.CachedComponent(ref mHome_CustomButton, ccHome);

    /// <summary>
    /// The title, name and content objects are looked up from the scene's GameObject and not from
    /// this frame, so they do not depend on this lookup having succeeded.
    /// </summary>
    public GameObject? ccThemeFrame => OrbUtils.CachedChild(ref mThemeFrame, GameObject, "ThemeFrame");

    public Transform? ccThemeFrameTransform => OrbUtils.CachedTransform(ref mThemeFrameTransform, ccThemeFrame);

    public GameObject? ccThemeTitle => OrbUtils.CachedChild(ref mThemeTitle, GameObject, "ThemeTitle");

    public Transform? ccThemeTitleTransform => OrbUtils.CachedTransform(ref mThemeTitleTransform, ccThemeTitle);

    public Text? ccThemeTitle_Text => OrbUtils.CachedComponent(ref mThemeTitle_Text, ccThemeTitle);

    public GameObject? ccThemeName => OrbUtils.CachedChild(ref mThemeName, GameObject, "ThemeName");

    public Transform? ccThemeNameTransform => OrbUtils.CachedTransform(ref mThemeNameTransform, ccThemeName);

    public Text? ccThemeName_Text => OrbUtils.CachedComponent(ref mThemeName_Text, ccThemeName);

    public GameObject? ccThemeContent => OrbUtils.CachedChild(ref mThemeContent, GameObject, "ThemeContent");

    public Transform? ccThemeContentTransform => OrbUtils.CachedTransform(ref mThemeContentTransform, ccThemeContent);

    public Text? ccThemeContent_Text => OrbUtils.CachedComponent(ref mThemeContent_Text, ccThemeContent);

    public GameObject? ccMoreGameHome => OrbUtils.CachedChild(ref mMoreGameHome, GameObject, "MoreGameHome");

    public Transform? ccMoreGameHomeTransform => OrbUtils.CachedTransform(ref mMoreGameHomeTransform, ccMoreGameHome);

    public GameObject? ccMoreGameOppo => OrbUtils.CachedChild(ref mMoreGameOppo, GameObject, "MoreGameOppo");

    public Transform? ccMoreGameOppoTransform => OrbUtils.CachedTransform(ref mMoreGameOppoTransform, ccMoreGameOppo);

    public CustomButton? ccMoreGameOppo_CustomButton => OrbUtils.CachedComponent(ref mMoreGameOppo_CustomButton, ccMoreGameOppo);

    public GameObject? ccSnapshoot => OrbUtils.CachedChild(ref mSnapshoot, GameObject, "Snapshoot");

    public Transform? ccSnapshootTransform => OrbUtils.CachedTransform(ref mSnapshootTransform, ccSnapshoot);

    /// <summary>
    /// Marks the area of the screen that becomes the photo: PhotoArea.Of turns it into the capture
    /// rectangle. The spelling Snapshoot has to match the object's name in the scene.
    /// </summary>
    public RectTransform? ccSnapshoot_RectTransform => OrbUtils.CachedComponent(ref mSnapshoot_RectTransform, ccSnapshoot);

    public GameObject? ccUI_CanvasCamera => OrbUtils.CachedChild(ref mUI_CanvasCamera, GameObject, "UI_CanvasCamera");

    public Transform? ccUI_CanvasCameraTransform => OrbUtils.CachedTransform(ref mUI_CanvasCameraTransform, ccUI_CanvasCamera);

    /// <summary>
    /// Renders the photo at the window's width and height. If this camera, the canvas or the photo
    /// frame is null, DressUpState logs an error and takes no photo.
    /// </summary>
    public Camera? ccUI_CanvasCamera_Camera => OrbUtils.CachedComponent(ref mUI_CanvasCamera_Camera, ccUI_CanvasCamera);
}
