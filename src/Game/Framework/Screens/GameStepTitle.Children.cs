/*
 * Resolves the caption screen's template objects on demand: the child properties pass a backing
 * field by ref to an OrbUtils helper, so a result can be kept between reads. OnShow writes its
 * caption through ccText_Text.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Framework;

// The template's named children; the names are the template's contract.
public partial class GameStepTitle
{
    private GameObject? mTextBg;
    private GameObject? mText;
    private GameObject? mTextBg_flashu;
    private GameObject? mTextBg_flashd;
    private Text? mText_Text;

    public GameObject ccGameStepTitle => GameObject;

    public GameObject? ccTextBg => OrbUtils.CachedChild(ref mTextBg, GameObject, "TextBg");

    public GameObject? ccText => OrbUtils.CachedChild(ref mText, GameObject, "Text");

    public GameObject? ccTextBg_flashu => OrbUtils.CachedChild(ref mTextBg_flashu, GameObject, "TextBg_flashu");

    public GameObject? ccTextBg_flashd => OrbUtils.CachedChild(ref mTextBg_flashd, GameObject, "TextBg_flashd");

    /// <summary>
    /// Goes through ccText first, so the component comes from the child named "Text", not from the
    /// root.
    /// </summary>
    public Text? ccText_Text => OrbUtils.CachedComponent(ref mText_Text, ccText);
}
