namespace Game.DressUp;

/// <summary>
/// The PK duel "PKChallengeUIPanel" as the hub sees it: opened with [worn map, opponent, level], it raises
/// <see cref="onHide"/> with whether the player won once it has hidden. The hub ignores the result: the duel
/// screen itself saves a winning outfit and pays the reward.
/// </summary>
public interface IPKDuelScreen
{
    event Action<bool>? onHide;
}
