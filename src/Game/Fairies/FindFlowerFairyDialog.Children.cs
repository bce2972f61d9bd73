/*
 * Gives the draw dialog its buttons, icon and name label by looking them up by child name. The
 * object properties search under the dialog's own object, and the component properties build on
 * them; both pass a private field by reference so that the found item can be kept. A child that is
 * absent comes out as null, which the dialog's uses with ! do not allow for.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Fairies;

// The template's named children that the draw uses; the names are the template's contract.
public partial class FindFlowerFairyDialog
{
    /// <summary>
    /// Backing fields for the properties below; they stay null until the matching property is first
    /// read.
    /// </summary>
    private GameObject? mClose;
    private CustomButton? mClose_CustomButton;
    private GameObject? mIcon;
    private Image? mIcon_Image;
    private GameObject? mIconName;
    private Text? mIconName_Text;
    private GameObject? mOK;
    private CustomButton? mOK_CustomButton;
    private GameObject? mStart;
    private CustomButton? mStart_CustomButton;
    private GameObject? mStartAgain;
    private CustomButton? mStartAgain_CustomButton;

    public GameObject ccFindFlowerFairyDialog => GameObject;

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    public GameObject? ccIcon => OrbUtils.CachedChild(ref mIcon, GameObject, "Icon");

    /// <summary>
    /// Reading this also looks up the Icon object, so callers need not touch ccIcon first.
    /// </summary>
    public Image? ccIcon_Image => OrbUtils.CachedComponent(ref mIcon_Image, ccIcon);

    public GameObject? ccIconName => OrbUtils.CachedChild(ref mIconName, GameObject, "IconName");

    public Text? ccIconName_Text => OrbUtils.CachedComponent(ref mIconName_Text, ccIconName);

    public GameObject? ccOK => OrbUtils.CachedChild(ref mOK, GameObject, "OK");

    public CustomButton? ccOK_CustomButton => OrbUtils.CachedComponent(ref mOK_CustomButton, ccOK);

    public GameObject? ccStart => OrbUtils.CachedChild(ref mStart, GameObject, "Start");

    public CustomButton? ccStart_CustomButton => OrbUtils.CachedComponent(ref mStart_CustomButton, ccStart);

    public GameObject? ccStartAgain => OrbUtils.CachedChild(ref mStartAgain, GameObject, "StartAgain");

    public CustomButton? ccStartAgain_CustomButton => OrbUtils.CachedComponent(ref mStartAgain_CustomButton, ccStartAgain);
}
