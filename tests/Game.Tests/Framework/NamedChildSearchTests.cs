/*
 * Checks how OrbUtils finds children by name and how ObjectHelper finds a component among
 * ancestors. Build turns a compact text into a tree of objects, the search runs from its root, and
 * PathOf turns the hit back into a path, so that two objects of one name can be told apart.
 */
using Engine.Core;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class NamedChildSearchTests
{
    // Trees are written as "name(child,child(grandchild))"; the search result is named by its path.
    [Theory]
    [InlineData("root(a(x),x)", "x", "root/x")]
    [InlineData("root(a(b(c(x))),b(x))", "x", "root/a/b/c/x")]
    [InlineData("root(x)", "root", null)]
    [InlineData("root(X)", "x", null)]
    [InlineData("root(x )", "x", null)]
    [InlineData("root(a(b),b)", "b", "root/b")]
    public void The_search_order_is_direct_children_first_then_each_subtree(string tree, string name, string? expected)
    {
        using var t = GameTestHost.Create();
        var root = Build(t.Host, tree, null);
        // In "root(a(x),x)" the direct child wins although a comes first. With no direct hit, a's
        // subtree is exhausted before b's, so the deep root/a/b/c/x beats the nearer root/b/x. The
        // start object itself doesn't count, and names must match in case and spaces.
        var found = OrbUtils.FindObjectByNameInAllChildren(root, name);
        Assert.Equal(expected, found is null ? null : PathOf(found));
    }

    [Fact]
    public void Inactive_children_are_found_and_direct_search_looks_one_level_down()
    {
        using var t = GameTestHost.Create();
        var root = Build(t.Host, "root(a(x),y)", null);
        root.Find("a")!.SetActive(false);
        Assert.NotNull(OrbUtils.FindObjectByNameInAllChildren(root, "x"));
        Assert.Null(OrbUtils.FindObjectByName(root, "x"));
        Assert.Null(OrbUtils.FindObjectByName(null, "x"));
        Assert.Empty(t.Log.Entries);
    }

    [Fact]
    public void Component_in_parent_skips_the_object_itself()
    {
        using var t = GameTestHost.Create();
        var root = Build(t.Host, "root(a(b))", null);
        var own = root.Find("a/b")!.AddComponent<Marker>();
        var top = root.AddComponent<Marker>();
        // The search starts at the parent: b's own Marker is passed over, a has none, so root's is
        // found. Root has no parent, hence the null below.
        Assert.Same(top, ObjectHelper.FindComponentInParent<Marker>(own.GameObject));
        Assert.Null(ObjectHelper.FindComponentInParent<Marker>(root));
    }

    private sealed class Marker : Behaviour;

    private static string PathOf(GameObject obj) => obj.Parent is null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;

    private static GameObject Build(EngineHost host, string tree, GameObject? parent)
    {
        var open = tree.IndexOf('(');
        var name = open < 0 ? tree : tree[..open];
        var node = new GameObject(host, name, parent);
        if (open < 0)
            return node;
        // The text must end with its closing bracket, which is dropped here: "root(a(x),x)" leaves
        // "a(x),x".
        var inner = tree[(open + 1)..^1];
        var depth = 0;
        var start = 0;
        // Runs one past the end so that the last child, which no comma follows, is built too. A
        // comma splits only at depth 0, which keeps a nested list whole for the recursive call.
        for (var i = 0; i <= inner.Length; i++)
        {
            if (i == inner.Length || (inner[i] == ',' && depth == 0))
            {
                Build(host, inner[start..i], node);
                start = i + 1;
            }
            else if (inner[i] == '(')
            {
                depth++;
            }
            else if (inner[i] == ')')
            {
                depth--;
            }
        }

        return node;
    }
}
