/*
 * Gives the workshop's code its scene objects, looked up by name on demand. A game-object property
 * passes the scene's own GameObject and a fixed name; the transform and component properties build
 * on those, so reading ccDressPaint_RawImage first goes through ccDressPaint. The private fields
 * are handed over by ref as the place to keep a result, and may still be null before their
 * property is read. The types are nullable, so callers test the result or use ?. before acting on
 * it.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using Game.Framework;

namespace Game.Diy;

// The scene's named objects the workshop uses; the names are the scene file's contract and unique in it, since they
// are found anywhere below the root.
public partial class DiyScene
{
    /// <summary>
    /// Read these through the cc properties: a field alone can be null while its object exists in
    /// the scene, because the lookup runs from the property.
    /// </summary>
    private GameObject? mPaintArea;
    private GameObject? mDiyRoot;
    private GameObject? mDressPaint;
    private GameObject? mDressDecorate;
    private GameObject? mStickerRoot;
    private GameObject? mdraw;
    private GameObject? mGoBack;
    private GameObject? mPaintContainer;
    private GameObject? mPaintScrollView_Color;
    private GameObject? mPaintTypeScrollView;
    private GameObject? mEraser;
    private GameObject? mDecorateContainer;
    private GameObject? mDecorateTypeScrollView;
    private GameObject? mDiyNext;
    private GameObject? mDiyNextButton;
    private GameObject? mDiyNextText;
    private GameObject? mPaintBrushSizeContainer;
    private GameObject? mTopTitle;
    private GameObject? mTopTitleTip;
    private GameObject? mFingerTip;
    private GameObject? mUI_Top;
    private GameObject? mUI_CanvasCamera;
    /// <summary>
    /// Filled through the transform properties, which get their object from the matching
    /// game-object property.
    /// </summary>
    private Transform? mDiyRootTransform;
    private Transform? mDressPaintTransform;
    private Transform? mStickerRootTransform;
    private Transform? mPaintBrushSizeContainerTransform;
    private Transform? mFingerTipTransform;
    private Transform? mUI_TopTransform;
    /// <summary>
    /// The name before the last underscore is the scene object's, the part after it the component
    /// type, so one object can have several fields here: DressPaint has three.
    /// </summary>
    private UGUIEvent? mPaintArea_UGUIEvent;
    private RectTransform? mDiyRoot_RectTransform;
    private RawImage? mDressPaint_RawImage;
    private RawImagePaintCanvas? mDressPaint_RawImagePaintCanvas;
    private RectTransform? mDressPaint_RectTransform;
    private RawImage? mDressDecorate_RawImage;
    private RawImageDecorateCanvas? mDressDecorate_RawImageDecorateCanvas;
    private RectTransform? mDressDecorate_RectTransform;
    private ParticleSystem? mdraw_ParticleSystem;
    private CustomButton? mGoBack_CustomButton;
    private CanvasGroup? mPaintContainer_CanvasGroup;
    private RectTransform? mPaintContainer_RectTransform;
    private ScrollView? mPaintScrollView_Color_ScrollView;
    private ScrollView? mPaintTypeScrollView_ScrollView;
    private CustomButton? mEraser_CustomButton;
    private CanvasGroup? mDecorateContainer_CanvasGroup;
    private RectTransform? mDecorateContainer_RectTransform;
    private ScrollView? mDecorateTypeScrollView_ScrollView;
    private Animator? mDiyNext_Animator;
    private CustomButton? mDiyNextButton_CustomButton;
    private Text? mDiyNextText_Text;
    private Text? mTopTitleTip_Text;
    private Animator? mFingerTip_Animator;

    /// <summary>
    /// Being off stops strokes: HidePaintScrollView deactivates this object before the panel slides
    /// out, and ShowPaintScrollView activates it once the panel is in place.
    /// </summary>
    public GameObject? ccPaintArea => OrbUtils.CachedChild(ref mPaintArea, GameObject, "PaintArea");

    public GameObject? ccDiyRoot => OrbUtils.CachedChild(ref mDiyRoot, GameObject, "DiyRoot");

    public GameObject? ccDressPaint => OrbUtils.CachedChild(ref mDressPaint, GameObject, "DressPaint");

    public GameObject? ccDressDecorate => OrbUtils.CachedChild(ref mDressDecorate, GameObject, "DressDecorate");

    /// <summary>
    /// Parent of the stickers. BakeAndSave hides it after drawing them into the garment, and shows
    /// it again when the picture could not be written.
    /// </summary>
    public GameObject? ccStickerRoot => OrbUtils.CachedChild(ref mStickerRoot, GameObject, "StickerRoot");

    /// <summary>
    /// The lower-case name has to match the scene object exactly as it is spelled here.
    /// </summary>
    public GameObject? ccdraw => OrbUtils.CachedChild(ref mdraw, GameObject, "draw");

    public GameObject? ccGoBack => OrbUtils.CachedChild(ref mGoBack, GameObject, "GoBack");

    public GameObject? ccPaintContainer => OrbUtils.CachedChild(ref mPaintContainer, GameObject, "PaintContainer");

    /// <summary>
    /// The name starts with PaintListPrefix, the pattern by which AddToolCell finds a type's list,
    /// so renaming it in the scene also affects that lookup.
    /// </summary>
    public GameObject? ccPaintScrollView_Color => OrbUtils.CachedChild(ref mPaintScrollView_Color, GameObject, "PaintScrollView_Color");

    public GameObject? ccPaintTypeScrollView => OrbUtils.CachedChild(ref mPaintTypeScrollView, GameObject, "PaintTypeScrollView");

    public GameObject? ccEraser => OrbUtils.CachedChild(ref mEraser, GameObject, "Eraser");

    public GameObject? ccDecorateContainer => OrbUtils.CachedChild(ref mDecorateContainer, GameObject, "DecorateContainer");

    public GameObject? ccDecorateTypeScrollView => OrbUtils.CachedChild(ref mDecorateTypeScrollView, GameObject, "DecorateTypeScrollView");

    public GameObject? ccDiyNext => OrbUtils.CachedChild(ref mDiyNext, GameObject, "DiyNext");

    public GameObject? ccDiyNextButton => OrbUtils.CachedChild(ref mDiyNextButton, GameObject, "DiyNextButton");

    public GameObject? ccDiyNextText => OrbUtils.CachedChild(ref mDiyNextText, GameObject, "DiyNextText");

    /// <summary>
    /// The order of its children matters: InitPaintBrushSize pairs child i with entry i of the size
    /// array.
    /// </summary>
    public GameObject? ccPaintBrushSizeContainer => OrbUtils.CachedChild(ref mPaintBrushSizeContainer, GameObject, "PaintBrushSizeContainer");

    public GameObject? ccTopTitle => OrbUtils.CachedChild(ref mTopTitle, GameObject, "TopTitle");

    public GameObject? ccTopTitleTip => OrbUtils.CachedChild(ref mTopTitleTip, GameObject, "TopTitleTip");

    public GameObject? ccFingerTip => OrbUtils.CachedChild(ref mFingerTip, GameObject, "FingerTip");

    public GameObject? ccUI_Top => OrbUtils.CachedChild(ref mUI_Top, GameObject, "UI_Top");

    public GameObject? ccUI_CanvasCamera => OrbUtils.CachedChild(ref mUI_CanvasCamera, GameObject, "UI_CanvasCamera");

    /// <summary>
    /// The transform properties take the game-object property, not its field, as their source, so
    /// they work whichever of the two is read first.
    /// </summary>
    public Transform? ccDiyRootTransform => OrbUtils.CachedTransform(ref mDiyRootTransform, ccDiyRoot);

    public Transform? ccDressPaintTransform => OrbUtils.CachedTransform(ref mDressPaintTransform, ccDressPaint);

    public Transform? ccStickerRootTransform => OrbUtils.CachedTransform(ref mStickerRootTransform, ccStickerRoot);

    public Transform? ccPaintBrushSizeContainerTransform => OrbUtils.CachedTransform(ref mPaintBrushSizeContainerTransform, ccPaintBrushSizeContainer);

    public Transform? ccFingerTipTransform => OrbUtils.CachedTransform(ref mFingerTipTransform, ccFingerTip);

    public Transform? ccUI_TopTransform => OrbUtils.CachedTransform(ref mUI_TopTransform, ccUI_Top);

    /// <summary>
    /// The component is searched on the object that the second argument yields; its type comes from
    /// the ref field, so changing a field's type changes what is looked for.
    /// </summary>
    public UGUIEvent? ccPaintArea_UGUIEvent => OrbUtils.CachedComponent(ref mPaintArea_UGUIEvent, ccPaintArea);

    /// <summary>
    /// MoveSparkle turns screen points into this rectangle's local space to place the sparkle.
    /// </summary>
    public RectTransform? ccDiyRoot_RectTransform => OrbUtils.CachedComponent(ref mDiyRoot_RectTransform, ccDiyRoot);

    /// <summary>
    /// Once the canvas has made its layer, this image shows the composed copy. Code that needs the
    /// bare garment asks the canvas for MainTexture first and takes this texture only as a
    /// fallback.
    /// </summary>
    public RawImage? ccDressPaint_RawImage => OrbUtils.CachedComponent(ref mDressPaint_RawImage, ccDressPaint);

    /// <summary>
    /// Sits on the same object as the raw image, because DiyCanvas gets its RawImage with
    /// GetComponent on itself.
    /// </summary>
    public RawImagePaintCanvas? ccDressPaint_RawImagePaintCanvas => OrbUtils.CachedComponent(ref mDressPaint_RawImagePaintCanvas, ccDressPaint);

    /// <summary>
    /// Its rectangle is the base for turning touches into uv points, so resizing or moving it
    /// shifts where a stroke lands.
    /// </summary>
    public RectTransform? ccDressPaint_RectTransform => OrbUtils.CachedComponent(ref mDressPaint_RectTransform, ccDressPaint);

    /// <summary>
    /// HandOverToDecorate puts the painted garment here before it activates the object, so the
    /// decorating canvas finds that picture as its garment when it makes its layer.
    /// </summary>
    public RawImage? ccDressDecorate_RawImage => OrbUtils.CachedComponent(ref mDressDecorate_RawImage, ccDressDecorate);

    public RawImageDecorateCanvas? ccDressDecorate_RawImageDecorateCanvas => OrbUtils.CachedComponent(ref mDressDecorate_RawImageDecorateCanvas, ccDressDecorate);

    /// <summary>
    /// DropPoint measures a sticker's centre against this rectangle to decide whether the sticker
    /// may stay.
    /// </summary>
    public RectTransform? ccDressDecorate_RectTransform => OrbUtils.CachedComponent(ref mDressDecorate_RectTransform, ccDressDecorate);

    /// <summary>
    /// Started by MoveSparkle during a stroke, and stopped when the touch ends and again at the
    /// hand-over to decorating.
    /// </summary>
    public ParticleSystem? ccdraw_ParticleSystem => OrbUtils.CachedComponent(ref mdraw_ParticleSystem, ccdraw);

    public CustomButton? ccGoBack_CustomButton => OrbUtils.CachedComponent(ref mGoBack_CustomButton, ccGoBack);

    /// <summary>
    /// Its BlocksRaycasts switches the panel's touches without hiding the panel: off at set-up, on
    /// after the slide in, off after the slide out.
    /// </summary>
    public CanvasGroup? ccPaintContainer_CanvasGroup => OrbUtils.CachedComponent(ref mPaintContainer_CanvasGroup, ccPaintContainer);

    /// <summary>
    /// The slide animates this rectangle's anchored y between PaintPanelOutY and PanelInY.
    /// </summary>
    public RectTransform? ccPaintContainer_RectTransform => OrbUtils.CachedComponent(ref mPaintContainer_RectTransform, ccPaintContainer);

    /// <summary>
    /// ShowPaintScrollView picks the first cell of this list, so the player starts with a colour.
    /// </summary>
    public ScrollView? ccPaintScrollView_Color_ScrollView => OrbUtils.CachedComponent(ref mPaintScrollView_Color_ScrollView, ccPaintScrollView_Color);

    public ScrollView? ccPaintTypeScrollView_ScrollView => OrbUtils.CachedComponent(ref mPaintTypeScrollView_ScrollView, ccPaintTypeScrollView);

    public CustomButton? ccEraser_CustomButton => OrbUtils.CachedComponent(ref mEraser_CustomButton, ccEraser);

    /// <summary>
    /// Kept apart from the paint panel's group, so one panel can take touches while the other is
    /// blocked.
    /// </summary>
    public CanvasGroup? ccDecorateContainer_CanvasGroup => OrbUtils.CachedComponent(ref mDecorateContainer_CanvasGroup, ccDecorateContainer);

    public RectTransform? ccDecorateContainer_RectTransform => OrbUtils.CachedComponent(ref mDecorateContainer_RectTransform, ccDecorateContainer);

    public ScrollView? ccDecorateTypeScrollView_ScrollView => OrbUtils.CachedComponent(ref mDecorateTypeScrollView_ScrollView, ccDecorateTypeScrollView);

    public Animator? ccDiyNext_Animator => OrbUtils.CachedComponent(ref mDiyNext_Animator, ccDiyNext);

    public CustomButton? ccDiyNextButton_CustomButton => OrbUtils.CachedComponent(ref mDiyNextButton_CustomButton, ccDiyNextButton);

    public Text? ccDiyNextText_Text => OrbUtils.CachedComponent(ref mDiyNextText_Text, ccDiyNextText);

    public Text? ccTopTitleTip_Text => OrbUtils.CachedComponent(ref mTopTitleTip_Text, ccTopTitleTip);

    public Animator? ccFingerTip_Animator => OrbUtils.CachedComponent(ref mFingerTip_Animator, ccFingerTip);
}
