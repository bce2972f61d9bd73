namespace Game.Promotion;

/// <summary>The splash layout: <see cref="mintegral"/> is the full-screen one, every other value the half-screen one.</summary>
public enum CreativeType
{
    None = 0,
    mintegral = 1,
    admob = 2,
}
