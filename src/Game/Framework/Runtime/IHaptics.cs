namespace Game.Framework;

/// <summary>The device's haptic taps, as the platform facade offers them; the shell fills it in <see cref="GameParts"/>.</summary>
public interface IHaptics
{
    /// <summary>One tap of that strength; the facade decides whether the haptics switch lets it through.</summary>
    void TapticImpact(TapticImpactType type);
}
