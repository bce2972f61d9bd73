/*
 * Covers the object tree: deferred destruction, lookup by name and by component, sibling order and
 * broadcast messages. Each test builds a small tree on its own host and asks it questions
 * directly, stepping frames where destruction has to take effect. Much of it turns on whether an
 * object is active, which depends on its ancestors too.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public sealed class HierarchyTests
{
    [Fact]
    public void A_destroyed_object_is_not_found_in_the_same_frame_and_is_gone_after_it()
    {
        using var t = new TestHost();
        var obj = new GameObject(t.Host, "Target");
        obj.AddComponent<Tagged>();
        var child = new GameObject(t.Host, "Inner", obj);

        // Destroying the parent hides the whole subtree from searches at once, while the objects
        // themselves go at the end of the frame.
        obj.Destroy();

        Assert.Null(t.Host.Find("Target"));
        Assert.Null(t.Host.Find("Inner"));
        Assert.Null(t.Host.FindObjectOfType<Tagged>());
        Assert.True(obj.IsAlive()); // still a live reference until the end of the frame
        t.Step();
        Assert.False(obj.IsAlive());
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void A_delayed_destroy_waits_for_its_scaled_time()
    {
        using var t = new TestHost();
        var obj = new GameObject(t.Host, "Slow");
        obj.Destroy(0.5f);
        // Four frames reach 0.4 s and six reach 0.6 s, so both checks stay clear of rounding
        // around the 0.5 s limit.
        t.Step(4, 0.1f);
        Assert.NotNull(t.Host.Find("Slow"));
        t.Step(2, 0.1f);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Find_sees_only_active_objects_and_child_paths_see_inactive_ones()
    {
        using var t = new TestHost();
        var root = new GameObject(t.Host, "Root");
        var panel = new GameObject(t.Host, "Panel", root);
        var button = new GameObject(t.Host, "Button", panel);
        panel.SetActive(false);

        // The button is active itself but sits under an inactive panel, which is enough to hide it
        // from the host's search. A path from a parent ignores that.
        Assert.Null(t.Host.Find("Button"));
        Assert.Same(button, root.Find("Panel/Button"));
        Assert.Null(root.Find("Panel/Missing"));
        panel.SetActive(true);
        Assert.Same(button, t.Host.Find("Button"));
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        using var t = new TestHost();
        var root = new GameObject(t.Host, "Root");
        var a = new GameObject(t.Host, "A", root);
        var b = new GameObject(t.Host, "B", root);
        var c = new GameObject(t.Host, "C", root);

        a.SetAsLastSibling();
        Assert.Equal(["B", "C", "A"], Names(root));
        // Moving C from index 1 to 0 pushes B back to 1 and leaves A last.
        c.SiblingIndex = 0;
        Assert.Equal(["C", "B", "A"], Names(root));
        Assert.Equal(1, b.SiblingIndex);
        // A is a child of Root, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(a));
    }

    [Fact]
    public void Components_are_found_in_children_and_parents()
    {
        using var t = new TestHost();
        var root = new GameObject(t.Host, "Root");
        var mid = new GameObject(t.Host, "Mid", root);
        var leaf = new GameObject(t.Host, "Leaf", mid);
        var top = root.AddComponent<Tagged>();
        var low = leaf.AddComponent<Tagged>();
        mid.SetActive(false);

        // Mid has no Tagged, so the search climbs to Root; Leaf has one, so its search ends at
        // itself.
        Assert.Same(top, mid.GetComponentInParent<Tagged>());
        Assert.Same(low, leaf.GetComponentInParent<Tagged>());
        // Leaf is left out because Mid, between it and Root, is inactive.
        Assert.Equal([top], root.GetComponentsInChildren<Tagged>());
        Assert.Equal([top, low], root.GetComponentsInChildren<Tagged>(includeInactive: true));
        Assert.Same(low, mid.GetComponentInChildren<Tagged>(includeInactive: true));
    }

    [Fact]
    public void A_message_reaches_every_active_descendant_with_or_without_an_argument()
    {
        using var t = new TestHost();
        var root = new GameObject(t.Host, "Root");
        var a = new GameObject(t.Host, "A", root).AddComponent<Listener>();
        var b = new GameObject(t.Host, "B", a.GameObject).AddComponent<Listener>();
        var off = new GameObject(t.Host, "Off", root).AddComponent<Listener>();
        off.GameObject.SetActive(false);
        root.AddComponent<Tagged>(); // no receiver: nothing happens

        root.BroadcastMessage("Hear", "hello");
        // With no argument the string parameter arrives as null, which Hear records as "(none)".
        root.BroadcastMessage("Hear");
        // A name that no component has is ignored and does not throw.
        root.BroadcastMessage("NobodyHasThis");

        Assert.Equal(["hello", "(none)"], a.Heard);
        Assert.Equal(["hello", "(none)"], b.Heard);
        Assert.Empty(off.Heard);
    }

    /// <summary>
    /// Reads the children by index, so the result shows the current sibling order.
    /// </summary>
    private static string[] Names(GameObject parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name).ToArray();

    private sealed class Tagged : Behaviour;

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Private, and called by its name through BroadcastMessage, so renaming it breaks the test
        /// without a compile error.
        /// </summary>
        private void Hear(string text) => Heard.Add(text ?? "(none)");
    }
}
