namespace Game.Promotion;

/// <summary>How a campaign is shown.</summary>
public enum MoreGameFormat
{
    Native = 0,
    Splash = 1,
    RewardVideo = 2,
    Interstitial = 3,
}
