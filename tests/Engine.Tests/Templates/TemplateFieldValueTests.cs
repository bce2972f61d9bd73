/*
 * Checks that values written in YAML templates arrive in component fields with the right type and
 * content. One test instantiates the AllKinds fixture and compares it field by field. The other
 * writes its own YAML through TempContent and instantiates it twice, showing that nested plain
 * data is built anew for each copy while component paths inside it resolve within that copy.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Templates;

namespace Engine.Tests.Templates;

public sealed class TemplateFieldValueTests
{
    [Fact]
    public void Every_kind_of_field_is_read()
    {
        using var t = TemplateHosts.WithFixtures();

        var k = t.Host.Templates.Instantiate("Prefabs/AllKinds")!.GetComponent<AllKinds>()!;

        Assert.Equal((true, -42, 9_000_000_000L, (byte)255, 1.5f, -2250.0), (k.flag, k.whole, k.big, k.small, k.real, k.precise));
        // The field nothing starts as "set in code", so null here proves that a template null
        // overwrites an initializer. quotedNull must hold the four-letter string instead.
        Assert.Equal(("Hello: world", null, "null"), (k.text, k.nothing, k.quotedNull));
        Assert.Equal((Mood.Happy, Parts.Hat | Parts.Shoes), (k.mood, k.parts));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2.5f, -3), new Vector4(1, 2, 3, 4)), (k.v2, k.v3, k.v4));
        Assert.Equal(new Vector3(0, 90, 0), EulerAngles.FromQuaternion(k.turn), new Vector3Comparer(0.01f));
        Assert.Equal(("#FF000080", new Color32(0, 255, 0)), (k.tint.ToHex(), k.tint32));
        Assert.Equal([1, 2, 3], k.numbers);
        Assert.Equal(["a", "b"], k.words);
        Assert.Equal("A note.\n", k.note!.Text);
        Assert.Same(t.Host.Resources.Load<Template>("Prefabs/Button"), k.spawn);
        Assert.Equal(7, k.Counter);
        Assert.False(k.Enabled);
    }

    [Fact]
    public void Plain_data_is_written_by_its_fields_and_every_copy_gets_its_own()
    {
        using var content = new TempContent(("Prefabs/Data.yaml", """
            name: Data
            components:
              - DataHolder:
                  tuning: { speed: 2.5, range: { min: -1, max: 1 }, spans: [{ max: 4 }], probe: Body }
                  span: { min: 3 }
                  tunings: [{ mood: Calm }, {}]
                  maybe: ~
            children:
              - name: Body
                components: [Probe]
            """));
        // Declared after content, so it is disposed first and the folder is deleted only once the
        // host is gone.
        using var t = TemplateHosts.Create(content.Folder);

        var first = t.Host.Templates.Instantiate("Prefabs/Data")!;
        var second = t.Host.Templates.Instantiate("Prefabs/Data")!;

        var data = first.GetComponent<DataHolder>()!;
        var tuning = data.tuning!;
        // The YAML gives no mood, so Happy is the initializer of Tuning showing through; the same
        // goes for Min = 0 in the span that sets only max.
        Assert.Equal((2.5f, Mood.Happy, -1f, 1f), (tuning.speed, tuning.mood, tuning.range.Min, tuning.range.Max));
        Assert.Equal((0f, 4f), (tuning.spans.Single().Min, tuning.spans.Single().Max));
        Assert.Same(first.Find("Body")!.GetComponent<Probe>(), tuning.probe);
        Assert.Equal((3f, 0f), (data.span.Min, data.span.Max));
        // The empty mapping {} still creates a Tuning, with its initial values Happy and 1.
        Assert.Equal([(Mood.Calm, 1f), (Mood.Happy, 1f)], data.tunings.Select(d => (d.mood, d.speed)));
        Assert.Null(data.maybe);

        var other = second.GetComponent<DataHolder>()!;
        Assert.NotSame(tuning, other.tuning);
        Assert.NotSame(tuning.spans, other.tuning!.spans);
        Assert.Same(second.Find("Body")!.GetComponent<Probe>(), other.tuning.probe);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant hash keeps the contract: two vectors within tolerance count as equal and so
        /// must not hash differently.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
