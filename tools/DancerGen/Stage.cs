using System.Numerics;

namespace DancerGen;

/// <summary>One stage set: its floor, backdrop and light colours (hex, palette) and its size.</summary>
internal sealed record StageLook(string Name, string Floor, string FloorRing, string BackdropTop, string BackdropBottom, string Motif, string[] Beams, float Radius);

/// <summary>
/// The dance stages: a round two-tone platform, a rounded backdrop with a soft gradient and big motifs, an arch of
/// bulbs and see-through light beams. Three sets (solo, queen, duel), solo and duel in a normal and a cool colouring.
/// </summary>
internal static class Stage
{
    public static IReadOnlyList<StageLook> All { get; } =
    [
        new("Stage_Solo_Normal", "#FFF6EC", "#FF7EB6", "#FFB3D4", "#FFF6EC", "#FFFFFF", ["#FFE27A", "#FF7EB6", "#7CC8FF"], 1.3f),
        new("Stage_Solo_Cool", "#B79CFF", "#7CC8FF", "#4A3552", "#B79CFF", "#FFE27A", ["#7CC8FF", "#B79CFF", "#7EE0C3"], 1.3f),
        new("Stage_Queen", "#FFE27A", "#E0457B", "#FF7EB6", "#FFE27A", "#FFFFFF", ["#FFFFFF", "#FFE27A", "#FF7EB6", "#B79CFF"], 2.2f),
        new("Stage_PK_Normal", "#7EE0C3", "#FFFFFF", "#7CC8FF", "#FFF6EC", "#FFFFFF", ["#FFE27A", "#7EE0C3"], 1.2f),
        new("Stage_PK_Cool", "#E0457B", "#FFE27A", "#4A3552", "#E0457B", "#FF7EB6", ["#FF7EB6", "#FFE27A"], 1.2f),
    ];

    public static List<Part> Build(StageLook look)
    {
        var r = look.Radius;
        var floor = new MeshBuilder("Floor");
        floor.Tube([(new(0, -0.12f, 0), 0f, 0f), (new(0, -0.12f, 0), r, r), (new(0, 0f, 0), r, r), (new(0, 0f, 0), 0f, 0f)], 40);
        var ring = new MeshBuilder("FloorRing");
        ring.Tube([(new(0, -0.13f, 0), r * 1.08f, r * 1.08f), (new(0, -0.02f, 0), r * 1.06f, r * 1.06f), (new(0, -0.01f, 0), r * 0.98f, r * 0.98f)], 40);
        ring.Tube([(new(0, 0.002f, 0), r * 0.55f, r * 0.55f), (new(0, 0.004f, 0), r * 0.6f, r * 0.6f), (new(0, 0.002f, 0), r * 0.65f, r * 0.65f)], 40);

        var width = 2.4f * MathF.Max(1f, r / 1.3f);
        var backdrop = new MeshBuilder("Backdrop") { UvOf = p => new Vector2(p.X / (2f * width) + 0.5f, 1f - Math.Clamp((p.Y + 0.2f) / 3f, 0f, 1f)) };
        backdrop.Ellipsoid(new Vector3(0, 1.2f, -r - 0.5f), new Vector3(width, 1.5f, 0.05f), 32, 16);

        var bulbs = new MeshBuilder("Bulbs");
        for (var i = 0; i <= 14; i++)
        {
            var angle = MathF.PI * i / 14f;
            bulbs.Ellipsoid(new Vector3(MathF.Cos(angle) * width * 0.82f, 1.05f + MathF.Sin(angle) * 1.25f, -r - 0.42f), new Vector3(0.045f), 8, 6);
        }

        var parts = new List<Part>
        {
            new("Floor", [(floor, Suit.Rgba(look.Floor), null), (ring, Suit.Rgba(look.FloorRing), null)]),
            new("Backdrop", [(backdrop, Vector4.One, PatternTexture.ToPng(BackdropSvg(look))), (bulbs, Suit.Rgba("#FFFFFF"), null)]),
        };

        var beams = new List<(MeshBuilder, Vector4, byte[]?)>();
        for (var i = 0; i < look.Beams.Length; i++)
        {
            // Beams fall from high at the sides to the floor behind the dancer, so they frame her instead of covering her.
            var side = i % 2 == 0 ? -1f : 1f;
            var spread = 1f + i / 2 * 0.5f;
            var beam = new MeshBuilder($"Beam{i}");
            var top = new Vector3(side * 1.1f * spread, 2.8f, -r * 0.9f);
            var bottom = new Vector3(side * 0.3f * spread, 0.01f, -0.35f);
            beam.Tube([(top, 0.02f, 0.02f), (bottom, 0.22f, 0.22f)], 16);
            beams.Add((beam, Suit.Rgba(look.Beams[i], 0.16f), null));
        }

        // A soft pool of light on the floor where the dancer stands.
        var pool = new MeshBuilder("Pool");
        pool.Tube([(new(0, 0.006f, 0), 0f, 0f), (new(0, 0.006f, 0), 0.45f, 0.4f)], 32);
        beams.Add((pool, Suit.Rgba("#FFFFFF", 0.35f), null));

        parts.Add(new Part("Lights", beams));
        return parts;
    }

    private static string BackdropSvg(StageLook look)
    {
        var motifs = string.Join('\n', Enumerable.Range(0, 9).Select(i =>
        {
            var x = 30 + i * 55 + (i % 2) * 10;
            var y = 60 + (i % 3) * 45;
            var size = 10 + (i * 7) % 12;
            return $"<circle cx=\"{x}\" cy=\"{y}\" r=\"{size}\" fill=\"{look.Motif}\" fill-opacity=\"0.35\"/>";
        }));
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="512" height="256" viewBox="0 0 512 256">
              <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{look.BackdropTop}"/><stop offset="1" stop-color="{look.BackdropBottom}"/></linearGradient></defs>
              <rect width="512" height="256" fill="url(#g)"/>
              {motifs}
            </svg>
            """;
    }
}
