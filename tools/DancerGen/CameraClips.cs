using System.Numerics;

namespace DancerGen;

/// <summary>
/// The dance camera's paths (on the camera object itself), started by the triggers "DanceScene0" (solo: a slow
/// push-in with a small orbit), "DanceScene1" (dancing queen: a wide crane over the line of dancers) and
/// "DanceScene2" (duel: a close framing that sways); the flag "IsHot" moves on to a faster orbit.
/// The camera faces the dancer, who faces +Z, from +Z (turned half round).
/// </summary>
internal static class CameraClips
{
    public const string Controller = """
        name: DanceCamera
        parameters:
          - { name: DanceScene0, type: trigger }
          - { name: DanceScene1, type: trigger }
          - { name: DanceScene2, type: trigger }
          - { name: IsHot, type: bool }
        layers:
          - name: Base Layer
            defaultState: Idle
            states:
              - name: Idle
                clip: Scene3D/DanceCamera_Idle
                transitions:
                  - { to: DanceScene0, duration: 0.3, conditions: [{ parameter: DanceScene0, mode: if }] }
                  - { to: DanceScene1, duration: 0.3, conditions: [{ parameter: DanceScene1, mode: if }] }
                  - { to: DanceScene2, duration: 0.3, conditions: [{ parameter: DanceScene2, mode: if }] }
              - name: DanceScene0
                clip: Scene3D/DanceCamera_Scene0
                transitions: [{ to: Hot, duration: 0.5, conditions: [{ parameter: IsHot, mode: if }] }]
              - name: DanceScene1
                clip: Scene3D/DanceCamera_Scene1
                transitions: [{ to: Hot, duration: 0.5, conditions: [{ parameter: IsHot, mode: if }] }]
              - name: DanceScene2
                clip: Scene3D/DanceCamera_Scene2
                transitions: [{ to: Hot, duration: 0.5, conditions: [{ parameter: IsHot, mode: if }] }]
              - name: Hot
                clip: Scene3D/DanceCamera_Hot
        """;

    public static IEnumerable<Clip> All =>
    [
        new Clip("DanceCamera_Idle", 1f).Move("", (0f, new(0, 0.58f, 2.6f))).Rotate("", (0f, new(3, 180, 0))),
        new Clip("DanceCamera_Scene0", 8f)
            .Move("", (0f, new(0, 0.6f, 2.3f)), (4f, new(0.45f, 0.55f, 1.9f)), (8f, new(-0.45f, 0.62f, 2.1f)))
            .Rotate("", (0f, new(3, 180, 0)), (4f, new(2, 193, 0)), (8f, new(4, 168, 0))),
        new Clip("DanceCamera_Scene1", 10f)
            .Move("", (0f, new(0, 1.4f, 4.2f)), (5f, new(0.8f, 1.0f, 3.6f)), (10f, new(-0.8f, 1.2f, 3.8f)))
            .Rotate("", (0f, new(12, 180, 0)), (5f, new(8, 192, 0)), (10f, new(10, 168, 0))),
        new Clip("DanceCamera_Scene2", 6f)
            .Move("", (0f, new(0, 0.58f, 2.0f)), (3f, new(0.25f, 0.6f, 1.9f)), (6f, new(-0.25f, 0.56f, 2.0f)))
            .Rotate("", (0f, new(2, 180, 0)), (3f, new(3, 187, 0)), (6f, new(2, 173, 0))),
        new Clip("DanceCamera_Hot", 4f)
            .Move("", (0f, new(0, 0.7f, 2.2f)), (1f, new(1.4f, 0.6f, 1.6f)), (2f, new(0, 0.5f, 1.8f)), (3f, new(-1.4f, 0.6f, 1.6f)))
            .Rotate("", (0f, new(5, 180, 0)), (1f, new(4, 220, 0)), (2f, new(2, 180, 0)), (3f, new(4, 140, 0))),
    ];
}
