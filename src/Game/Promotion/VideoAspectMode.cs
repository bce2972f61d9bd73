namespace Game.Promotion;

/// <summary>How a video or an image is fitted into a view's picture area.</summary>
public enum VideoAspectMode
{
    NoScaling = 0,
    FitVertically = 1,
    FitHorizontally = 2,
    FitInside = 3,
    FitOutside = 4,
    Stretch = 5,
}
