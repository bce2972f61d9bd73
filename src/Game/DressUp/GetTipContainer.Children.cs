/*
 * Resolves the reward pop-up's icon by child name and its button from the root, lending private
 * fields by ref for the results.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

// The template's named children; the names are the template's contract.
public partial class GetTipContainer
{
    private GameObject? mGetIcon;
    private Image? mGetIcon_Image;
    private CustomButton? mGetTipContainer_CustomButton;

    public GameObject ccGetTipContainer => GameObject;

    /// <summary>
    /// On the root, not a child; PreShow adds the closing handler here.
    /// </summary>
    public CustomButton? ccGetTipContainer_CustomButton => OrbUtils.CachedComponent(ref mGetTipContainer_CustomButton, ccGetTipContainer);

    public GameObject? ccGetIcon => OrbUtils.CachedChild(ref mGetIcon, GameObject, "GetIcon");

    /// <summary>
    /// PreShow sets its sprite before unlocking, so a missing image throws before the grant.
    /// </summary>
    public Image? ccGetIcon_Image => OrbUtils.CachedComponent(ref mGetIcon_Image, ccGetIcon);
}
