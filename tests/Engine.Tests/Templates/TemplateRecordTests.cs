/*
 * Tests classes marked TemplateRecord, which a template writes as mappings inside a component's
 * field. The Chain template fills an array of Link records whose bone paths point at child
 * objects. Two instantiated copies and one ObjectCloner clone must each own their records and
 * refer to their own bones, and a misspelled field must be reported with its line.
 */
using Engine.Core;
using Engine.Templates;

namespace Engine.Tests.Templates;

[TemplateRecord]
public sealed class Link
{
    public Transform? bone;
    /// <summary>
    /// The second link in Chain gives no weight, so the test's expected 1 comes from this
    /// initializer.
    /// </summary>
    public float weight = 1f;
}

public sealed class LinkHolder : Behaviour
{
    public Link[] links = [];
}

public sealed class TemplateRecordTests
{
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
    public void Records_are_read_as_mappings_with_paths_and_each_copy_and_clone_gets_its_own()
    {
        using var content = new TempContent(("Prefabs/Chain.yaml", Chain));
        using var t = TemplateHosts.Create(content.Folder);

        var first = t.Host.Templates.Instantiate("Prefabs/Chain")!;
        var second = t.Host.Templates.Instantiate("Prefabs/Chain")!;
        // Cloned from a live copy rather than from the template, so its bones must be redirected
        // from the first tree into the new one.
        var clone = ObjectCloner.Clone(first);

        foreach (var copy in new[] { first, second, clone })
        {
            var links = copy.GetComponent<LinkHolder>()!.links;
            Assert.Equal([0.5f, 1f], links.Select(l => l.weight));
            Assert.Same(copy.Find("Arm")!.Transform, links[0].bone);
            Assert.Same(copy.Find("Arm/Hand")!.Transform, links[1].bone);
        }

        var records = new[] { first, second, clone }.Select(c => c.GetComponent<LinkHolder>()!.links[0]).ToArray();
        // Link does not override Equals, so Distinct compares references; a count of 3 means no
        // record is shared, even though the weights are equal.
        Assert.Equal(3, records.Distinct().Count());
    }

    [Fact]
    public void An_unknown_record_field_names_the_file_and_line()
    {
        using var content = new TempContent(("Prefabs/Chain.yaml", Chain.Replace("weight: 0.5", "wieght: 0.5")));
        using var t = TemplateHosts.Create(content.Folder);
        t.ExpectError(@"Prefabs/Chain\.yaml:5:.*unknown field 'wieght' on Link");

        Assert.Null(t.Host.Templates.Instantiate("Prefabs/Chain"));
    }
}
