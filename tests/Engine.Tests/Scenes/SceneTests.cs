/*
 * Checks loading and unloading of scenes: single, additive, asynchronous, unknown and unloaded by
 * hand. MakeHost registers three scenes that each build one root object, so a test can tell by
 * Find whether a scene's content is present. It also writes load and unload events to the caller's
 * list in the order they arrive.
 */
using Engine.Core;
using Engine.Scenes;
using TestSupport;

namespace Engine.Tests.Scenes;

public sealed class SceneTests
{
    /// <summary>
    /// Each builder names its object after the scene, as in "HubRoot" for "Hub". The caller owns
    /// the host and disposes it.
    /// </summary>
    private static TestHost MakeHost(List<string> events)
    {
        var t = new TestHost();
        foreach (var name in new[] { "Hub", "Dance", "Loading" })
            t.Host.Scenes.Register(name, _ => new GameObject(t.Host, name + "Root"));
        t.Host.Scenes.SceneLoaded += (s, m) => events.Add($"loaded {s.Name} {m}");
        t.Host.Scenes.SceneUnloaded += s => events.Add($"unloaded {s.Name}");
        return t;
    }

    [Fact]
    public void A_kept_object_survives_a_single_load_while_the_others_are_unloaded()
    {
        var events = new List<string>();
        using var t = MakeHost(events);
        t.Host.Scenes.Load("Hub");
        var main = new GameObject(t.Host, "GameMain");
        t.Host.Scenes.KeepAcrossLoads(main);
        // Created while Hub is active and not marked as kept, so it belongs to Hub and has to go
        // with it.
        var local = new GameObject(t.Host, "HubThing");

        t.Host.Scenes.Load("Dance");

        Assert.True(main.IsAlive());
        Assert.False(local.IsAlive());
        Assert.Null(t.Host.Find("HubRoot"));
        Assert.NotNull(t.Host.Find("DanceRoot"));
        Assert.Same(main, t.Host.Find("GameMain"));
        Assert.Equal("Dance", t.Host.Scenes.ActiveScene.Name);
        Assert.Contains("unloaded Hub", events);
    }

    [Fact]
    public void An_additive_load_keeps_the_loaded_scenes()
    {
        var events = new List<string>();
        using var t = MakeHost(events);
        t.Host.Scenes.Load("Hub");
        t.Host.Scenes.Load("Loading", LoadSceneMode.Additive);
        Assert.NotNull(t.Host.Find("HubRoot"));
        Assert.NotNull(t.Host.Find("LoadingRoot"));
        // An additive load adds content but leaves the active scene as it was.
        Assert.Equal("Hub", t.Host.Scenes.ActiveScene.Name);
        // Events for unloading begin with "unloaded", so this prefix filter drops them and only
        // the loads are compared.
        Assert.Equal(["loaded Hub Single", "loaded Loading Additive"], events.Where(e => e.StartsWith("loaded")));
    }

    [Fact]
    public void An_asynchronous_load_finishes_on_a_later_frame()
    {
        var events = new List<string>();
        using var t = MakeHost(events);
        var operation = t.Host.Scenes.LoadAsync("Hub");
        var completed = 0;
        // Subscribing after the call is early enough, because the load does not run until a frame
        // is stepped.
        operation.Completed += _ => completed++;

        Assert.False(operation.IsDone);
        Assert.Null(t.Host.Find("HubRoot"));
        t.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Hub", operation.Scene!.Name);
        Assert.NotNull(t.Host.Find("HubRoot"));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_an_error()
    {
        using var t = new TestHost();
        t.ExpectError("Scene 'Nowhere' is not known");
        // A refused load returns null and does not throw, and the host keeps the active scene it
        // had from the start.
        Assert.Null(t.Host.Scenes.Load("Nowhere"));
        Assert.NotNull(t.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_with_their_hooks()
    {
        var events = new List<string>();
        using var t = MakeHost(events);
        // Loaded additively, so it stands beside the host's first scene and can be unloaded while
        // that one remains.
        var scene = t.Host.Scenes.Load("Hub", LoadSceneMode.Additive)!;
        var probe = t.Host.Find("HubRoot")!.AddComponent<DestroyProbe>();
        t.Host.Scenes.Unload(scene);
        Assert.True(probe.Destroyed);
        Assert.False(scene.IsLoaded);
    }

    private sealed class DestroyProbe : Behaviour
    {
        /// <summary>
        /// A plain property on the object the test holds, so it can still be read after the engine
        /// has destroyed the component.
        /// </summary>
        public bool Destroyed { get; private set; }

        protected internal override void OnDestroy() => Destroyed = true;
    }
}
