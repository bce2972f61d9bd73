/*
 * Covers what happens when a loaded template is turned into live objects: references, names,
 * layers, placement, creation hooks, rect transforms and failures. Tests go through
 * Templates.Instantiate with a path, or load a Template and call Instantiate on it, then inspect
 * the resulting tree with Find and GetComponent. Some use the shared fixtures, others write a
 * small YAML file into a TempContent folder, which must exist before the host is created over it.
 * CreationWitness records what its hook could see, which is how the hook tests learn about timing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Templates;

namespace Engine.Tests.Templates;

public sealed class TemplateInstantiationTests
{
    [Fact]
    public void Each_copy_of_a_three_level_template_refers_to_its_own_objects()
    {
        using var t = TemplateHosts.WithFixtures();
        var template = t.Host.Resources.Load<Template>("Prefabs/Panel")!;

        var first = template.Instantiate();
        var second = template.Instantiate();

        // Expected objects are looked up inside the copy under test, so a reference leaking to the
        // template or to the other copy fails here.
        foreach (var copy in new[] { first, second })
        {
            var holder = copy.GetComponent<Holder>()!;
            var body = copy.Find("Body")!;
            var icon = copy.Find("Body/Icon")!;
            Assert.Same(icon, holder.target);
            Assert.Same(body.Transform, holder.targetTransform);
            Assert.Same(icon.GetComponent<Probe>(), holder.probe);
            Assert.Equal([copy, body, icon], holder.items);
            // The null entry must survive as an element; dropping it would shorten the array to
            // one.
            Assert.Equal([icon, null], holder.array);
        }

        // Besides the objects, the lists held by components must be separate, or adding to one
        // copy's list would change the other.
        Assert.NotSame(first.Find("Body/Icon"), second.Find("Body/Icon"));
        Assert.NotSame(first.GetComponent<Holder>()!.items, second.GetComponent<Holder>()!.items);
        Assert.NotSame(first.Find("Body/Icon")!.GetComponent<Probe>()!.numbers, second.Find("Body/Icon")!.GetComponent<Probe>()!.numbers);
    }

    [Fact]
    public void A_copy_takes_names_flags_layers_and_placement_from_the_template()
    {
        using var t = TemplateHosts.WithFixtures();

        var panel = t.Host.Templates.Instantiate("Prefabs/Panel")!;

        var body = panel.Find("Body")!;
        var icon = panel.Find("Body/Icon")!;
        Assert.Equal(("Panel", "UI", true), (panel.Name, panel.Layer, panel.ActiveInHierarchy));
        Assert.Equal(("UI", true), (body.Layer, body.ActiveSelf));
        Assert.Equal(("Default", false), (icon.Layer, icon.ActiveSelf));
        Assert.Equal(new Vector3(0, -10, 0), body.Transform.LocalPosition);
        Assert.Equal(3, icon.GetComponent<Probe>()!.count);
        Assert.Contains(panel, t.Host.Scenes.ActiveScene.RootList);
    }

    [Fact]
    public void Creation_hooks_run_after_the_whole_copy_is_built_and_attached()
    {
        using var t = TemplateHosts.WithFixtures();
        // The parent gives the hierarchy a top outside the template. Seeing "Parent" from within a
        // hook is possible only if the copy was attached before the hook ran.
        var parent = new GameObject(t.Host, "Parent");

        var copy = t.Host.Templates.Instantiate("Prefabs/Witnessed", parent)!;

        var root = copy.GetComponent<CreationWitness>()!;
        var child = copy.Find("Child")!.GetComponent<CreationWitness>()!;
        Assert.Equal("root", root.labelSeen);
        // The root's hook runs before the child's, yet it already sees the child's Probe with its
        // label filled in, so all objects and fields are in place before the first hook.
        Assert.Equal(["child"], root.probesSeen);
        Assert.Equal("Parent", root.topSeen);
        Assert.Equal("Parent", child.topSeen);
        Assert.Equal(["created root", "created child"], t.Log.AtLevel(LogLevel.Info).Select(e => e.Message));
    }

    [Fact]
    public void An_inactive_template_root_waits_for_activation_before_its_hooks_run()
    {
        using var content = new TempContent(("Prefabs/Sleeper.yaml", """
            name: Sleeper
            active: false
            components:
              - CreationWitness: { label: sleeper }
            """));
        using var t = TemplateHosts.Create(content.Folder);

        var copy = t.Host.Templates.Instantiate("Prefabs/Sleeper")!;
        Assert.False(copy.ActiveSelf);
        // labelSeen is written only in OnCreate, so null means the hook has not run, although the
        // component already exists.
        Assert.Null(copy.GetComponent<CreationWitness>()!.labelSeen);

        copy.SetActive(true);
        Assert.Equal("sleeper", copy.GetComponent<CreationWitness>()!.labelSeen);
    }

    /// <summary>
    /// The parent stands at x = 10 and the template at (1, 2, 3). With false the template position
    /// is local, giving world x 10 + 1 = 11; with true it is kept as the world position, so x stays
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(false, 11f, 2f)]
    [InlineData(true, 1f, 2f)]
    public void The_root_keeps_its_local_or_its_world_placement_under_the_parent(bool worldPositionStays, float worldX, float worldY)
    {
        using var content = new TempContent(("Prefabs/Moved.yaml", "name: Moved\nposition: [1, 2, 3]\n"));
        using var t = TemplateHosts.Create(content.Folder);
        var parent = new GameObject(t.Host, "Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);

        var copy = t.Host.Templates.Instantiate("Prefabs/Moved", parent, worldPositionStays)!;

        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(worldX, worldY, 3), copy.Transform.Position);
    }

    [Fact]
    public void A_rect_reaches_the_installed_builder_and_references_find_its_transform()
    {
        using var content = new TempContent(("Prefabs/Framed.yaml", """
            name: Framed
            components:
              - RectHolder: { frame: Frame }
            children:
              - name: Frame
                position: [0, 0, 5]
                rect: { anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [-20, -20] }
            """));
        using var t = TemplateHosts.Create(content.Folder);
        // The builder has to be installed before instantiating, because the rect key is turned
        // into a transform through it.
        t.Host.Templates.RectTransforms = new FakeRectBuilder();

        var copy = t.Host.Templates.Instantiate("Prefabs/Framed")!;

        var frame = (FakeRectTransform)copy.Find("Frame")!.Transform;
        Assert.Same(frame, copy.GetComponent<RectHolder>()!.frame);
        // Starting from Default means that rect members the YAML leaves out must keep their
        // default values. new Vector2(-20) sets both axes, matching [-20, -20].
        Assert.Equal(TemplateRect.Default with { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-20) }, frame.Rect);
        // An object with a rect still takes its position: the z of 5 must reach the transform the
        // builder added.
        Assert.Equal(5f, frame.LocalPosition.Z);
    }

    [Fact]
    public void A_throwing_setter_leaves_nothing_in_the_scene()
    {
        using var content = new TempContent(("Prefabs/Broken.yaml", """
            name: Broken
            children:
              - name: Child
                components:
                  - Fragile: { value: 1 }
            """));
        using var t = TemplateHosts.Create(content.Folder);

        // Assert.Throws accepts only this exact type, so the setter's exception must come out
        // unwrapped rather than inside a reflection exception.
        Assert.Throws<InvalidOperationException>(() => t.Host.Templates.Instantiate("Prefabs/Broken"));

        // The root was already under construction when its child's setter threw, so an empty list
        // shows that no half-built tree stays behind.
        Assert.Empty(t.Host.Scenes.ActiveScene.RootList);
    }

    [Fact]
    public void Templates_load_once_by_path_and_only_as_templates()
    {
        using var t = TemplateHosts.WithFixtures();

        Assert.Same(t.Host.Resources.Load<Template>("Prefabs/Button"), t.Host.Resources.Load<Template>("Prefabs/Button"));
        Assert.IsType<Template>(t.Host.Resources.Load<object>("Prefabs/Button"));
        // The path exists but holds a template, so asking for another type gives null. The two
        // calls below fail as well, one for naming a text and one for differing only in letter
        // case; the three refusals match the three warnings.
        Assert.Null(t.Host.Resources.Load<TextAsset>("Prefabs/Button"));
        Assert.Null(t.Host.Templates.Instantiate("Texts/Note"));
        Assert.Null(t.Host.Templates.Instantiate("prefabs/button"));
        Assert.Equal(3, t.Warnings.Count);
    }
}

/// <summary>A component whose setter fails, as a buggy component might.</summary>
public sealed class Fragile : Component
{
    /// <summary>
    /// Any write throws, whatever the value, so the template's "value: 1" fails while fields are
    /// being filled in.
    /// </summary>
    public int Value
    {
        get => 0;
        set => throw new InvalidOperationException("fragile " + value);
    }
}
