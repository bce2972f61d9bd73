/*
 * Gives the shop row typed access to the objects and components of its template. Each accessor
 * passes its backing field by reference to OrbUtils, and a component accessor goes through its
 * object's accessor first. The row's init fills the name, doll, pieces and button through these,
 * and RefreshState then redraws the count and the button's look.
 */
using Engine.Core;
using Engine.UI;
using Game.DressUp;
using Game.Framework;

namespace Game.Shop;

// The row template's named children; the names are the template's contract.
public partial class ShopScrollItem
{
    /// <summary>
    /// Searched for inside each grid element, not the row; an element without it is still shown,
    /// just with no sprite set.
    /// </summary>
    public const string ItemIconName = "itemIcon";
    /// <summary>
    /// Active while the element's piece is owned, set again at each lock-state refresh.
    /// </summary>
    public const string ItemMaskName = "itemMask";

    /// <summary>
    /// These stay null until the matching accessor runs, so read the accessors instead.
    /// </summary>
    private GameObject? mName;
    private GameObject? mCharacterUGUI;
    private GameObject? mGridContent;
    private GameObject? mWatch;
    private GameObject? mWatchCount;
    private GameObject? mWatchText;
    private Text? mName_Text;
    private CharacterUGUI? mCharacterUGUI_CharacterUGUI;
    private Transform? mGridContentTransform;
    private Image? mWatch_Image;
    private CustomButton? mWatch_CustomButton;
    private Text? mWatchCount_Text;
    private Text? mWatchText_Text;

    public GameObject ccShopScrollItem => GameObject;

    public GameObject? ccName => OrbUtils.CachedChild(ref mName, GameObject, "Name");

    public GameObject? ccCharacterUGUI => OrbUtils.CachedChild(ref mCharacterUGUI, GameObject, "CharacterUGUI");

    /// <summary>
    /// Its child count caps the pieces shown: 8 icons and 8 pieces over 6 children show 6 and log
    /// an error.
    /// </summary>
    public GameObject? ccGridContent => OrbUtils.CachedChild(ref mGridContent, GameObject, "GridContent");

    public GameObject? ccWatch => OrbUtils.CachedChild(ref mWatch, GameObject, "Watch");

    /// <summary>
    /// Hidden by init, though RefreshState keeps writing its text, such as "1/3".
    /// </summary>
    public GameObject? ccWatchCount => OrbUtils.CachedChild(ref mWatchCount, GameObject, "WatchCount");

    public GameObject? ccWatchText => OrbUtils.CachedChild(ref mWatchText, GameObject, "WatchText");

    public Text? ccName_Text => OrbUtils.CachedComponent(ref mName_Text, ccName);

    public CharacterUGUI? ccCharacterUGUI_CharacterUGUI => OrbUtils.CachedComponent(ref mCharacterUGUI_CharacterUGUI, ccCharacterUGUI);

    public Transform? ccGridContentTransform => OrbUtils.CachedTransform(ref mGridContentTransform, ccGridContent);

    public Image? ccWatch_Image => OrbUtils.CachedComponent(ref mWatch_Image, ccWatch);

    public CustomButton? ccWatch_CustomButton => OrbUtils.CachedComponent(ref mWatch_CustomButton, ccWatch);

    public Text? ccWatchCount_Text => OrbUtils.CachedComponent(ref mWatchCount_Text, ccWatchCount);

    public Text? ccWatchText_Text => OrbUtils.CachedComponent(ref mWatchText_Text, ccWatchText);
}
