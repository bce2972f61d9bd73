/*
 * Resolves the toast's label and root components when Play asks for them, with backing fields
 * passed by ref.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Framework;

// The template's named children; the names are the template's contract.
public partial class Tips
{
    private GameObject? mText;
    private RectTransform? mTips_RectTransform;
    private CanvasGroup? mTips_CanvasGroup;
    private Text? mText_Text;

    public GameObject ccTips => GameObject;

    public GameObject? ccText => OrbUtils.CachedChild(ref mText, GameObject, "Text");

    public RectTransform? ccTips_RectTransform => OrbUtils.CachedComponent(ref mTips_RectTransform, ccTips);

    /// <summary>
    /// Sits on the root; Play kills this group's running tweens before fading it again, so a
    /// restarted toast drops its old fade-out.
    /// </summary>
    public CanvasGroup? ccTips_CanvasGroup => OrbUtils.CachedComponent(ref mTips_CanvasGroup, ccTips);

    public Text? ccText_Text => OrbUtils.CachedComponent(ref mText_Text, ccText);
}
