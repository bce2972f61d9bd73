/*
 * Gives the jigsaw screen typed access to the objects and components of its template. Each
 * accessor passes its backing field by reference to OrbUtils, and a component accessor goes
 * through its object's accessor first. PreShow and Init wire the buttons and fill the list and
 * picture through these, OnShow opens the controls to touch, and the sale closes them down.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Social;

// The template's named children that the jigsaw uses; the names are the template's contract. "ScrollViewPuzzle"
// carries the list, its child "ScrollView" the scroll rectangle; "PuzzleItem" is the piece cell the list copies.
public partial class PuzzleUIPanel
{
    /// <summary>
    /// These stay null until the matching accessor runs, so the panel's code reads the accessors
    /// and not the fields.
    /// </summary>
    private GameObject? mframe;
    private GameObject? mClose;
    private GameObject? mControlPanel;
    private GameObject? mframeBg;
    private GameObject? mPictureBg;
    private GameObject? mScrollViewPuzzle;
    private GameObject? mScrollView;
    private GameObject? mContent;
    private GameObject? mLeftBtn;
    private GameObject? mRightBtn;
    private GameObject? mPuzzleItem;
    private GameObject? mStartBg;
    private GameObject? mStart;
    private GameObject? mSmallSell;
    private GameObject? mSmallSellText;
    private GameObject? mBigSell;
    private GameObject? mBigSellText;
    private CanvasGroup? mframe_CanvasGroup;
    private Animator? mframe_Animator;
    private CustomButton? mClose_CustomButton;
    private CanvasGroup? mControlPanel_CanvasGroup;
    private Image? mPictureBg_Image;
    private ScrollView? mScrollViewPuzzle_ScrollView;
    private ScrollRect? mScrollView_ScrollRect;
    private CustomButton? mLeftBtn_CustomButton;
    private CustomButton? mRightBtn_CustomButton;
    private CustomButton? mSmallSell_CustomButton;
    private Text? mSmallSellText_Text;
    private CustomButton? mBigSell_CustomButton;
    private Text? mBigSellText_Text;

    public GameObject ccPuzzleUIPanel => GameObject;

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccControlPanel => OrbUtils.CachedChild(ref mControlPanel, GameObject, "ControlPanel");

    /// <summary>
    /// Switched off with the piece list once the last silhouette is matched.
    /// </summary>
    public GameObject? ccframeBg => OrbUtils.CachedChild(ref mframeBg, GameObject, "frameBg");

    /// <summary>
    /// Parent of the silhouettes and of the flying piece. JudgePuzzle measures distances in its
    /// local space, so the table's positions and the judge distance share its units.
    /// </summary>
    public GameObject? ccPictureBg => OrbUtils.CachedChild(ref mPictureBg, GameObject, "PictureBg");

    public GameObject? ccScrollViewPuzzle => OrbUtils.CachedChild(ref mScrollViewPuzzle, GameObject, "ScrollViewPuzzle");

    public GameObject? ccScrollView => OrbUtils.CachedChild(ref mScrollView, GameObject, "ScrollView");

    /// <summary>
    /// Its child count decides whether the arrows can appear: with 4 or fewer both stay hidden.
    /// </summary>
    public GameObject? ccContent => OrbUtils.CachedChild(ref mContent, GameObject, "Content");

    public GameObject? ccLeftBtn => OrbUtils.CachedChild(ref mLeftBtn, GameObject, "LeftBtn");

    public GameObject? ccRightBtn => OrbUtils.CachedChild(ref mRightBtn, GameObject, "RightBtn");

    /// <summary>
    /// Init deactivates it after the pieces are added, so the template cell does not show among
    /// them.
    /// </summary>
    public GameObject? ccPuzzleItem => OrbUtils.CachedChild(ref mPuzzleItem, GameObject, "PuzzleItem");

    public GameObject? ccStartBg => OrbUtils.CachedChild(ref mStartBg, GameObject, "StartBg");

    public GameObject? ccStart => OrbUtils.CachedChild(ref mStart, GameObject, "Start");

    public GameObject? ccSmallSell => OrbUtils.CachedChild(ref mSmallSell, GameObject, "SmallSell");

    public GameObject? ccSmallSellText => OrbUtils.CachedChild(ref mSmallSellText, GameObject, "SmallSellText");

    public GameObject? ccBigSell => OrbUtils.CachedChild(ref mBigSell, GameObject, "BigSell");

    public GameObject? ccBigSellText => OrbUtils.CachedChild(ref mBigSellText, GameObject, "BigSellText");

    /// <summary>
    /// Stops taking touches at the first sale, while the finish timer runs.
    /// </summary>
    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    /// <summary>
    /// Optional to PuzzleShapeFitAll, which skips the change to the "Photo" state when there is no
    /// animator.
    /// </summary>
    public Animator? ccframe_Animator => OrbUtils.CachedComponent(ref mframe_Animator, ccframe);

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    /// <summary>
    /// Blocks play outside the playing phase: raycasts are off from PreShow, on from OnShow, and
    /// off again when the last piece lands.
    /// </summary>
    public CanvasGroup? ccControlPanel_CanvasGroup => OrbUtils.CachedComponent(ref mControlPanel_CanvasGroup, ccControlPanel);

    public Image? ccPictureBg_Image => OrbUtils.CachedComponent(ref mPictureBg_Image, ccPictureBg);

    public ScrollView? ccScrollViewPuzzle_ScrollView => OrbUtils.CachedComponent(ref mScrollViewPuzzle_ScrollView, ccScrollViewPuzzle);

    /// <summary>
    /// Enabled again when a silhouette takes a piece. Update rounds its horizontal position to
    /// hundredths before comparing, so 0.004 counts as the start and shows the right arrow, and
    /// 0.996 counts as the end and shows the left one.
    /// </summary>
    public ScrollRect? ccScrollView_ScrollRect => OrbUtils.CachedComponent(ref mScrollView_ScrollRect, ccScrollView);

    /// <summary>
    /// Scrolls to position 0, the start of the list; its counterpart on the right scrolls to 1.
    /// </summary>
    public CustomButton? ccLeftBtn_CustomButton => OrbUtils.CachedComponent(ref mLeftBtn_CustomButton, ccLeftBtn);

    public CustomButton? ccRightBtn_CustomButton => OrbUtils.CachedComponent(ref mRightBtn_CustomButton, ccRightBtn);

    /// <summary>
    /// Sells at once for the plain price, unless a sale has already been made.
    /// </summary>
    public CustomButton? ccSmallSell_CustomButton => OrbUtils.CachedComponent(ref mSmallSell_CustomButton, ccSmallSell);

    public Text? ccSmallSellText_Text => OrbUtils.CachedComponent(ref mSmallSellText_Text, ccSmallSellText);

    /// <summary>
    /// Sells only after a rewarded video, and the callback checks again that the screen still
    /// exists and nothing was sold meanwhile.
    /// </summary>
    public CustomButton? ccBigSell_CustomButton => OrbUtils.CachedComponent(ref mBigSell_CustomButton, ccBigSell);

    public Text? ccBigSellText_Text => OrbUtils.CachedComponent(ref mBigSellText_Text, ccBigSellText);
}
