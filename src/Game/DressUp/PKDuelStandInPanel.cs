using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// Stands in for the PK duel "PKChallengeUIPanel" until it is built: opened with [worn map, opponent, level], it
/// hides the coin counter as the duel does and closes won (tick) or lost (cross or Close). It scores nothing and
/// pays nothing.
/// </summary>
public sealed class PKDuelStandInPanel : UIPanel, IPKDuelScreen
{
    public const string ScreenName = "PKDuelStandInPanel";

    public event Action<bool>? onHide;

    private bool mIsSucceed;

    /// <summary>The worn map, the opponent and the level the duel was given.</summary>
    public object[] DuelArgs { get; private set; } = [];

    public override void PreShow(object[] args)
    {
        DuelArgs = args.Length > 1 ? args[1..] : [];
        StandInFrame.Fill(GameObject, "PKChallengeUIPanel", () => Close(false));
        StandInFrame.Child<CustomButton>(GameObject, "Win")!.onClick = () => Close(true);
        StandInFrame.Child<CustomButton>(GameObject, "Lose")!.onClick = () => Close(false);
        TokenBox.instance?.Hide();
    }

    public override void OnHide() => onHide?.Invoke(mIsSucceed);

    private void Close(bool isSucceed)
    {
        mIsSucceed = isSucceed;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }
}
