/*
 * Gives the opening sequence in SplashNode its scene objects and the components it fades or
 * listens to. Component properties go through the matching child property, and each lookup hands a
 * private field by ref to an OrbUtils helper that can store the result. The sequence reads them
 * with null checks, so a null child skips its own effect while the timed steps still run.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Shell;

// The start scene's named children; the names are the scene's contract.
public partial class SplashNode
{
    private GameObject? mCanvas;
    private GameObject? mLogoNode;
    private GameObject? mLogoImage;
    private GameObject? mFunLogoImage;
    private GameObject? mtaptapLogo;
    private GameObject? mfablewickLogo;
    private GameObject? msignature;
    private GameObject? mHealthTips;
    private GameObject? mATT;
    private GameObject? mAgeTip;
    private CanvasGroup? mLogoNode_CanvasGroup;
    private CanvasGroup? mHealthTips_CanvasGroup;
    private CanvasGroup? mATT_CanvasGroup;
    private UGUIEvent? mATT_UGUIEvent;
    private Image? mAgeTip_Image;

    /// <summary>
    /// Its transform is handed to MessageAgree.Create when the edition asks for the privacy
    /// consent.
    /// </summary>
    public GameObject? ccCanvas => OrbUtils.CachedChild(ref mCanvas, GameObject, "Canvas");

    public GameObject? ccLogoNode => OrbUtils.CachedChild(ref mLogoNode, GameObject, "LogoNode");

    public GameObject? ccLogoImage => OrbUtils.CachedChild(ref mLogoImage, GameObject, "LogoImage");

    public GameObject? ccFunLogoImage => OrbUtils.CachedChild(ref mFunLogoImage, GameObject, "FunLogoImage");

    public GameObject? cctaptapLogo => OrbUtils.CachedChild(ref mtaptapLogo, GameObject, "taptapLogo");

    public GameObject? ccfablewickLogo => OrbUtils.CachedChild(ref mfablewickLogo, GameObject, "fablewickLogo");

    public GameObject? ccsignature => OrbUtils.CachedChild(ref msignature, GameObject, "signature");

    public GameObject? ccHealthTips => OrbUtils.CachedChild(ref mHealthTips, GameObject, "HealthTips");

    public GameObject? ccATT => OrbUtils.CachedChild(ref mATT, GameObject, "ATT");

    public GameObject? ccAgeTip => OrbUtils.CachedChild(ref mAgeTip, GameObject, "AgeTip");

    /// <summary>
    /// Fades in from 0.3 s to 0.6 s, and out again at 3 s if a health tip follows, while the 4 s
    /// growth of the node is still running.
    /// </summary>
    public CanvasGroup? ccLogoNode_CanvasGroup => OrbUtils.CachedComponent(ref mLogoNode_CanvasGroup, ccLogoNode);

    /// <summary>
    /// Its fade waits 0.3 s, so the tip appears only once the logos have faded out.
    /// </summary>
    public CanvasGroup? ccHealthTips_CanvasGroup => OrbUtils.CachedComponent(ref mHealthTips_CanvasGroup, ccHealthTips);

    public CanvasGroup? ccATT_CanvasGroup => OrbUtils.CachedComponent(ref mATT_CanvasGroup, ccATT);

    /// <summary>
    /// A click here asks for the permission early; if this is null, only the 3 s timer does.
    /// </summary>
    public UGUIEvent? ccATT_UGUIEvent => OrbUtils.CachedComponent(ref mATT_UGUIEvent, ccATT);

    public Image? ccAgeTip_Image => OrbUtils.CachedComponent(ref mAgeTip_Image, ccAgeTip);
}
