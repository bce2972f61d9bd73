/*
 * Gives SettingPopupPanel its child objects and the components on them. A component property reads
 * the matching child property first, then both results go through OrbUtils helpers that take a
 * private field by ref and can store the result in it. PreShow and OnRefreshUI use most of these
 * with the null-forgiving operator, so a renamed child surfaces there as a null reference, not as
 * a skipped step.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Shell;

// The template's named children; the names are the template's contract.
public partial class SettingPopupPanel
{
    private GameObject? mbg;
    private GameObject? mframe;
    private GameObject? mSettingElements;
    private GameObject? mfuncGrid;
    private GameObject? mquit;
    private GameObject? mquitBtn;
    private GameObject? mquitText;
    private GameObject? muserprivacy;
    private GameObject? muser;
    private GameObject? mprivacy;
    private GameObject? mhealthTipNode;
    private GameObject? mhealthTip;
    private GameObject? msupport;
    private GameObject? mclose;
    private GameObject? mversion;
    private RectTransform? mframe_RectTransform;
    private CustomButton? mquitBtn_CustomButton;
    private Text? mquitText_Text;
    private Text? muser_Text;
    private CustomButton? muser_CustomButton;
    private Text? mprivacy_Text;
    private CustomButton? mprivacy_CustomButton;
    private Text? mhealthTip_Text;
    private CustomButton? mhealthTip_CustomButton;
    private CustomButton? mclose_CustomButton;
    private Text? mversion_Text;
    private CustomButton? mversion_CustomButton;

    /// <summary>
    /// The panel's own object, not a child, so it needs no lookup or field and is not nullable.
    /// </summary>
    public GameObject ccSettingPopupPanel => GameObject;

    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    /// <summary>
    /// PreShow adds the SettingElements component to this object, and that component then looks up
    /// its toggles from here instead of from the panel.
    /// </summary>
    public GameObject? ccSettingElements => OrbUtils.CachedChild(ref mSettingElements, GameObject, "SettingElements");

    /// <summary>
    /// OnRefreshUI counts the active direct children of this grid to size the frame, so another
    /// child placed directly in it adds a row of height while active.
    /// </summary>
    public GameObject? ccfuncGrid => OrbUtils.CachedChild(ref mfuncGrid, GameObject, "funcGrid");

    public GameObject? ccquit => OrbUtils.CachedChild(ref mquit, GameObject, "quit");

    public GameObject? ccquitBtn => OrbUtils.CachedChild(ref mquitBtn, GameObject, "quitBtn");

    public GameObject? ccquitText => OrbUtils.CachedChild(ref mquitText, GameObject, "quitText");

    /// <summary>
    /// Active when the user link or the privacy link is shown, so the shared row goes only when
    /// both are off.
    /// </summary>
    public GameObject? ccuserprivacy => OrbUtils.CachedChild(ref muserprivacy, GameObject, "userprivacy");

    public GameObject? ccuser => OrbUtils.CachedChild(ref muser, GameObject, "user");

    public GameObject? ccprivacy => OrbUtils.CachedChild(ref mprivacy, GameObject, "privacy");

    /// <summary>
    /// The edition switches this node on or off, while the text and the tap handler sit on
    /// "healthTip".
    /// </summary>
    public GameObject? cchealthTipNode => OrbUtils.CachedChild(ref mhealthTipNode, GameObject, "healthTipNode");

    public GameObject? cchealthTip => OrbUtils.CachedChild(ref mhealthTip, GameObject, "healthTip");

    public GameObject? ccsupport => OrbUtils.CachedChild(ref msupport, GameObject, "support");

    public GameObject? ccclose => OrbUtils.CachedChild(ref mclose, GameObject, "close");

    public GameObject? ccversion => OrbUtils.CachedChild(ref mversion, GameObject, "version");

    /// <summary>
    /// Its height is set from the grid's active rows: with 3 rows, 465 + 80 * 3 = 705.
    /// </summary>
    public RectTransform? ccframe_RectTransform => OrbUtils.CachedComponent(ref mframe_RectTransform, ccframe);

    public CustomButton? ccquitBtn_CustomButton => OrbUtils.CachedComponent(ref mquitBtn_CustomButton, ccquitBtn);

    public Text? ccquitText_Text => OrbUtils.CachedComponent(ref mquitText_Text, ccquitText);

    public Text? ccuser_Text => OrbUtils.CachedComponent(ref muser_Text, ccuser);

    /// <summary>
    /// Sits on the same object as ccuser_Text, so the label itself takes the tap.
    /// </summary>
    public CustomButton? ccuser_CustomButton => OrbUtils.CachedComponent(ref muser_CustomButton, ccuser);

    public Text? ccprivacy_Text => OrbUtils.CachedComponent(ref mprivacy_Text, ccprivacy);

    public CustomButton? ccprivacy_CustomButton => OrbUtils.CachedComponent(ref mprivacy_CustomButton, ccprivacy);

    public Text? cchealthTip_Text => OrbUtils.CachedComponent(ref mhealthTip_Text, cchealthTip);

    public CustomButton? cchealthTip_CustomButton => OrbUtils.CachedComponent(ref mhealthTip_CustomButton, cchealthTip);

    public CustomButton? ccclose_CustomButton => OrbUtils.CachedComponent(ref mclose_CustomButton, ccclose);

    public Text? ccversion_Text => OrbUtils.CachedComponent(ref mversion_Text, ccversion);

    /// <summary>
    /// Enabled only while CheatingAllowed is true when PreShow runs; a later change of the remote
    /// switch has no effect until the next PreShow.
    /// </summary>
    public CustomButton? ccversion_CustomButton => OrbUtils.CachedComponent(ref mversion_CustomButton, ccversion);
}
