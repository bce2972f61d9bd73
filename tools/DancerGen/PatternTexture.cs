/*
 * Builds small SVG pictures as text and turns them into PNG bytes. A skirt picture is put together
 * from a vertical gradient and two staggered rows of motifs chosen by the suit's pattern, then
 * passed through ToPng, which the stage backdrop uses as well. Skin pictures are returned as SVG
 * text, so the caller does the conversion.
 */
using System.Globalization;
using System.Text;
using Engine.Graphics;
using Engine.Graphics.Png;
using Engine.Graphics.Vector;

namespace DancerGen;

/// <summary>The pictures on the model: skin per tint and the skirt's print, drawn as SVG in the palette.</summary>
internal static class PatternTexture
{
    /// <summary>Skin tones per tint index, light to deep: top (face) and bottom (feet) of the soft gradient.</summary>
    public static readonly (string Top, string Bottom)[] SkinTints = [("#FFE6D8", "#F6C9B6"), ("#F7CBA6", "#E8A984"), ("#C18A68", "#9E6A4C")];

    /// <summary>
    /// The tint indexes SkinTints directly, so it must be 0 to 2; anything else throws.
    /// </summary>
    public static string SkinSvg(int tint)
    {
        var (top, bottom) = SkinTints[tint];
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="64" height="128" viewBox="0 0 64 128">
              <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient></defs>
              <rect width="64" height="128" fill="url(#g)"/>
            </svg>
            """;
    }

    /// <summary>The skirt's print as a PNG to embed in the model.</summary>
    public static byte[] Make(Suit suit) => ToPng(SkirtSvg(suit));

    /// <summary>
    /// Scale 1 keeps one pixel per SVG unit, so the skirt comes out at 256 by 64. A failed drawing
    /// throws with the rasterizer's message.
    /// </summary>
    public static byte[] ToPng(string svg)
    {
        var result = VectorArtRasterizer.Rasterize(Encoding.UTF8.GetBytes(svg), 1f);
        if (!result.Succeeded)
            throw new InvalidOperationException(result.Error);
        return PngEncoder.Encode(result.Image);
    }

    private static string SkirtSvg(Suit suit)
    {
        var motifs = new StringBuilder();
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 8; i++)
            {
                // The second row moves half a step (16) to sit between the motifs above. Its last
                // x is 16 + 7 * 32 + 16 = 256, which the remainder below turns into 0.
                var x = 16 + i * 32 + (row == 1 ? 16 : 0);
                var y = 18 + row * 28;
                motifs.AppendLine(Motif(suit.Pattern, x % 256, y));
            }
        }

        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="256" height="64" viewBox="0 0 256 64">
              <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{suit.Skirt}"/><stop offset="1" stop-color="{suit.SkirtDeep}"/></linearGradient></defs>
              <rect width="256" height="64" fill="url(#g)"/>
              <g fill="#FFFFFF" fill-opacity="0.8">{motifs}</g>
            </svg>
            """;
    }

    /// <summary>
    /// Plain falls to the empty string, leaving only the gradient.
    /// </summary>
    private static string Motif(Pattern pattern, int x, int y) => pattern switch
    {
        Pattern.Dots => $"<circle cx=\"{x}\" cy=\"{y}\" r=\"5\"/>",
        Pattern.Stars => $"<polygon points=\"{StarPoints(x, y, 7f, 3f)}\"/>",
        Pattern.Hearts => $"<path d=\"M{x},{y + 6} C{x - 9},{y - 1} {x - 5},{y - 8} {x},{y - 3} C{x + 5},{y - 8} {x + 9},{y - 1} {x},{y + 6} Z\"/>",
        _ => "",
    };

    private static string StarPoints(float x, float y, float outer, float inner)
    {
        var points = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between outer and inner radius. Starting at
            // minus 90 degrees points the star up, as SVG y grows downwards: centre 16,18 with
            // radius 7 starts at 16,11.
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            var r = i % 2 == 0 ? outer : inner;
            // Commas separate coordinates here, so a culture with decimal commas would break the
            // list.
            points.Add(string.Create(CultureInfo.InvariantCulture, $"{x + r * MathF.Cos(angle):0.#},{y + r * MathF.Sin(angle):0.#}"));
        }

        return string.Join(' ', points);
    }
}
