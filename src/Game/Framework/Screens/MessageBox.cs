using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// A box of scrolling plain text with one confirm button, made under the root canvas; each <see cref="Create"/>
/// makes a new one, and its button destroys only that box.
/// </summary>
public partial class MessageBox : Behaviour
{
    public const string TemplatePath = "UI/Prefabs/MessageBox";

    /// <summary>Room below the text, in canvas units, so the last line scrolls clear of the box's edge.</summary>
    private const float ContentMargin = 100f;

    public static void Create(string text)
    {
        var obj = OrbUtils.Instantiate(TemplatePath, OrbUtils.RootCanvas()?.Transform);
        obj?.AddComponent<MessageBox>().SetContent(text);
    }

    protected override void OnCreate()
    {
        KeyedTexts.Fill(GameObject);
        ccconfirm_CustomButton!.onClick += OnClickConfirm;
    }

    private void SetContent(string text)
    {
        var label = ccText_Text!;
        label.Value = text;
        ccContent_RectTransform!.SetSizeWithCurrentAnchors(RectAxis.Vertical, label.PreferredHeight + ContentMargin);
    }

    private void OnClickConfirm() => GameObject.Destroy();
}
