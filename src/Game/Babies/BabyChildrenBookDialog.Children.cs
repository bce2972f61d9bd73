using Engine.Core;
using Game.Framework;

namespace Game.Babies;

// The template's named children that the album uses; the names are the template's contract.
public sealed partial class BabyChildrenBookDialog
{
    private GameObject? mclose;
    private GameObject? mBabyChildrenRoot;
    private CustomButton? mclose_CustomButton;

    public GameObject ccBabyChildrenBookDialog => GameObject;

    public GameObject? ccclose => OrbUtils.CachedChild(ref mclose, GameObject, "close");

    public GameObject? ccBabyChildrenRoot => OrbUtils.CachedChild(ref mBabyChildrenRoot, GameObject, "BabyChildrenRoot");

    public CustomButton? ccclose_CustomButton => OrbUtils.CachedComponent(ref mclose_CustomButton, ccclose);
}
