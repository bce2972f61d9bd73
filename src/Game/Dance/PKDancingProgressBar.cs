using Game.Data;

namespace Game.Dance;

/// <summary>The duel's heat bar: it opens half full, the player's taps add to that half, and <see cref="End"/> freezes its automatic part.</summary>
public partial class PKDancingProgressBar : DancingProgressBar
{
    public const float StartProgress = 0.5f;

    protected override float StartPlayerProgress => StartProgress;

    protected override float AutoTarget => GlobalDefinition.FloatValue(GlobalDefinition.GetConstantValue("PKEndProgress"));

    protected override float MarkerLength => ccProgressBar_RectTransform?.Rect.Width ?? 0f;

    /// <summary>Stops the automatic part where it is.</summary>
    public void End() => StopAutoTween();
}
