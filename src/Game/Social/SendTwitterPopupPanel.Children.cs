/*
 * Resolves the composer dialog's child objects and components by name, so the panel's logic can
 * reach them without searching itself. Each lookup passes a private field by reference together
 * with the panel's root object; component lookups build on the matching child lookup. Results are
 * nullable, and the panel mostly dereferences them with "!", so a missing child tends to surface
 * as a null reference during PreShow. The three option captions and buttons are also grouped into
 * arrays whose positions must agree.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Social;

// The dialog template's named children that the composer uses; the names are the template's contract.
public partial class SendTwitterPopupPanel
{
    /// <summary>
    /// Backing fields for the getters below, handed over by reference. Read the cc property
    /// instead, since a field can still be null before its getter has run.
    /// </summary>
    private GameObject? mframe;
    private GameObject? mClose;
    private GameObject? mSend;
    private GameObject? mVideo;
    private GameObject? mShare;
    private GameObject? mShareIcon;
    private GameObject? mHead;
    private GameObject? mName;
    private GameObject? mMessage;
    private GameObject? mMessageChooseBtn;
    private GameObject? mPhoto;
    private GameObject? mChooseDialog;
    private GameObject? mChooseBtn_0;
    private GameObject? mChooseText_0;
    private GameObject? mChooseBtn_1;
    private GameObject? mChooseText_1;
    private GameObject? mChooseBtn_2;
    private GameObject? mChooseText_2;
    /// <summary>
    /// Component counterparts of the fields above, one per component type the panel works with.
    /// </summary>
    private CustomButton? mClose_CustomButton;
    private CustomButton? mSend_CustomButton;
    private CustomButton? mShare_CustomButton;
    private Image? mShareIcon_Image;
    private Image? mHead_Image;
    private Text? mName_Text;
    private LinkImageText? mMessage_LinkImageText;
    private CustomButton? mMessageChooseBtn_CustomButton;
    private RawImage? mPhoto_RawImage;
    private CustomButton? mChooseBtn_0_CustomButton;
    private Text? mChooseText_0_Text;
    private CustomButton? mChooseBtn_1_CustomButton;
    private Text? mChooseText_1_Text;
    private CustomButton? mChooseBtn_2_CustomButton;
    private Text? mChooseText_2_Text;
    private RectTransform? mframe_RectTransform;
    private RectTransform? mShare_RectTransform;

    public GameObject ccSendTwitterPopupPanel => GameObject;

    public GameObject? ccframe => OrbUtils.CachedChild(ref mframe, GameObject, "frame");

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public GameObject? ccSend => OrbUtils.CachedChild(ref mSend, GameObject, "Send");

    /// <summary>
    /// Its active state decides whether Send charges a video: PreShow sets it once and OnSendClick
    /// reads ActiveSelf. With a limit of 3, a saved count of 3 leaves it hidden (3 &gt; 3 is
    /// false), and a count of 4 shows it.
    /// </summary>
    public GameObject? ccVideo => OrbUtils.CachedChild(ref mVideo, GameObject, "Video");

    public GameObject? ccShare => OrbUtils.CachedChild(ref mShare, GameObject, "Share");

    public GameObject? ccShareIcon => OrbUtils.CachedChild(ref mShareIcon, GameObject, "ShareIcon");

    public GameObject? ccHead => OrbUtils.CachedChild(ref mHead, GameObject, "Head");

    public GameObject? ccName => OrbUtils.CachedChild(ref mName, GameObject, "Name");

    public GameObject? ccMessage => OrbUtils.CachedChild(ref mMessage, GameObject, "Message");

    public GameObject? ccMessageChooseBtn => OrbUtils.CachedChild(ref mMessageChooseBtn, GameObject, "MessageChooseBtn");

    public GameObject? ccPhoto => OrbUtils.CachedChild(ref mPhoto, GameObject, "Photo");

    public GameObject? ccChooseDialog => OrbUtils.CachedChild(ref mChooseDialog, GameObject, "ChooseDialog");

    public GameObject? ccChooseBtn_0 => OrbUtils.CachedChild(ref mChooseBtn_0, GameObject, "ChooseBtn_0");

    public GameObject? ccChooseText_0 => OrbUtils.CachedChild(ref mChooseText_0, GameObject, "ChooseText_0");

    public GameObject? ccChooseBtn_1 => OrbUtils.CachedChild(ref mChooseBtn_1, GameObject, "ChooseBtn_1");

    public GameObject? ccChooseText_1 => OrbUtils.CachedChild(ref mChooseText_1, GameObject, "ChooseText_1");

    public GameObject? ccChooseBtn_2 => OrbUtils.CachedChild(ref mChooseBtn_2, GameObject, "ChooseBtn_2");

    public GameObject? ccChooseText_2 => OrbUtils.CachedChild(ref mChooseText_2, GameObject, "ChooseText_2");

    /// <summary>
    /// The child getter is an argument, so it runs on every read, even when the component field is
    /// already filled.
    /// </summary>
    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public CustomButton? ccSend_CustomButton => OrbUtils.CachedComponent(ref mSend_CustomButton, ccSend);

    public CustomButton? ccShare_CustomButton => OrbUtils.CachedComponent(ref mShare_CustomButton, ccShare);

    public Image? ccShareIcon_Image => OrbUtils.CachedComponent(ref mShareIcon_Image, ccShareIcon);

    /// <summary>
    /// More than display: OnSendCallBack reads this sprite's name, strips "(Clone)" and stores it
    /// as the post's head icon. A null sprite gives an empty name.
    /// </summary>
    public Image? ccHead_Image => OrbUtils.CachedComponent(ref mHead_Image, ccHead);

    public Text? ccName_Text => OrbUtils.CachedComponent(ref mName_Text, ccName);

    /// <summary>
    /// Shows the placeholder, then the typed caption. The record takes its key from mCurChooseInfo,
    /// not from this text.
    /// </summary>
    public LinkImageText? ccMessage_LinkImageText => OrbUtils.CachedComponent(ref mMessage_LinkImageText, ccMessage);

    public CustomButton? ccMessageChooseBtn_CustomButton => OrbUtils.CachedComponent(ref mMessageChooseBtn_CustomButton, ccMessageChooseBtn);

    public RawImage? ccPhoto_RawImage => OrbUtils.CachedComponent(ref mPhoto_RawImage, ccPhoto);

    public CustomButton? ccChooseBtn_0_CustomButton => OrbUtils.CachedComponent(ref mChooseBtn_0_CustomButton, ccChooseBtn_0);

    public Text? ccChooseText_0_Text => OrbUtils.CachedComponent(ref mChooseText_0_Text, ccChooseText_0);

    public CustomButton? ccChooseBtn_1_CustomButton => OrbUtils.CachedComponent(ref mChooseBtn_1_CustomButton, ccChooseBtn_1);

    public Text? ccChooseText_1_Text => OrbUtils.CachedComponent(ref mChooseText_1_Text, ccChooseText_1);

    public CustomButton? ccChooseBtn_2_CustomButton => OrbUtils.CachedComponent(ref mChooseBtn_2_CustomButton, ccChooseBtn_2);

    public Text? ccChooseText_2_Text => OrbUtils.CachedComponent(ref mChooseText_2_Text, ccChooseText_2);

    /// <summary>
    /// ShowShare subtracts the share row's height from this when sharing is off, for example 900 -
    /// 120 = 780. The change is relative, so running it twice on one object would shrink the frame
    /// twice.
    /// </summary>
    public RectTransform? ccframe_RectTransform => OrbUtils.CachedComponent(ref mframe_RectTransform, ccframe);

    public RectTransform? ccShare_RectTransform => OrbUtils.CachedComponent(ref mShare_RectTransform, ccShare);

    /// <summary>The button of option <paramref name="index"/> (0 to 2).</summary>
    public CustomButton ChooseButton(int index) => ChooseBtns[index]!;

    /// <summary>The captions of the three options, in button order.</summary>
    private Text?[] ChooseTexts => [ccChooseText_0_Text, ccChooseText_1_Text, ccChooseText_2_Text];

    /// <summary>
    /// Same order as ChooseTexts: OnMessageChoose uses one index for caption, button and shuffled
    /// option, so reordering one array alone would make a button pick another caption. Each read
    /// builds a new array, and a missing button stays as a null entry.
    /// </summary>
    private CustomButton?[] ChooseBtns => [ccChooseBtn_0_CustomButton, ccChooseBtn_1_CustomButton, ccChooseBtn_2_CustomButton];
}
