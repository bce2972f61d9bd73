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
}
