namespace Game.Framework;

/// <summary>Where a recycling list's content rests: top (or left), centre, bottom (or right).</summary>
public enum eScrollLoopViewLayout
{
    Top = 0,
    Centter = 1,
    Bottom = 2,
}
