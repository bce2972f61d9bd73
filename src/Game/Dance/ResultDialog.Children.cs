/*
 * Gives the dialog's logic typed access to the template objects it wires, each property passing
 * its backing field by reference so the found result can be kept there. A component property first
 * goes through its object's property. PreShow and Take check the results for null, so a missing
 * piece is skipped.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Dance;

// The template's named children; the names are the template's contract.
public partial class ResultDialog
{
    private GameObject? mCoinCount;
    private Text? mCoinCount_Text;
    private GameObject? mSingle;
    private Image? mSingle_Image;
    private CustomButton? mSingle_CustomButton;
    private GameObject? mDouble;
    private Image? mDouble_Image;
    private CustomButton? mDouble_CustomButton;
    private GameObject? mClose;
    private Image? mClose_Image;
    private CustomButton? mClose_CustomButton;
    private GameObject? mMoneyBox;

    public GameObject ccResultDialog => GameObject;

    public GameObject? ccCoinCount => OrbUtils.CachedChild(ref mCoinCount, GameObject, "CoinCount");

    /// <summary>
    /// Both display and data: PreShow writes the coin constant here and Take parses the label back
    /// into the amount it reports, so decorating this text would change that amount.
    /// </summary>
    public Text? ccCoinCount_Text => OrbUtils.CachedComponent(ref mCoinCount_Text, ccCoinCount);

    public GameObject? ccSingle => OrbUtils.CachedChild(ref mSingle, GameObject, "Single");

    public Image? ccSingle_Image => OrbUtils.CachedComponent(ref mSingle_Image, ccSingle);

    public CustomButton? ccSingle_CustomButton => OrbUtils.CachedComponent(ref mSingle_CustomButton, ccSingle);

    public GameObject? ccDouble => OrbUtils.CachedChild(ref mDouble, GameObject, "Double");

    public Image? ccDouble_Image => OrbUtils.CachedComponent(ref mDouble_Image, ccDouble);

    public CustomButton? ccDouble_CustomButton => OrbUtils.CachedComponent(ref mDouble_CustomButton, ccDouble);

    public GameObject? ccClose => OrbUtils.CachedChild(ref mClose, GameObject, "Close");

    public Image? ccClose_Image => OrbUtils.CachedComponent(ref mClose_Image, ccClose);

    public CustomButton? ccClose_CustomButton => OrbUtils.CachedComponent(ref mClose_CustomButton, ccClose);

    /// <summary>
    /// Take reports this object's position as the coins' origin, or Vector3.Zero when it is null.
    /// </summary>
    public GameObject? ccMoneyBox => OrbUtils.CachedChild(ref mMoneyBox, GameObject, "MoneyBox");
}
