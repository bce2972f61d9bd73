/*
 * Resolves the dialog's template nodes by name, and their components through those node getters.
 * Each lookup lends its own private field by ref for the result, and PreShow uses several of them
 * unchecked, so renaming such a node breaks opening.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

// The template's named children; the names are the template's contract.
public partial class NotEnoughTipDialog
{
    private GameObject? mbg;
    private GameObject? mframe;
    private GameObject? mImage;
    private GameObject? mguide_npc;
    private GameObject? mTitle;
    private GameObject? mClose;
    private GameObject? mContent;
    private GameObject? mCostIcon;
    private GameObject? mCostCount;
    private GameObject? mButtonGroup;
    private GameObject? mOk;
    private GameObject? mCancel;
    private CanvasGroup? mframe_CanvasGroup;
    private Text? mTitle_Text;
    private CustomButton? mClose_CustomButton;
    private Text? mContent_Text;
    private CustomButton? mOk_CustomButton;
    private CustomButton? mCancel_CustomButton;

    public GameObject ccNotEnoughTipDialog => GameObject;

    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccImage => OrbUtils.CachedChild(ref mImage, GameObject, "Image");

    public GameObject? ccguide_npc => OrbUtils.CachedChild(ref mguide_npc, GameObject, "guide_npc");

    public GameObject? ccTitle => OrbUtils.CachedChild(ref mTitle, GameObject, "Title");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccContent => OrbUtils.CachedChild(ref mContent, GameObject, "Content");

    public GameObject? ccCostIcon => OrbUtils.CachedChild(ref mCostIcon, GameObject, "CostIcon");

    public GameObject? ccCostCount => OrbUtils.CachedChild(ref mCostCount, GameObject, "CostCount");

    public GameObject? ccButtonGroup => OrbUtils.CachedChild(ref mButtonGroup, GameObject, "ButtonGroup");

    /// <summary>
    /// Besides being shown in layout 0, its position is where the paid coins start their flight.
    /// </summary>
    public GameObject? ccOk => OrbUtils.CachedChild(ref mOk, GameObject, "Ok");

    /// <summary>
    /// Layout 0 hides this node, but PreShow still wires its button.
    /// </summary>
    public GameObject? ccCancel => OrbUtils.CachedChild(ref mCancel, GameObject, "Cancel");

    /// <summary>
    /// SetInput switches BlocksRaycasts here, so taps on the frame stop for PaidPauseSeconds after
    /// a paid video while the dialog stays visible.
    /// </summary>
    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    public Text? ccTitle_Text => OrbUtils.CachedComponent(ref mTitle_Text, ccTitle);

    /// <summary>
    /// Shares OnClickClose with Cancel, which clears mConfirmOk so that hiding raises onCancel.
    /// </summary>
    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public Text? ccContent_Text => OrbUtils.CachedComponent(ref mContent_Text, ccContent);

    /// <summary>
    /// Starts the rewarded video; it does not hide the dialog.
    /// </summary>
    public CustomButton? ccOk_CustomButton => OrbUtils.CachedComponent(ref mOk_CustomButton, ccOk);

    /// <summary>
    /// Read after layout 0 has deactivated Cancel, so the lookup must also work on an inactive
    /// node.
    /// </summary>
    public CustomButton? ccCancel_CustomButton => OrbUtils.CachedComponent(ref mCancel_CustomButton, ccCancel);
}
