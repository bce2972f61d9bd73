/*
 * Gives the sign-in calendar access to its template's children by name, with a backing field for
 * each result. The lookups are chained: a component property asks its object property, which
 * searches from the panel's root, so callers need no set-up call first. Results are nullable, and
 * the panel's other half decides which children it can do without.
 */
using Engine.Core;
using Engine.UI;
using Game.DressUp;
using Game.Framework;

namespace Game.Rewards;

// The template's named children that the calendar uses; the names are the template's contract. The cells' own
// "bg", "icon", "title", "count" and "getted" are looked up inside each cell.
public partial class SigninPopupPanel
{
    /// <summary>
    /// Passed by ref to the OrbUtils helpers, so they can still be null here; read the cc
    /// properties instead.
    /// </summary>
    private GameObject? mbg;
    private GameObject? mframe;
    private Transform? mframeTransform;
    private GameObject? mCharacterUGUI;
    private GameObject? mclose;
    private GameObject? mget;
    private GameObject? mwatchAds;
    private UGUIEvent? mbg_UGUIEvent;
    private CharacterUGUI? mCharacterUGUI_CharacterUGUI;
    private CustomButton? mclose_CustomButton;
    private CustomButton? mget_CustomButton;
    private Image? mget_Image;
    private CustomButton? mwatchAds_CustomButton;
    private Image? mwatchAds_Image;

    public GameObject ccSigninPopupPanel => GameObject;

    public GameObject? ccbg => OrbUtils.CachedChild(ref mbg, GameObject, "bg");

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    /// <summary>
    /// Parent of the effect GetRewards plays when the last gift is claimed.
    /// </summary>
    public Transform? ccframeTransform => OrbUtils.CachedTransform(ref mframeTransform, ccframe);

    public GameObject? ccCharacterUGUI => OrbUtils.CachedChild(ref mCharacterUGUI, GameObject, "CharacterUGUI");

    public GameObject? ccclose => OrbUtils.CachedChild(ref mclose, GameObject, "close");

    /// <summary>
    /// ResetPanel shows either this button or ccwatchAds, never both.
    /// </summary>
    public GameObject? ccget => OrbUtils.CachedChild(ref mget, GameObject, "get");

    public GameObject? ccwatchAds => OrbUtils.CachedChild(ref mwatchAds, GameObject, "watchAds");

    public UGUIEvent? ccbg_UGUIEvent => OrbUtils.CachedComponent(ref mbg_UGUIEvent, ccbg);

    /// <summary>
    /// PreShow skips dressing the doll when this is null, while the four button and background
    /// controls are required.
    /// </summary>
    public CharacterUGUI? ccCharacterUGUI_CharacterUGUI => OrbUtils.CachedComponent(ref mCharacterUGUI_CharacterUGUI, ccCharacterUGUI);

    public CustomButton? ccclose_CustomButton => OrbUtils.CachedComponent(ref mclose_CustomButton, ccclose);

    public CustomButton? ccget_CustomButton => OrbUtils.CachedComponent(ref mget_CustomButton, ccget);

    public Image? ccget_Image => OrbUtils.CachedComponent(ref mget_Image, ccget);

    public CustomButton? ccwatchAds_CustomButton => OrbUtils.CachedComponent(ref mwatchAds_CustomButton, ccwatchAds);

    public Image? ccwatchAds_Image => OrbUtils.CachedComponent(ref mwatchAds_Image, ccwatchAds);
}
