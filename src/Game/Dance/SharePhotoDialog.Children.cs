/*
 * Resolves the photo, collect and share objects of the dialog on request, with a backing field
 * behind each lookup. Component properties build on their object's property, and PreShow skips the
 * setup of whichever comes back null.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Dance;

// The template's named children; the names are the template's contract.
public partial class SharePhotoDialog
{
    private GameObject? mPhoto;
    private RawImage? mPhoto_RawImage;
    private RectTransform? mPhoto_RectTransform;
    private GameObject? mGetSingle;
    private Image? mGetSingle_Image;
    private CustomButton? mGetSingle_CustomButton;
    private GameObject? mGetSingleText;
    private Text? mGetSingleText_Text;
    private GameObject? mShare;
    private CustomButton? mShare_CustomButton;
    private GameObject? mShareIcon;
    private Image? mShareIcon_Image;

    public GameObject ccSharePhotoDialog => GameObject;

    public GameObject? ccPhoto => OrbUtils.CachedChild(ref mPhoto, GameObject, "Photo");

    public RawImage? ccPhoto_RawImage => OrbUtils.CachedComponent(ref mPhoto_RawImage, ccPhoto);

    /// <summary>
    /// PreShow keeps this frame's height and fits its width to the photo: a height of 600 with a
    /// 1080 by 1920 photo gives 600 / 1920 * 1080 = 337.5.
    /// </summary>
    public RectTransform? ccPhoto_RectTransform => OrbUtils.CachedComponent(ref mPhoto_RectTransform, ccPhoto);

    public GameObject? ccGetSingle => OrbUtils.CachedChild(ref mGetSingle, GameObject, "GetSingle");

    public Image? ccGetSingle_Image => OrbUtils.CachedComponent(ref mGetSingle_Image, ccGetSingle);

    public CustomButton? ccGetSingle_CustomButton => OrbUtils.CachedComponent(ref mGetSingle_CustomButton, ccGetSingle);

    public GameObject? ccGetSingleText => OrbUtils.CachedChild(ref mGetSingleText, GameObject, "GetSingleText");

    /// <summary>
    /// Display only: it shows the amount behind an "x", while the collect tap parses mGetCoinStr
    /// instead.
    /// </summary>
    public Text? ccGetSingleText_Text => OrbUtils.CachedComponent(ref mGetSingleText_Text, ccGetSingleText);

    public GameObject? ccShare => OrbUtils.CachedChild(ref mShare, GameObject, "Share");

    public CustomButton? ccShare_CustomButton => OrbUtils.CachedComponent(ref mShare_CustomButton, ccShare);

    public GameObject? ccShareIcon => OrbUtils.CachedChild(ref mShareIcon, GameObject, "ShareIcon");

    /// <summary>
    /// Keeps its current sprite when the edition names no icon or the atlas lookup returns null.
    /// </summary>
    public Image? ccShareIcon_Image => OrbUtils.CachedComponent(ref mShareIcon_Image, ccShareIcon);
}
