/*
 * Gives the message box its template objects by name, through OrbUtils helpers that receive a
 * backing field by ref to keep the result in. OnCreate uses the confirm button, and SetContent
 * uses the label and the content rect.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Framework;

// The template's named children; the names are the template's contract.
public partial class MessageBox
{
    private GameObject? mbg;
    private GameObject? mframe;
    private GameObject? mconfirm;
    private GameObject? mScrollView;
    private GameObject? mViewport;
    private GameObject? mContent;
    private GameObject? mText;
    private CustomButton? mconfirm_CustomButton;
    private RectTransform? mContent_RectTransform;
    private Text? mText_Text;

    public GameObject ccMessageBox => GameObject;

    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccconfirm => OrbUtils.CachedChild(ref mconfirm, GameObject, "confirm");

    public GameObject? ccScrollView => OrbUtils.CachedChild(ref mScrollView, GameObject, "ScrollView");

    public GameObject? ccViewport => OrbUtils.CachedChild(ref mViewport, GameObject, "Viewport");

    public GameObject? ccContent => OrbUtils.CachedChild(ref mContent, GameObject, "Content");

    public GameObject? ccText => OrbUtils.CachedChild(ref mText, GameObject, "Text");

    /// <summary>
    /// OnCreate adds its click handler here, so the child "confirm" must carry a CustomButton.
    /// </summary>
    public CustomButton? ccconfirm_CustomButton => OrbUtils.CachedComponent(ref mconfirm_CustomButton, ccconfirm);

    /// <summary>
    /// SetContent sets this rect's height from the label's preferred height plus 100: a text 340
    /// high gives 440.
    /// </summary>
    public RectTransform? ccContent_RectTransform => OrbUtils.CachedComponent(ref mContent_RectTransform, ccContent);

    public Text? ccText_Text => OrbUtils.CachedComponent(ref mText_Text, ccText);
}
