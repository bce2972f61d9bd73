namespace Game.Framework;

/// <summary>
/// A sample screen: a caption on a ribbon that closes itself five seconds after it has shown. Nothing in the game
/// opens it; it shows how a screen fills its texts, starts a timer and hides itself by name.
/// </summary>
public partial class GameStepTitle : UIPanel
{
    public const string Caption = "Ready, set, dress up!";

    private const float ShowSeconds = 5f;

    public override void PreShow(object[] args)
    {
        GameRuntime.Log.Info("PreShow");
        KeyedTexts.Fill(GameObject);
    }

    public override void OnShow(object?[] args)
    {
        GameRuntime.Log.Info("OnShow");
        ccText_Text!.Value = Caption;
        Timer.Instance.Add(ShowSeconds, static () => UIPanelManager.Instance.HideUIPanel(nameof(GameStepTitle)), false, 0);
    }

    public override void PreHide() => GameRuntime.Log.Info("PreHide");

    public override void OnHide() => GameRuntime.Log.Info("OnHide");

    public override void OnUnload() => GameRuntime.Log.Info("OnUnload");
}
