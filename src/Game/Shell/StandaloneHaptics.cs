using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The haptic taps of a run without the phone's native layer: each tap is written to the log instead, whatever
/// the haptics switch says.
/// </summary>
public sealed class StandaloneHaptics : IHaptics
{
    public void TapticImpact(TapticImpactType type) => GameRuntime.Log.Info($"TapticImpact => {type}");
}
