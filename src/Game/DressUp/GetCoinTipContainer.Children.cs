/*
 * Resolves the coin pop-up's template nodes by name and their components, with each lookup getter
 * lending its private field by ref for the result.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.DressUp;

// The template's named children; the names are the template's contract.
public partial class GetCoinTipContainer
{
    private GameObject? mGetIcon;
    private Image? mGetIcon_Image;
    private Animator? mGetCoinTipContainer_Animator;

    public GameObject ccGetCoinTipContainer => GameObject;

    /// <summary>
    /// Sits on the pop-up's root; Close skips the fade when it is null.
    /// </summary>
    public Animator? ccGetCoinTipContainer_Animator => OrbUtils.CachedComponent(ref mGetCoinTipContainer_Animator, ccGetCoinTipContainer);

    public GameObject? ccGetIcon => OrbUtils.CachedChild(ref mGetIcon, GameObject, "GetIcon");

    /// <summary>
    /// PreShow dereferences this unchecked, before it schedules the payment.
    /// </summary>
    public Image? ccGetIcon_Image => OrbUtils.CachedComponent(ref mGetIcon_Image, ccGetIcon);
}
