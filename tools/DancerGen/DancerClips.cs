/*
 * Holds the dancer's motion as data: the controller's text and the three clips its states play.
 * DanceContent writes them all to Character3D, each clip under its own Name, so the names in
 * Controller and in All have to match. Clips reach the bones by path through the "Model" child
 * that DancerTemplate adds, and each is built by chaining Move and Rotate calls with (time, value)
 * keys.
 */
using System.Numerics;

namespace DancerGen;

/// <summary>
/// The dancer's clips in engine axes (her left is -X, she faces +Z): a breathing idle and the two dances the
/// triggers "DanceType0" (normal: swaying arm waves) and "DanceType1" (cool: punches, twists and knee bounces) start.
/// </summary>
internal static class DancerClips
{
    /// <summary>
    /// Idle is the entry state, and each trigger blends into its dance over 0.2. From then on the
    /// dances lead only to each other. Neither lists its own trigger, so firing DanceType0 during
    /// Dance0 has no transition to take. Clip references are the written file paths without
    /// ".clip.yaml".
    /// </summary>
    public const string Controller = """
        name: Dancer
        parameters:
          - { name: DanceType0, type: trigger }
          - { name: DanceType1, type: trigger }
        layers:
          - name: Base Layer
            defaultState: Idle
            states:
              - name: Idle
                clip: Character3D/Dancer_Idle
                transitions:
                  - { to: Dance0, duration: 0.2, conditions: [{ parameter: DanceType0, mode: if }] }
                  - { to: Dance1, duration: 0.2, conditions: [{ parameter: DanceType1, mode: if }] }
              - name: Dance0
                clip: Character3D/Dancer_Dance0
                transitions: [{ to: Dance1, duration: 0.2, conditions: [{ parameter: DanceType1, mode: if }] }]
              - name: Dance1
                clip: Character3D/Dancer_Dance1
                transitions: [{ to: Dance0, duration: 0.2, conditions: [{ parameter: DanceType0, mode: if }] }]
        """;

    /// <summary>
    /// Runs lazily: each clip is built when the caller's loop asks for it, and a second enumeration
    /// builds new ones.
    /// </summary>
    public static IEnumerable<Clip> All(Skeleton skeleton)
    {
        // The prefix has to equal the child name in DancerTemplate, or the tracks would name a
        // node that isn't there.
        string P(string bone) => "Model/" + skeleton.PathOf(bone);
        // Each position key is this point plus an offset, so a dip of 0.02 is written as y 0.42.
        // An offset alone would place Bip001 near the ground.
        var hips = new Vector3(0, 0.44f, 0);
        // Arms rest a little away from the body; z turns raise them sideways (left arm negative, right positive).
        yield return new Clip("Dancer_Idle", 2.4f)
            .Move(P("Bip001"), (0f, hips), (1.2f, hips + new Vector3(0, -0.004f, 0)))
            .Rotate(P("Bip001 Spine1"), (0f, new(0, 0, 1.5f)), (1.2f, new(0, 0, -1.5f)))
            .Rotate(P("Bip001 Head"), (0f, new(0, 0, -3f)), (1.2f, new(2, 0, 3f)))
            .Rotate(P("Bip001 L UpperArm"), (0f, new(0, 0, -4f)), (1.2f, new(0, 0, -7f)))
            .Rotate(P("Bip001 R UpperArm"), (0f, new(0, 0, 4f)), (1.2f, new(0, 0, 7f)))
            .Rotate(P("Bip001 L Forearm"), (0f, new(-8, 0, 0)), (1.2f, new(-12, 0, 0)))
            .Rotate(P("Bip001 R Forearm"), (0f, new(-8, 0, 0)), (1.2f, new(-12, 0, 0)));

        // Works on beats of 0.4. The upper arms peak in turn: right 70 at 0, left -140 at 0.4,
        // right 140 at 0.8, left -70 at 1.2, and each forearm bends most on its own arm's peaks.
        // The spine and head turn against the pelvis and spine in z. The left leg lifts at 0.4 and
        // the right at 1.2; the keys of zero in between keep one leg straight while the other
        // moves. The hips sway through their path twice, the pelvis turns once each way.
        yield return new Clip("Dancer_Dance0", 1.6f)
            .Move(P("Bip001"), (0f, hips), (0.2f, hips + new Vector3(-0.02f, -0.02f, 0)), (0.4f, hips + new Vector3(0, 0.01f, 0)),
                (0.6f, hips + new Vector3(0.02f, -0.02f, 0)), (0.8f, hips), (1.0f, hips + new Vector3(-0.02f, -0.02f, 0)),
                (1.2f, hips + new Vector3(0, 0.01f, 0)), (1.4f, hips + new Vector3(0.02f, -0.02f, 0)))
            .Rotate(P("Bip001 Pelvis"), (0f, new(0, 0, 0)), (0.4f, new(0, 12, 4)), (0.8f, new(0, 0, 0)), (1.2f, new(0, -12, -4)))
            .Rotate(P("Bip001 Spine1"), (0f, new(0, 0, 0)), (0.4f, new(0, -8, -6)), (0.8f, new(0, 0, 0)), (1.2f, new(0, 8, 6)))
            .Rotate(P("Bip001 Head"), (0f, new(0, 0, 0)), (0.4f, new(-5, 0, 8)), (0.8f, new(0, 0, 0)), (1.2f, new(-5, 0, -8)))
            .Rotate(P("Bip001 L UpperArm"), (0f, new(0, 0, -20)), (0.4f, new(0, 0, -140)), (0.8f, new(0, 0, -20)), (1.2f, new(0, 0, -70)))
            .Rotate(P("Bip001 R UpperArm"), (0f, new(0, 0, 70)), (0.4f, new(0, 0, 20)), (0.8f, new(0, 0, 140)), (1.2f, new(0, 0, 20)))
            .Rotate(P("Bip001 L Forearm"), (0f, new(0, 0, -10)), (0.4f, new(0, 0, -40)), (0.8f, new(0, 0, -10)), (1.2f, new(0, 0, -30)))
            .Rotate(P("Bip001 R Forearm"), (0f, new(0, 0, 30)), (0.4f, new(0, 0, 10)), (0.8f, new(0, 0, 40)), (1.2f, new(0, 0, 10)))
            .Rotate(P("Bip001 L Thigh"), (0f, new(0, 0, 0)), (0.4f, new(-10, 0, -6)), (0.8f, new(0, 0, 0)), (1.2f, new(0, 0, 0)))
            .Rotate(P("Bip001 L Calf"), (0f, new(0, 0, 0)), (0.4f, new(18, 0, 0)), (0.8f, new(0, 0, 0)), (1.2f, new(0, 0, 0)))
            .Rotate(P("Bip001 R Thigh"), (0f, new(0, 0, 0)), (0.4f, new(0, 0, 0)), (0.8f, new(0, 0, 0)), (1.2f, new(-10, 0, 6)))
            .Rotate(P("Bip001 R Calf"), (0f, new(0, 0, 0)), (0.4f, new(0, 0, 0)), (0.8f, new(0, 0, 0)), (1.2f, new(18, 0, 0)));

        // The hips sink by 0.035 at 0.15, 0.45, 0.75 and 1.05, exactly when thighs and calves bend
        // most (-30 and 50), so the body drops into the knees; moving one set of keys without the
        // others would make the feet slide or sink. At 0.3 the left arm punches, upper arm -160
        // with the forearm nearly straight at -10, while the right stays folded at -100; at 0.9
        // they swap. Mirrored poses keep the x turn and negate z.
        yield return new Clip("Dancer_Dance1", 1.2f)
            .Move(P("Bip001"), (0f, hips), (0.15f, hips + new Vector3(0, -0.035f, 0)), (0.3f, hips + new Vector3(0, 0.02f, 0)),
                (0.45f, hips + new Vector3(0, -0.035f, 0)), (0.6f, hips), (0.75f, hips + new Vector3(0, -0.035f, 0)),
                (0.9f, hips + new Vector3(0, 0.02f, 0)), (1.05f, hips + new Vector3(0, -0.035f, 0)))
            .Rotate(P("Bip001 Pelvis"), (0f, new(0, 0, 0)), (0.3f, new(0, 25, 0)), (0.6f, new(0, 0, 0)), (0.9f, new(0, -25, 0)))
            .Rotate(P("Bip001 Spine1"), (0f, new(-5, 0, 0)), (0.3f, new(-5, -10, 0)), (0.6f, new(-5, 0, 0)), (0.9f, new(-5, 10, 0)))
            .Rotate(P("Bip001 Head"), (0f, new(8, 0, 0)), (0.15f, new(-6, 0, 0)), (0.3f, new(8, 0, 0)), (0.45f, new(-6, 0, 0)), (0.6f, new(8, 0, 0)), (0.75f, new(-6, 0, 0)), (0.9f, new(8, 0, 0)), (1.05f, new(-6, 0, 0)))
            .Rotate(P("Bip001 L UpperArm"), (0f, new(-60, 0, -30)), (0.3f, new(-160, 0, -10)), (0.6f, new(-60, 0, -30)), (0.9f, new(-20, 0, -50)))
            .Rotate(P("Bip001 R UpperArm"), (0f, new(-60, 0, 30)), (0.3f, new(-20, 0, 50)), (0.6f, new(-60, 0, 30)), (0.9f, new(-160, 0, 10)))
            .Rotate(P("Bip001 L Forearm"), (0f, new(-90, 0, 0)), (0.3f, new(-10, 0, 0)), (0.6f, new(-90, 0, 0)), (0.9f, new(-100, 0, 0)))
            .Rotate(P("Bip001 R Forearm"), (0f, new(-90, 0, 0)), (0.3f, new(-100, 0, 0)), (0.6f, new(-90, 0, 0)), (0.9f, new(-10, 0, 0)))
            .Rotate(P("Bip001 L Thigh"), (0f, new(-15, 0, -4)), (0.15f, new(-30, 0, -6)), (0.3f, new(-10, 0, -4)), (0.45f, new(-30, 0, -6)), (0.6f, new(-15, 0, -4)), (0.75f, new(-30, 0, -6)), (0.9f, new(-10, 0, -4)), (1.05f, new(-30, 0, -6)))
            .Rotate(P("Bip001 L Calf"), (0f, new(25, 0, 0)), (0.15f, new(50, 0, 0)), (0.3f, new(15, 0, 0)), (0.45f, new(50, 0, 0)), (0.6f, new(25, 0, 0)), (0.75f, new(50, 0, 0)), (0.9f, new(15, 0, 0)), (1.05f, new(50, 0, 0)))
            .Rotate(P("Bip001 R Thigh"), (0f, new(-15, 0, 4)), (0.15f, new(-30, 0, 6)), (0.3f, new(-10, 0, 4)), (0.45f, new(-30, 0, 6)), (0.6f, new(-15, 0, 4)), (0.75f, new(-30, 0, 6)), (0.9f, new(-10, 0, 4)), (1.05f, new(-30, 0, 6)))
            .Rotate(P("Bip001 R Calf"), (0f, new(25, 0, 0)), (0.15f, new(50, 0, 0)), (0.3f, new(15, 0, 0)), (0.45f, new(50, 0, 0)), (0.6f, new(25, 0, 0)), (0.75f, new(50, 0, 0)), (0.9f, new(15, 0, 0)), (1.05f, new(50, 0, 0)));
    }
}
