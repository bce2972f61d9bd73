/*
 * Gives the cell's drawing code its child objects and components on demand: each property hands
 * its own backing field by ref, with a child's name, to a lookup helper, and results may be null,
 * so callers check before use.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Diy;

// The cell template's named children; the names are the template's contract.
public partial class DiyScrollItem
{
    /// <summary>
    /// Read these through the cc properties, since a field is null until its property has run.
    /// </summary>
    private GameObject? mBg;
    private GameObject? mIcon;
    private GameObject? mSelected;
    private GameObject? mPrice;
    private GameObject? mPriceIcon;
    private GameObject? mPriceText;
    private GameObject? mAds;
    private GameObject? mTriggerEvent;
    private Image? mIcon_Image;
    private Text? mPriceText_Text;

    public GameObject ccDiyScrollItem => GameObject;

    public GameObject? ccBg => OrbUtils.CachedChild(ref mBg, GameObject, "Bg");

    public GameObject? ccIcon => OrbUtils.CachedChild(ref mIcon, GameObject, "Icon");

    public GameObject? ccSelected => OrbUtils.CachedChild(ref mSelected, GameObject, "Selected");

    public GameObject? ccPrice => OrbUtils.CachedChild(ref mPrice, GameObject, "Price");

    public GameObject? ccPriceIcon => OrbUtils.CachedChild(ref mPriceIcon, GameObject, "PriceIcon");

    public GameObject? ccPriceText => OrbUtils.CachedChild(ref mPriceText, GameObject, "PriceText");

    public GameObject? ccAds => OrbUtils.CachedChild(ref mAds, GameObject, "Ads");

    /// <summary>
    /// RefreshState hides this in each defined state.
    /// </summary>
    public GameObject? ccTriggerEvent => OrbUtils.CachedChild(ref mTriggerEvent, GameObject, "TriggerEvent");

    public Image? ccIcon_Image => OrbUtils.CachedComponent(ref mIcon_Image, ccIcon);

    /// <summary>
    /// Written only in the Coin state with an item set; other states leave the earlier price in
    /// place.
    /// </summary>
    public Text? ccPriceText_Text => OrbUtils.CachedComponent(ref mPriceText_Text, ccPriceText);
}
