/*
 * Feeds malformed templates to the loader and checks that each is refused with a message naming
 * its file, line and reason. The main theory writes one bad YAML text per row as Prefabs/Bad.yaml,
 * tries to instantiate it, and expects null, a single logged error and an empty scene. A separate
 * test nests one failing template in another and checks the messages of both files, columns
 * included.
 */
using System.Text.RegularExpressions;
using Engine.Templates;

namespace Engine.Tests.Templates;

public sealed class TemplateLoadingErrorTests
{
    // Each file is Prefabs/Bad.yaml; the line is where the error is reported.
    public static TheoryData<string, int, string> BadTemplates => new()
    {
        { "name: Bad\ncomponents:\n  - Nope\n", 3, "unknown component 'Nope'" },
        { "name: Bad\ncomponents:\n  - Probe: { lable: x }\n", 3, "unknown field 'lable' on Probe; its fields are .*label" },
        { "name: Bad\nactiv: false\n", 2, "unknown key 'activ'" },
        { "name: Bad\ncomponents:\n  - Holder:\n      target: Body/Missing\nchildren:\n  - name: Body\n", 4, "no object at 'Body/Missing' \\('Missing' not found\\)" },
        { "name: Bad\ncomponents:\n  - Holder: { probe: Body }\nchildren:\n  - name: Body\n", 3, "'Body' has no Probe component" },
        { "name: Bad\ncomponents:\n  - Holder: { target: Twin }\nchildren:\n  - name: Twin\n  - name: Twin\n", 3, "'Twin' is ambiguous" },
        { "name: Bad\ncomponents:\n  - AllKinds: { note: Texts/Missing }\n", 3, "no TextAsset at 'Texts/Missing'" },
        { "name: Bad\ncomponents:\n  - Probe: { count: 12abc }\n", 3, "'12abc' is not a whole number \\(Probe.count\\)" },
        { "name: Bad\ncomponents:\n  - AllKinds:\n      tint: #FF0000\n", 4, "AllKinds.tint needs a value; colours are quoted" },
        { "name: Bad\ncomponents:\n  - AllKinds: { mood: Sad }\n", 3, "'Sad' is not a Mood \\(Calm, Happy\\)" },
        { "name: Bad\ncomponents:\n  - AllKinds: { notWritable: {} }\n", 3, "AllKinds.notWritable is a Dictionary`2, which a template cannot write" },
        { "name: Bad\nposition: [1, 2]\n", 2, "expected 3 numbers \\[x, y, z\\], found 2" },
        { "name: Bad\nrect: { sizeDelta: [10] }\n", 2, "expected 2 numbers \\[x, y\\], found 1" },
        { "name: Bad\nchildren:\n  - template: Prefabs/Missing\n", 3, "template 'Prefabs/Missing' did not load" },
        { "name: Bad\nchildren:\n  - template: Prefabs/Bad\n", 3, "template 'Prefabs/Bad' contains itself" },
        { "name: Bad\nchildren:\n  - template: Prefabs/Button\n    overrides:\n      Lable:\n        Probe: { label: x }\n", 5, "no object at 'Lable'" },
        { "name: Bad\nchildren:\n  - template: Prefabs/Button\n    overrides:\n      Label:\n        Holder: { other: . }\n", 6, "'Label' has no Holder component to override" },
        { "name: Bad\nchildren:\n  - template: Prefabs/Button\n    components: []\n", 4, "a nested template takes no 'components'" },
        { "name: Bad\nactive: true\nactive: false\n", 3, "Duplicate key" },
        { "name: Bad\nposition: [1,\n", 3, "" },
        { "name: Bad\nchildren:\n  - components: []\n", 3, "an object needs a name" },
        { "name: Bad\ncomponents:\n  - DataHolder:\n      tuning: { sped: 2 }\n", 4, "unknown field 'sped' on DataHolder.tuning; its fields are speed, mood, range, spans, probe" },
        { "name: Bad\ncomponents:\n  - DataHolder:\n      span: { min: 1, max: wide }\n", 4, "'wide' is not a number \\(Span.Max\\)" },
        { "name: Bad\ncomponents:\n  - DataHolder:\n      tuning: { probe: Nowhere }\n", 4, "no object at 'Nowhere'" },
        { "name: Bad\ncomponents:\n  - DataHolder:\n      tuning: 2\n", 4, "no Tuning at '2'" },
        { "name: Bad\ncomponents:\n  - AllKinds:\n      note: { text: x }\n", 4, "expected a resource path for AllKinds.note" },
        { "name: Bad\ncomponents:\n  - DataHolder:\n      maybe: lots\n", 4, "'lots' is not a whole number" },
        { "name: Bad\ncomponents:\n  - ParticleSystem:\n      sizeOverLifetime: { size: { keys: [] } }\n", 4, "A curve needs at least one key" },
        { "name: Bad\ncomponents:\n  - ParticleSystem:\n      shape: { type: Star }\n", 4, "'Star' is not a ParticleShapeType" },
    };

    [Theory]
    [MemberData(nameof(BadTemplates))]
    public void A_bad_template_is_refused_with_its_file_and_line(string yaml, int line, string reason)
    {
        // The real Button fixture is copied in because some rows nest it, and the temporary folder
        // is all the host can load from; without it those rows would fail with "did not load"
        // instead.
        using var content = new TempContent(("Prefabs/Bad.yaml", yaml), ("Prefabs/Button.yaml", File.ReadAllText(Path.Combine(TemplateHosts.FixtureFolder, "Prefabs/Button.yaml"))));
        using var t = TemplateHosts.Create(content.Folder);
        // Only the file and line are escaped; the column may be any number. The first row becomes
        // ^Prefabs/Bad\.yaml:3:\d+: .*unknown component 'Nope'.
        var expected = "^" + Regex.Escape($"Prefabs/Bad.yaml:{line}:") + @"\d+: .*" + reason;
        // Announced before instantiating, since the error is logged during that call.
        t.ExpectError(expected);

        Assert.Null(t.Host.Templates.Instantiate("Prefabs/Bad"));

        // Single also guards against follow-on errors: one mistake must give one message.
        Assert.Matches(expected, Assert.Single(t.Errors).Message);
        Assert.Equal(0, t.Host.Scenes.ActiveScene.RootCount);
    }

    [Fact]
    public void A_nested_template_that_fails_is_reported_in_its_own_file_too()
    {
        using var content = new TempContent(
            ("Prefabs/Outer.yaml", "name: Outer\nchildren:\n  - template: Prefabs/Inner\n"),
            ("Prefabs/Inner.yaml", "name: Inner\ncomponents:\n  - Nope\n"));
        using var t = TemplateHosts.Create(content.Folder);
        t.ExpectError("^Prefabs/(Inner|Outer).yaml:3:");

        // Loading alone is enough to find the fault; nothing is instantiated here.
        Assert.Null(t.Host.Resources.Load<Template>("Prefabs/Outer"));

        // The inner file comes first because it fails while the outer one is still being read.
        // Columns count from 1: in "  - Nope" the name starts at 5, and in "  - template:
        // Prefabs/Inner" the path starts at 15.
        Assert.Equal(["Prefabs/Inner.yaml:3:5: unknown component 'Nope'", "Prefabs/Outer.yaml:3:15: template 'Prefabs/Inner' did not load"],
            t.Errors.Select(e => e.Message));
    }
}
