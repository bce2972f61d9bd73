using Game.Data;

namespace Game.DressUp;

/// <summary>The ladder's report as it hides: whether a challenge was paid for, the ladder's level and the place challenged (1 to 10).</summary>
public delegate void ED_PKLadderHide(bool isChallenge, PKLevelTemplate? level, int challengeRank);

/// <summary>
/// The PK ladder "PKUIPanel" as the hub sees it. The hub dresses for the challenge when <see cref="onHide"/>
/// reports one, and keeps its normal mode otherwise.
/// </summary>
public interface IPKLadderScreen
{
    event ED_PKLadderHide? onHide;
}
