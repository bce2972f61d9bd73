namespace Game.Framework;

/// <summary>The four stacking layers of screens, bottom first; each has its own parent object under the screen root.</summary>
public enum UILayer
{
    Background = 0,
    Default = 1,
    Popup = 2,
    Top = 3,
}
