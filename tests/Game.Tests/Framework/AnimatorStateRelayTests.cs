/*
 * Checks which events AnimatorStateRelay raises, and in what order, as an Animator starts, jumps
 * and cross-fades between states. Fixture builds an object with both components and turns the
 * relay's four events into strings such as "enter A/0", the state name followed by the layer. Its
 * Frame method runs one step and returns what was raised during it, so the tests compare frame by
 * frame. The last test leaves the Animator out and counts warnings.
 */
using Engine.Animation;
using Engine.Core;
using Game.Framework;
using TestSupport;

namespace Game.Tests.Framework;

public sealed class AnimatorStateRelayTests
{
    /// <summary>
    /// The states an event may report. Record tries them in turn with IsName, and First throws if
    /// none matches, so an unexpected state fails the test.
    /// </summary>
    private static readonly string[] StateNames = ["A", "B", "Idle"];

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            T = GameTestHost.Create(FrameworkFixtures.Folder);
            var obj = new GameObject(T.Host, "Relay");
            Animator = obj.AddComponent<Animator>();
            Animator.Controller = T.Host.Resources.Load<AnimatorController>("Animation/Relay");
            var relay = obj.AddComponent<AnimatorStateRelay>();
            // The handlers are attached before any frame runs, so the first call of Frame also
            // sees the opening enter events.
            relay.onStateEnter += (_, info, layer) => Record("enter", info, layer);
            relay.onStateEnterCompleted += (_, info, layer) => Record("completed", info, layer);
            relay.onStateUpdate += (_, info, layer) => Record("update", info, layer);
            relay.onStateExit += (_, info, layer) => Record("exit", info, layer);
        }

        public TestHost T { get; }

        public Animator Animator { get; }

        public List<string> Events { get; } = [];

        /// <summary>Runs one frame and answers the events it raised.</summary>
        public string[] Frame()
        {
            Events.Clear();
            T.Step(0.01f);
            // Returns a copy, because the next call clears Events and would empty an array of
            // results kept from earlier frames if they shared the list.
            return [.. Events];
        }

        public void Dispose() => T.Dispose();

        private void Record(string kind, AnimatorStateInfo info, int layer) =>
            Events.Add($"{kind} {StateNames.First(info.IsName)}/{layer}");
    }

    [Fact]
    public void The_first_states_enter_and_an_immediate_change_exits_enters_and_completes_in_one_frame()
    {
        using var f = new Fixture();
        // The frame that enters a state raises no update for it; updates begin one frame later.
        // Layer 0 reports before layer 1.
        Assert.Equal(["enter A/0", "completed A/0", "enter Idle/1", "completed Idle/1"], f.Frame());
        Assert.Equal(["update A/0", "update Idle/1"], f.Frame());

        f.Animator.Play("B");
        Assert.Equal(["exit A/0", "enter B/0", "completed B/0", "update Idle/1"], f.Frame());
        Assert.Equal(["update B/0", "update Idle/1"], f.Frame());
    }

    [Fact]
    public void A_cross_fade_enters_when_it_begins_and_exits_and_completes_when_it_ends()
    {
        using var f = new Fixture();
        f.Frame();
        f.Animator.CrossFade("B", 0.05f);

        var frames = new List<string[]>();
        // The first pass is forced because the test has not yet stepped a frame since CrossFade.
        // The limit of 20 turns a fade that never ends into a failed check, not an endless loop.
        // Layer 1 is filtered out since its Idle updates would appear throughout.
        while (frames.Count < 20 && (frames.Count == 0 || f.Animator.IsInTransition(0)))
            frames.Add([.. f.Frame().Where(e => e.EndsWith("/0", StringComparison.Ordinal))]);
        var after = f.Frame().Where(e => e.EndsWith("/0", StringComparison.Ordinal));

        Assert.Equal(["enter B/0"], frames[0]);
        // During the fade the incoming state alone gets updates; A is still fading out but stays
        // silent until its exit.
        Assert.All(frames.Skip(1).SkipLast(1), during => Assert.Equal(["update B/0"], during));
        // Assert.All passes on an empty sequence, so at least one frame between the first and the
        // last is required for the check above to mean anything.
        Assert.True(frames.Count >= 3, "the fade spans several frames");
        Assert.Equal(["exit A/0", "completed B/0", "update B/0"], frames[^1]);
        Assert.Equal(["update B/0"], after);
    }

    [Fact]
    public void Without_an_animator_it_warns_once_and_stays_idle()
    {
        using var t = GameTestHost.Create();
        new GameObject(t.Host, "Lonely").AddComponent<AnimatorStateRelay>();
        // Five frames give a warning raised per frame the chance to repeat, which Assert.Single
        // would catch.
        t.Step(5);
        Assert.Single(t.Warnings);
    }
}
