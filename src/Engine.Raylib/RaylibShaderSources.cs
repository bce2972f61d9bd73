/*
 * Recolours sprites on the GPU: each public string is a whole fragment program, joined at compile
 * time from the shared declarations and its own main. Both change only the texel's colour, keep
 * its alpha, and multiply by colDiffuse and fragColor last, so tinting acts on the recoloured
 * result.
 */
namespace Engine.RaylibBackend;

/// <summary>
/// Fragment shaders of the built-in material kinds, for Raylib's default vertex shader (GLSL 330). They compute what
/// the kinds' CPU shading in <see cref="Engine.Graphics.MaterialKind"/> computes.
/// </summary>
internal static class RaylibShaderSources
{
    /// <summary>
    /// GLSL wants #version ahead of all other code, so this part must come first in each shader.
    /// The blank last line ends it with a newline.
    /// </summary>
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Hue is held as 0 to 1, so x is in degrees and fract wraps it, negatives included; y and z
    /// are relative, 0 leaving the value alone and -1 removing it. Red with x = 120 goes from hue 0
    /// to 1/3, which toRgb turns into green.
    /// </summary>
    public const string HsvShift = Header + """
        uniform vec4 _ChangeHSV;

        vec3 toHsv(vec3 c)
        {
            float high = max(c.r, max(c.g, c.b));
            float low = min(c.r, min(c.g, c.b));
            float d = high - low;
            float h = 0.0;
            if (d > 0.0)
            {
                if (high == c.r) h = (c.g - c.b) / d + (c.g < c.b ? 6.0 : 0.0);
                else if (high == c.g) h = (c.b - c.r) / d + 2.0;
                else h = (c.r - c.g) / d + 4.0;
                h /= 6.0;
            }
            return vec3(h, high <= 0.0 ? 0.0 : d / high, high);
        }

        vec3 toRgb(vec3 c)
        {
            vec3 p = abs(fract(c.xxx + vec3(1.0, 2.0 / 3.0, 1.0 / 3.0)) * 6.0 - 3.0);
            return c.z * mix(vec3(1.0), clamp(p - 1.0, 0.0, 1.0), c.y);
        }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 hsv = toHsv(texel.rgb);
            hsv.x = fract(hsv.x + _ChangeHSV.x / 360.0);
            hsv.y = clamp(hsv.y * (1.0 + _ChangeHSV.y), 0.0, 1.0);
            hsv.z = clamp(hsv.z * (1.0 + _ChangeHSV.z), 0.0, 1.0);
            finalColor = vec4(toRgb(hsv), texel.a) * colDiffuse * fragColor;
        }
        """;

    /// <summary>
    /// The weights add up to 1, so white stays white, while pure green becomes 0.587 grey.
    /// </summary>
    public const string Greyscale = Header + """
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, texel.a) * colDiffuse * fragColor;
        }
        """;
}
