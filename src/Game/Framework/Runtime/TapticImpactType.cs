namespace Game.Framework;

/// <summary>The strength of one haptic tap.</summary>
public enum TapticImpactType
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
    None = 3,
}
