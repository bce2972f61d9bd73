/*
 * Checks scenes loaded by name from scene files: a good one with two roots, a name without a file,
 * and files with faulty content. A scene has no single root, so a reference names a root object
 * first and goes down from there. Failures are logged and do not throw, and a faulty file is still
 * known by its name until it is loaded.
 */
using Engine.Core;

namespace Engine.Tests.Templates;

public sealed class SceneFileTests
{
    [Fact]
    public void A_scene_file_loads_by_name_with_references_across_its_roots()
    {
        using var t = TemplateHosts.WithFixtures();

        Assert.True(t.Host.Scenes.Exists("Sample"));
        var scene = t.Host.Scenes.Load("Sample")!;

        var roots = new List<GameObject>();
        scene.GetRootObjects(roots);
        Assert.Equal(["World", "UI"], roots.Select(r => r.Name));
        // World comes before UI, yet refers into it, so references can be resolved only once the
        // objects of both roots exist.
        Assert.Same(roots[1].Find("Ok/Label"), roots[0].GetComponent<Holder>()!.target);
        Assert.Same(roots[1], roots[0].GetComponent<Holder>()!.other);
        Assert.Equal("UI", roots[1].Find("Ok/Label")!.Layer);
        Assert.Same(scene, t.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void A_scene_name_without_a_file_is_unknown()
    {
        using var t = TemplateHosts.WithFixtures();
        t.ExpectError("Scene 'Nowhere' is not known");

        Assert.False(t.Host.Scenes.Exists("Nowhere"));
        Assert.Null(t.Host.Scenes.Load("Nowhere"));
    }

    // Each file is Scenes/Bad.scene.yaml; the line is where the error is reported.
    public static TheoryData<string, int, string> BadScenes => new()
    {
        { "object:\n  - name: World\n", 1, "unknown key 'object'; expected one of objects" },
        { "objects:\n  name: World\n", 2, "'objects' is a list of objects" },
        { "objects:\n  - World\n", 2, "an object is a mapping" },
        { "objects:\n  - name: World\n    components:\n      - Holder: { other: . }\n", 4, "a scene has no single root" },
        { "objects:\n  - name: World\n    components:\n      - Holder: { other: UI }\n", 4, "no object at 'UI'" },
        { "- name: World\n", 1, "a scene file is a mapping with the key 'objects'" },
        { "", 1, "the file is empty" },
    };

    /// <summary>
    /// Each case gives the file's text, the line the error must name and a pattern for the reason.
    /// Refused loads the file twice and accepts only one logged error.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadScenes))]
    public void A_bad_scene_file_is_refused_with_its_file_and_line(string yaml, int line, string reason) =>
        ContentErrorAssert.Refused("Scenes/Bad.scene.yaml", yaml, line, reason, t =>
        {
            Assert.True(t.Host.Scenes.Exists("Bad"));
            t.Host.Scenes.Load("Bad");
            // Nothing may be left from a failed load. In the case with "other: UI" the World
            // object itself is well formed, and still it must not appear in the active scene.
            Assert.Equal(0, t.Host.Scenes.ActiveScene.RootCount);
        });
}
