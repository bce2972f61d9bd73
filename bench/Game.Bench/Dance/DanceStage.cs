/*
 * Assembles a dance scene in a given host: a stage, a dancer already triggered to dance, and a
 * camera, all under one root object. The caller creates the host with ContentFolder, registers the
 * game's component types through AllowGameComponents, then calls Build and runs the frames itself.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Game.DressUp;

namespace Game.Bench.Dance;

/// <summary>A stage, a dancing dancer and a perspective camera with a viewport, from the shipped content.</summary>
internal static class DanceStage
{
    public static string ContentFolder { get; } = Path.Combine(FindRoot(), "content");

    /// <summary>
    /// Call before Build, so that the types are registered when the templates are instantiated.
    /// </summary>
    public static void AllowGameComponents(EngineHost host) => host.Templates.ComponentTypes.Add(typeof(SpringSkeleton).Assembly);

    /// <summary>Builds one half of the show <paramref name="offset"/> away from the origin and starts the dance.</summary>
    public static Camera Build(EngineHost host, string suit, string stage, Vector3 offset, RectF viewport)
    {
        var root = new GameObject(host, suit + "Show");
        // Stage, dancer and camera are children of this root, so the offset moves them together
        // and the framing stays the same.
        root.Transform.LocalPosition = offset;
        host.Templates.Instantiate(stage, root);
        var dancer = host.Templates.Instantiate("Character3D/" + suit, root)
                     ?? throw new InvalidOperationException($"Character3D/{suit} does not load.");
        // The dancer template must carry an Animator at its top object; the trigger is set here,
        // ahead of the first frame.
        dancer.GetComponent<Animator>()!.SetTrigger("DanceType0");
        var camera = new GameObject(host, suit + "Camera", root).AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 32f;
        camera.NearClip = 0.05f;
        camera.FarClip = 50f;
        camera.Rect = viewport;
        camera.Transform.LocalPosition = new Vector3(0f, 0.58f, 2.6f);
        camera.Transform.LocalEulerAngles = new Vector3(3f, 180f, 0f);
        return camera;
    }

    private static string FindRoot()
    {
        // Starts at the base directory itself and climbs until Parent is null at the file system
        // root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("Game.slnx not found above " + AppContext.BaseDirectory);
    }
}
