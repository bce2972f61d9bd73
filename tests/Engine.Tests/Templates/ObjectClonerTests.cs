/*
 * Covers ObjectCloner.Clone, which copies a GameObject with its children and components. The tests
 * fix what a clone owns and what it shares: references within the copied tree move to the copies,
 * those leading outside stay, and lists are new. They also fix the order of the work, as creation
 * hooks may run only when the copy is filled in and has its parent. BuildCard makes the card with
 * a Face child that the reference, copying and placement tests clone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Templates;
using TestSupport;

namespace Engine.Tests.Templates;

public sealed class ObjectClonerTests
{
    [Fact]
    public void A_clone_remaps_references_inside_its_tree_and_keeps_those_outside()
    {
        using var t = new TestHost();
        var outside = new GameObject(t.Host, "Outside");
        var card = BuildCard(t.Host, outside);

        var clone = ObjectCloner.Clone(card);

        var holder = clone.GetComponent<Holder>()!;
        var face = clone.Find("Face")!;
        Assert.Same(face, holder.target);
        Assert.Same(face.Transform, holder.targetTransform);
        Assert.Same(face.GetComponent<Probe>(), holder.probe);
        Assert.Same(outside, holder.other);
        // The list mixes both kinds of reference: face is replaced by its copy, outside is kept,
        // and the order holds.
        Assert.Equal([face, outside], holder.items);
        // Equal contents are not enough, since a shared list would carry a change in the clone
        // back to the original.
        Assert.NotSame(card.GetComponent<Holder>()!.items, holder.items);
        Assert.Equal([face], holder.array);

        var probe = face.GetComponent<Probe>()!;
        Assert.Equal(("face", 4), (probe.label, probe.count));
        Assert.Equal([7], probe.numbers);
        Assert.NotSame(card.Find("Face")!.GetComponent<Probe>()!.numbers, probe.numbers);
        Assert.False(probe.Enabled);
    }

    [Fact]
    public void A_clone_copies_names_flags_layers_and_placement_and_skips_what_is_being_destroyed()
    {
        using var t = new TestHost();
        var card = BuildCard(t.Host, outside: null);
        // Destroyed right before the clone, with no step of the host in between. The ChildCount of
        // 1 below counts Face alone.
        new GameObject(t.Host, "Doomed", card).Destroy();

        var clone = ObjectCloner.Clone(card);

        var face = clone.Find("Face")!;
        Assert.Equal(("Card", "UI", 1), (clone.Name, clone.Layer, clone.ChildCount));
        Assert.Equal(("UI", false), (face.Layer, face.ActiveSelf));
        Assert.Equal(new Vector3(1, 2, 3), face.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), face.Transform.LocalScale);
    }

    /// <summary>
    /// Keeping the local placement adds the card's 5 to the parent's 10 and gives 15. Keeping the
    /// world placement leaves the clone at 5, so its local x has to become -5.
    /// </summary>
    [Theory]
    [InlineData(false, 15f)]
    [InlineData(true, 5f)]
    public void A_clone_keeps_the_local_or_the_world_placement_of_the_original(bool worldPositionStays, float worldX)
    {
        using var t = new TestHost();
        var card = BuildCard(t.Host, outside: null);
        card.Transform.LocalPosition = new Vector3(5, 0, 0);
        var parent = new GameObject(t.Host, "Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);

        var clone = ObjectCloner.Clone(card, parent, worldPositionStays);

        Assert.Same(parent, clone.Parent);
        Assert.Equal(worldX, clone.Transform.Position.X);
    }

    [Fact]
    public void A_clone_is_complete_before_its_creation_hooks_run()
    {
        using var t = new TestHost();
        var original = new GameObject(t.Host, "Original");
        original.AddComponent<CreationWitness>().label = "witness";
        new GameObject(t.Host, "Child", original).AddComponent<Probe>().label = "child";
        var parent = new GameObject(t.Host, "Parent");
        // Drops whatever building the original logged, so the single message expected below can
        // only be the clone's.
        t.Log.Clear();

        var clone = ObjectCloner.Clone(original, parent);

        var witness = clone.GetComponent<CreationWitness>()!;
        // These were noted while the creation hook ran: the label shows that fields were already
        // copied, "Parent" that the clone was already attached, and "child" on the next line that
        // its children were there with their values.
        Assert.Equal(("witness", "Parent"), (witness.labelSeen, witness.topSeen));
        Assert.Equal(["child"], witness.probesSeen);
        Assert.Equal(["created witness"], t.Log.AtLevel(LogLevel.Info).Select(e => e.Message));
    }

    /// <summary>
    /// When outside is given, it is the one object the Holder refers to beyond the card's own tree.
    /// With null, items holds only face and the card refers to nothing outside itself.
    /// </summary>
    private static GameObject BuildCard(EngineHost host, GameObject? outside)
    {
        var card = new GameObject(host, "Card") { Layer = "UI" };
        var face = new GameObject(host, "Face", card) { Layer = "UI" };
        face.Transform.LocalPosition = new Vector3(1, 2, 3);
        // The one-argument constructor sets all three parts to 2.
        face.Transform.LocalScale = new Vector3(2);
        var probe = face.AddComponent<Probe>();
        (probe.label, probe.count, probe.numbers, probe.Enabled) = ("face", 4, [7], false);
        face.SetActive(false);
        var holder = card.AddComponent<Holder>();
        // The same child is referred to as an object, a transform, a component, a list item and an
        // array item, because each form has to be remapped.
        holder.target = face;
        holder.targetTransform = face.Transform;
        holder.probe = probe;
        holder.other = outside;
        holder.items = outside is null ? [face] : [face, outside];
        holder.array = [face];
        return card;
    }
}
