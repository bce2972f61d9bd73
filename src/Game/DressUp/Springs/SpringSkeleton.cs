using System.Numerics;
using Engine.Core;

namespace Game.DressUp;

/// <summary>
/// Secondary motion for a model's bones: hair and skirt chains that lag, swing and settle, pushed by gravity with a
/// swaying part and kept out of spheres. Runs after the frame's animation (late update). The springs step at a
/// fixed <see cref="StepsPerSecond"/> whatever the frame rate, so hair swings alike at 60 and 144 frames per
/// second; a frame without a step puts the last spring rotations back over the freshly animated pose.
/// </summary>
public sealed class SpringSkeleton : Behaviour
{
    public const int StepsPerSecond = 60;

    /// <summary>A long frame runs at most this many steps; the rest of the time is dropped, not caught up.</summary>
    public const int MaxStepsPerFrame = 4;

    private const double StepSeconds = 1.0 / StepsPerSecond;

    public Vector3 Gravity = new(0f, -0.0001f, 0f);
    public Vector3 RandomGravity;
    public float RandomGravitySpeed = 1f;
    public float StiffnessScale = 0.01f;
    public float DynamicRatio = 1f;
    public float DragScale = 0.4f;
    public SpringCollider[] mSpringColliders = [];
    public SpringBone[] mSpringBones = [];

    private double _accumulatedSeconds;

    protected override void Start()
    {
        for (var i = 0; i < mSpringBones.Length; i++)
            mSpringBones[i].Init();
    }

    protected override void LateUpdate()
    {
        if (mSpringBones.Length == 0)
            return;
        // Tolerance for frame times that add up to a whole step only with rounding (144 frames of 1/144 s).
        _accumulatedSeconds += Host.Time.DeltaTime;
        var steps = 0;
        while (_accumulatedSeconds >= StepSeconds - 1e-7 && steps < MaxStepsPerFrame)
        {
            _accumulatedSeconds -= StepSeconds;
            // The game time the step stands for, so the sway is the same at any frame rate.
            Step(Host.Time.Time - _accumulatedSeconds);
            steps++;
        }

        if (steps == MaxStepsPerFrame)
            _accumulatedSeconds = Math.Min(_accumulatedSeconds, StepSeconds);
        if (steps > 0)
            return;
        for (var i = 0; i < mSpringBones.Length; i++)
            mSpringBones[i].ApplyLastRotation();
    }

    /// <summary>The force of a step at <paramref name="seconds"/> of scaled game time: gravity plus the centred sway.</summary>
    public Vector3 ForceAt(double seconds)
    {
        if (RandomGravity == Vector3.Zero)
            return Gravity;
        var n = PerlinNoise.Sample((float)(seconds * RandomGravitySpeed), 0f);
        return RandomGravity * (n - 0.5f) + Gravity;
    }

    private void Step(double gameSeconds)
    {
        var force = ForceAt(gameSeconds);
        for (var i = 0; i < mSpringBones.Length; i++)
            mSpringBones[i].UpdateSpring(DynamicRatio, force, DragScale, StiffnessScale, mSpringColliders);
    }
}
