/*
 * Gives the dialog access to its template's children by name. A child property passes its private
 * field by ref to OrbUtils.CachedChild, and a component property does the same through the child
 * property, so reading a component also resolves its child. PreShow uses these to fill the list
 * and wire the buttons.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Diy;

// The template's named children; the names are the template's contract.
public partial class ChooseDiyTemplateDialog
{
    /// <summary>
    /// These fields are cache slots, handed out only by ref below; read the cc properties instead,
    /// as a slot is null until its first lookup.
    /// </summary>
    private GameObject? mbg;
    private GameObject? mframe;
    private GameObject? mClose;
    private GameObject? mDiyScrollView;
    private GameObject? mScrollView;
    private GameObject? mDiyTemplateScrollItem;
    private GameObject? mMakeBtn;
    private GameObject? mWearBtn;
    private GameObject? mLeftBtn;
    private GameObject? mRightBtn;
    private CanvasGroup? mframe_CanvasGroup;
    private CustomButton? mClose_CustomButton;
    private ScrollView? mDiyScrollView_ScrollView;
    private ScrollRect? mScrollView_ScrollRect;
    private CustomButton? mMakeBtn_CustomButton;
    private CustomButton? mWearBtn_CustomButton;
    private CustomButton? mLeftBtn_CustomButton;
    private CustomButton? mRightBtn_CustomButton;

    /// <summary>
    /// The dialog's own root, so it needs neither a lookup nor a slot.
    /// </summary>
    public GameObject ccChooseDiyTemplateDialog => GameObject;

    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccDiyScrollView => OrbUtils.CachedChild(ref mDiyScrollView, GameObject, "DiyScrollView");

    /// <summary>
    /// Not the same child as DiyScrollView: this one carries the ScrollRect that page turns move,
    /// the other the ScrollView component that holds the cells.
    /// </summary>
    public GameObject? ccScrollView => OrbUtils.CachedChild(ref mScrollView, GameObject, "ScrollView");

    public GameObject? ccDiyTemplateScrollItem => OrbUtils.CachedChild(ref mDiyTemplateScrollItem, GameObject, "DiyTemplateScrollItem");

    public GameObject? ccMakeBtn => OrbUtils.CachedChild(ref mMakeBtn, GameObject, "MakeBtn");

    public GameObject? ccWearBtn => OrbUtils.CachedChild(ref mWearBtn, GameObject, "WearBtn");

    /// <summary>
    /// Shown only when an earlier page exists: nine templates at four a page make three pages, so
    /// this arrow hides on page 0 and the right one on page 2.
    /// </summary>
    public GameObject? ccLeftBtn => OrbUtils.CachedChild(ref mLeftBtn, GameObject, "LeftBtn");

    public GameObject? ccRightBtn => OrbUtils.CachedChild(ref mRightBtn, GameObject, "RightBtn");

    public CanvasGroup? ccframe_CanvasGroup => OrbUtils.CachedComponent(ref mframe_CanvasGroup, ccframe);

    /// <summary>
    /// PreShow sets onClick on the five buttons without a null check, so each child and its
    /// CustomButton must exist in the template or showing the dialog throws.
    /// </summary>
    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public ScrollView? ccDiyScrollView_ScrollView => OrbUtils.CachedComponent(ref mDiyScrollView_ScrollView, ccDiyScrollView);

    public ScrollRect? ccScrollView_ScrollRect => OrbUtils.CachedComponent(ref mScrollView_ScrollRect, ccScrollView);

    public CustomButton? ccMakeBtn_CustomButton => OrbUtils.CachedComponent(ref mMakeBtn_CustomButton, ccMakeBtn);

    public CustomButton? ccWearBtn_CustomButton => OrbUtils.CachedComponent(ref mWearBtn_CustomButton, ccWearBtn);

    public CustomButton? ccLeftBtn_CustomButton => OrbUtils.CachedComponent(ref mLeftBtn_CustomButton, ccLeftBtn);

    public CustomButton? ccRightBtn_CustomButton => OrbUtils.CachedComponent(ref mRightBtn_CustomButton, ccRightBtn);
}
