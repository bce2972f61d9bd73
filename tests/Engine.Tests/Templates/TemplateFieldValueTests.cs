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

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
