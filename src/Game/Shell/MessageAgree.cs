using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The privacy consent of the start-up: the edition's text in a scrolling box with agree and refuse. Agreeing is
/// stored for good and lets the start-up go on; refusing quits cleanly and stores nothing, so the panel shows again
/// at the next start.
/// </summary>
public partial class MessageAgree : Behaviour
{
    public const string TemplatePath = "UI/Prefabs/MessageAgree";

    /// <summary>Room below the text, in canvas units, so the last line scrolls clear of the box's edge.</summary>
    private const float ContentMargin = 100f;

    public event Action? onAgree;

    /// <summary>True once the stored value is 1; any other value counts as not agreed. Setting it saves at once.</summary>
    public static bool agreed
    {
        get => Archive.GetInt(GameApplication.ConsentAgreedKey, 0) == 1;
        set
        {
            Archive.SetInt(GameApplication.ConsentAgreedKey, value ? 1 : 0);
            Archive.Save();
        }
    }

    /// <summary>Calls <paramref name="agreeCallback"/> at once when the player agreed before; otherwise shows the panel under <paramref name="parent"/>.</summary>
    public static void Create(string description, Transform? parent, Action? agreeCallback)
    {
        if (agreed)
        {
            agreeCallback?.Invoke();
            return;
        }

        var panel = OrbUtils.Instantiate(TemplatePath, parent)?.AddComponent<MessageAgree>();
        if (panel is null)
            return;
        panel.onAgree += agreeCallback;
        panel.SetContent(description);
    }

    protected override void OnCreate()
    {
        KeyedTexts.Fill(GameObject);
        ccconfirm_CustomButton!.onClick += OnClickConfirm;
        ccdisagree_CustomButton!.onClick += OnClickDisagreeAndQuit;
    }

    public void SetContent(string description)
    {
        var label = ccText_Text!;
        label.Value = description;
        ccContent_RectTransform!.SetSizeWithCurrentAnchors(RectAxis.Vertical, label.PreferredHeight + ContentMargin);
    }

    public void OnClickConfirm()
    {
        agreed = true;
        GameApplication.Instance.analyticsGate.Open();
        GameObject.Destroy();
        onAgree?.Invoke();
    }

    /// <summary>Asks for a clean quit: the window closes at the end of the frame and pending saves are written.</summary>
    public void OnClickDisagreeAndQuit()
    {
        GameApplication.Instance.analyticsGate.Close();
        GameApplication.Instance.QuitApp();
    }
}
