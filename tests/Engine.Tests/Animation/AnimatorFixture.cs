/*
 * Builds the small animated scene that animator tests share, and steps its host in fixed frames.
 * Tests drive Animator, advance time with Step, then read the results from FrameY, Title and the
 * Receiver log. Disposing the fixture disposes the host it created.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Resources;
using TestSupport;

namespace Engine.Tests.Animation;

/// <summary>
/// A panel "Root" with "Frame/Title" under it, animated by the Panel controller of the fixture folder:
/// Init holds the frame at y -100; Enter raises it to 0 and fades the title in over 0.5 s.
/// </summary>
internal sealed class AnimatorFixture : IDisposable
{
    /// <summary>
    /// One sixteenth of a second, which a float holds exactly, so eight frames add up to exactly
    /// the 0.5 s of the Enter clip with no rounding drift.
    /// </summary>
    public const float Frame = 0.0625f;

    public AnimatorFixture()
    {
        Test = new TestHost(contentFolder: Path.Combine(ContentFolders.RepositoryRoot, "tests", "Engine.Tests", "Animation", "Fixtures"));
        // Registered before the controller is loaded, so the picture paths keyed in its clips have
        // a loader.
        Test.Host.Resources.AddLoader(new PictureLoader());
        Root = new GameObject(Host, "Root");
        Receiver = Root.AddComponent<EventReceiver>();
        FrameObject = new GameObject(Host, "Frame", Root);
        Title = new GameObject(Host, "Title", FrameObject).AddComponent<TestGraphic>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = Host.Resources.Load<AnimatorController>("Animation/Panel");
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public GameObject Root { get; }

    public GameObject FrameObject { get; }

    public TestGraphic Title { get; }

    public EventReceiver Receiver { get; }

    public Animator Animator { get; }

    public float FrameY => FrameObject.Transform.LocalPosition.Y;

    public void Step(int frames = 1) => Test.Step(frames, Frame);

    public void Dispose() => Test.Dispose();

    public sealed class TestGraphic : Component
    {
        public Color Color { get; set; } = Color.White;

        public Picture? Sprite { get; set; }
    }

    /// <summary>
    /// Clip events find these methods by name, so renaming one breaks its event. Each entry records
    /// the frame number, letting tests check when an event fired and how often.
    /// </summary>
    public sealed class EventReceiver : Behaviour
    {
        public List<string> Log { get; } = [];

        public void OnEntered(string argument) => Log.Add($"OnEntered {argument} at {Host.Time.FrameCount}");

        public void OnBeat(int argument) => Log.Add($"OnBeat {argument} at {Host.Time.FrameCount}");

        public void OnAnimationEvent_ScoreEnd() => Log.Add($"ScoreEnd at {Host.Time.FrameCount}");
    }

    public sealed record Picture(string Name);

    private sealed class PictureLoader : IResourceLoader
    {
        public Type ResourceType => typeof(Picture);

        public IReadOnlyList<string> Extensions { get; } = [".pic"];

        /// <summary>
        /// The file's content is not read; the picture is named after the requested path, which is
        /// what tests compare, as in "Art/closed".
        /// </summary>
        public object? Load(string file, string path, ResourceRegistry registry) => new Picture(path);
    }
}
