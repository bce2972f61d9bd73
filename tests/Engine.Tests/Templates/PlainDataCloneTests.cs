/*
 * Checks that object references held inside plain structs are remapped like those a component
 * holds directly. A template with two such references is instantiated twice and one instance is
 * cloned; in each of the three trees the links must point at that tree's own Arm and Hand.
 */
using Engine.Core;
using Engine.Templates;

namespace Engine.Tests.Templates;

/// <summary>A plain-data struct that names an object of its template, as a spring bone names its bone.</summary>
public struct Link
{
    public Transform? bone;
    public float weight = 1f;

    /// <summary>
    /// The initializer of weight runs only through a constructor: new Link() gives 1, but
    /// default(Link) gives 0.
    /// </summary>
    public Link()
    {
    }
}

public sealed class LinkHolder : Behaviour
{
    public Link[] links = [];
}

public sealed class PlainDataCloneTests
{
    /// <summary>
    /// The second link leaves out weight and so has to get 1 from the struct's constructor. Bones
    /// are named by their path below the root.
    /// </summary>
    private const string Chain = """
        name: Chain
        components:
          - LinkHolder:
              links:
                - { bone: Arm, weight: 0.5 }
                - { bone: Arm/Hand }
        children:
          - name: Arm
            children:
              - name: Hand
        """;

    [Fact]
    public void References_inside_plain_data_point_into_each_copy_and_clone()
    {
        using var content = new TempContent(("Prefabs/Chain.yaml", Chain));
        using var t = TemplateHosts.Create(content.Folder);

        var first = t.Host.Templates.Instantiate("Prefabs/Chain")!;
        var second = t.Host.Templates.Instantiate("Prefabs/Chain")!;
        // Cloned from an instance and not from the template, so its links must leave the objects
        // of first behind.
        var clone = ObjectCloner.Clone(first);

        foreach (var copy in new[] { first, second, clone })
        {
            var links = copy.GetComponent<LinkHolder>()!.links;
            Assert.Equal([0.5f, 1f], links.Select(l => l.weight));
            Assert.Same(copy.Find("Arm")!.Transform, links[0].bone);
            Assert.Same(copy.Find("Arm/Hand")!.Transform, links[1].bone);
        }
    }
}
