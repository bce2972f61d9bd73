using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// Stands in for the PK ladder "PKUIPanel" until it is built. Its challenge button closes it with a challenge of
/// the place above the player's (place 10 while unplaced, never past the level's opponents) on the ladder's level,
/// the saved level wrapping round the levels; Close reports no challenge. Takes no coins.
/// </summary>
public sealed class PKLadderStandInPanel : UIPanel, IPKLadderScreen
{
    public const string ScreenName = "PKLadderStandInPanel";

    public event ED_PKLadderHide? onHide;

    private bool mIsChallenge;
    private PKLevelTemplate? mLevel;
    private int mChallengeRank;

    public override void PreShow(object[] args)
    {
        StandInFrame.Fill(GameObject, "PKUIPanel", () => Close(false));
        var levels = PKLevelTemplate.Lis();
        mLevel = levels.Count == 0 ? null : levels[((GlobalDefinition.PKLevel % levels.Count) + levels.Count) % levels.Count];
        var opponents = mLevel?.PKCharacterTemplateList.Count ?? 0;
        mChallengeRank = Math.Min(GlobalDefinition.RankingNumber == 0 ? 10 : GlobalDefinition.RankingNumber - 1, opponents);
        var challenge = StandInFrame.Child<CustomButton>(GameObject, "Challenge")!;
        challenge.GameObject.SetActive(mChallengeRank >= 1);
        challenge.onClick = () => Close(true);
    }

    public override void OnHide() => onHide?.Invoke(mIsChallenge, mLevel, mIsChallenge ? mChallengeRank : 0);

    private void Close(bool isChallenge)
    {
        mIsChallenge = isChallenge;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }
}
