using System.Numerics;

namespace DancerGen;

/// <summary>
/// The importer's test model: a strip skinned to two bones ("Root" and its child "Tip"), whose weights are written
/// unnormalised (0.6 and 0.2) so the test can see them brought to a sum of one, and a second, rigid part with two
/// materials.
/// </summary>
internal static class Fixture
{
    public static void Write(string file)
    {
        Bone[] bones = [new("Root", -1, new(0, 0, 0)), new("Tip", 0, new(0, 1, 0))];
        var strip = new MeshBuilder("Strip") { SkinOf = p => new Skin4(new Vector4(0, 1, 0, 0), new Vector4(0.6f * (1 - p.Y), 0.2f + 0.6f * p.Y, 0, 0)) };
        strip.Tube([(new(0, 0, 0), 0.1f, 0.1f), (new(0, 0.5f, 0), 0.1f, 0.1f), (new(0, 1, 0), 0.1f, 0.1f)], 4);
        var red = new MeshBuilder("Red");
        red.Ellipsoid(new Vector3(1, 0, 0), new Vector3(0.2f), 6, 4);
        var blue = new MeshBuilder("Blue");
        blue.Ellipsoid(new Vector3(-1, 0, 0), new Vector3(0.2f), 6, 4);
        GlbWriter.Write(file, bones, [
            new Part("Strip", [(strip, Suit.Rgba("#FF7EB6"), null)]),
            new Part("Balls", [(red, Suit.Rgba("#E0457B"), null), (blue, Suit.Rgba("#7CC8FF", 0.5f), null)], Rigid: true),
        ], check: false);
    }
}
