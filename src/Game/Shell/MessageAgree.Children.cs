/*
 * Gives the consent panel its template's parts by child name. Each object accessor hands OrbUtils
 * a private field by reference together with the panel's object and the child's name; a component
 * accessor goes through the matching object accessor first. Results are nullable, yet OnCreate and
 * SetContent use both buttons, the text and the content's RectTransform with "!", so renaming or
 * removing those children in the template breaks the panel.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Shell;

// The template's named children; the names are the template's contract.
public partial class MessageAgree
{
    /// <summary>
    /// Backing fields, passed by reference to the accessors below; they start as null, so other
    /// code should read the accessor and not the field.
    /// </summary>
    private GameObject? mbg;
    private GameObject? mframe;
    private GameObject? mScrollView;
    private GameObject? mViewport;
    private GameObject? mContent;
    private GameObject? mText;
    private GameObject? mconfirm;
    private GameObject? mdisagree;
    private RectTransform? mContent_RectTransform;
    private Text? mText_Text;
    private CustomButton? mconfirm_CustomButton;
    private CanvasGroup? mconfirm_CanvasGroup;
    private CustomButton? mdisagree_CustomButton;
    private CanvasGroup? mdisagree_CanvasGroup;

    public GameObject ccMessageAgree => GameObject;

    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccScrollView => OrbUtils.CachedChild(ref mScrollView, GameObject, "ScrollView");

    public GameObject? ccViewport => OrbUtils.CachedChild(ref mViewport, GameObject, "Viewport");

    public GameObject? ccContent => OrbUtils.CachedChild(ref mContent, GameObject, "Content");

    public GameObject? ccText => OrbUtils.CachedChild(ref mText, GameObject, "Text");

    public GameObject? ccconfirm => OrbUtils.CachedChild(ref mconfirm, GameObject, "confirm");

    public GameObject? ccdisagree => OrbUtils.CachedChild(ref mdisagree, GameObject, "disagree");

    /// <summary>
    /// Resolved in two steps, the object and then its component. SetContent sets the scroll height
    /// through it: a text 500 units high gives 500 + 100 = 600.
    /// </summary>
    public RectTransform? ccContent_RectTransform => OrbUtils.CachedComponent(ref mContent_RectTransform, ccContent);

    public Text? ccText_Text => OrbUtils.CachedComponent(ref mText_Text, ccText);

    public CustomButton? ccconfirm_CustomButton => OrbUtils.CachedComponent(ref mconfirm_CustomButton, ccconfirm);

    public CanvasGroup? ccconfirm_CanvasGroup => OrbUtils.CachedComponent(ref mconfirm_CanvasGroup, ccconfirm);

    public CustomButton? ccdisagree_CustomButton => OrbUtils.CachedComponent(ref mdisagree_CustomButton, ccdisagree);

    public CanvasGroup? ccdisagree_CanvasGroup => OrbUtils.CachedComponent(ref mdisagree_CanvasGroup, ccdisagree);
}
