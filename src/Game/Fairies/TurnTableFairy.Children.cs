using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Fairies;

// The fairy's picture in place of the character wheel's doll; the wheel's other children are the base's.
public partial class TurnTableFairy
{
    private GameObject? mflowerfairy;
    private Image? mflowerfairy_Image;

    public GameObject ccTurnTableFairy => GameObject;

    public GameObject? ccflowerfairy => OrbUtils.CachedChild(ref mflowerfairy, GameObject, "flowerfairy");

    public Image? ccflowerfairy_Image => OrbUtils.CachedComponent(ref mflowerfairy_Image, ccflowerfairy);
}
