using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Data;

// The template's named children; the names are the template's contract. The gem and flag counters of the
// template are driven by nothing and have no accessors.
public partial class TokenBox
{
    private GameObject? mcoinBg;
    private GameObject? mcoinIcon;
    private GameObject? mcoinCount;
    private CanvasGroup? mTokenBox_CanvasGroup;
    private Image? mcoinBg_Image;
    private Image? mcoinIcon_Image;
    private Text? mcoinCount_Text;

    public GameObject ccTokenBox => GameObject;

    public GameObject? cccoinBg => OrbUtils.CachedChild(ref mcoinBg, GameObject, "coinBg");

    public GameObject? cccoinIcon => OrbUtils.CachedChild(ref mcoinIcon, GameObject, "coinIcon");

    public GameObject? cccoinCount => OrbUtils.CachedChild(ref mcoinCount, GameObject, "coinCount");

    public CanvasGroup? ccTokenBox_CanvasGroup => OrbUtils.CachedComponent(ref mTokenBox_CanvasGroup, ccTokenBox);

    public Image? cccoinBg_Image => OrbUtils.CachedComponent(ref mcoinBg_Image, cccoinBg);

    public Image? cccoinIcon_Image => OrbUtils.CachedComponent(ref mcoinIcon_Image, cccoinIcon);

    public Text? cccoinCount_Text => OrbUtils.CachedComponent(ref mcoinCount_Text, cccoinCount);
}
