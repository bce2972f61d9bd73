/*
 * Gives one feed cell access to the objects and components of its template, each found by child
 * name on first request. Every cached property hands its own field by ref to an OrbUtils helper,
 * which can fill it for later reads. Component properties go through the matching object property,
 * so reading ccName_Text resolves ccName first. The other half of the class reads these when it
 * fills and reveals the post, mostly with the null-forgiving operator, so a child renamed in the
 * template surfaces there as a null reference.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Social;

// The cell template's named children; the names are the template's contract.
public partial class TwitterScrollItem
{
    private GameObject? mHead;
    private GameObject? mName;
    private GameObject? mShare;
    private GameObject? mMessage;
    private GameObject? mPhoto;
    private GameObject? mLike;
    private GameObject? mLikeCount;
    private GameObject? mReview;
    private Image? mHead_Image;
    private Text? mName_Text;
    private Image? mShare_Image;
    private CustomButton? mShare_CustomButton;
    private LinkImageText? mMessage_LinkImageText;
    private RawImage? mPhoto_RawImage;
    private CanvasGroup? mLike_CanvasGroup;
    private Text? mLikeCount_Text;

    public GameObject ccTwitterScrollItem => GameObject;

    public GameObject? ccHead => OrbUtils.CachedChild(ref mHead, GameObject, "Head");

    public GameObject? ccName => OrbUtils.CachedChild(ref mName, GameObject, "Name");

    public GameObject? ccShare => OrbUtils.CachedChild(ref mShare, GameObject, "Share");

    public GameObject? ccMessage => OrbUtils.CachedChild(ref mMessage, GameObject, "Message");

    public GameObject? ccPhoto => OrbUtils.CachedChild(ref mPhoto, GameObject, "Photo");

    public GameObject? ccLike => OrbUtils.CachedChild(ref mLike, GameObject, "Like");

    public GameObject? ccLikeCount => OrbUtils.CachedChild(ref mLikeCount, GameObject, "LikeCount");

    /// <summary>The parent of the review rows.</summary>
    public GameObject? ccReview => OrbUtils.CachedChild(ref mReview, GameObject, "Review");

    public Image? ccHead_Image => OrbUtils.CachedComponent(ref mHead_Image, ccHead);

    public Text? ccName_Text => OrbUtils.CachedComponent(ref mName_Text, ccName);

    /// <summary>
    /// Image and CustomButton both come from the one Share object: the first shows the edition's
    /// icon, the second takes the click handler.
    /// </summary>
    public Image? ccShare_Image => OrbUtils.CachedComponent(ref mShare_Image, ccShare);

    public CustomButton? ccShare_CustomButton => OrbUtils.CachedComponent(ref mShare_CustomButton, ccShare);

    public LinkImageText? ccMessage_LinkImageText => OrbUtils.CachedComponent(ref mMessage_LinkImageText, ccMessage);

    public RawImage? ccPhoto_RawImage => OrbUtils.CachedComponent(ref mPhoto_RawImage, ccPhoto);

    public CanvasGroup? ccLike_CanvasGroup => OrbUtils.CachedComponent(ref mLike_CanvasGroup, ccLike);

    public Text? ccLikeCount_Text => OrbUtils.CachedComponent(ref mLikeCount_Text, ccLikeCount);
}
