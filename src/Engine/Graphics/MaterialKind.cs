namespace Engine.Graphics;

/// <summary>Colours one pixel on the CPU: the texel, the vertex colour and the material give the result (straight alpha).</summary>
public delegate Color CpuShade(Color texel, Color vertexColor, Material material);

/// <summary>
/// A kind of material: a name that GPU backends map to a shader, and the same colouring as a CPU function for
/// the headless backend. The engine's built-in kinds are <see cref="Tinted"/>, <see cref="HsvShift"/> and
/// <see cref="Greyscale"/>; a feature with its own shader makes a new kind, registers it with
/// <see cref="MaterialKinds"/> and gives the GPU backend a shader under the same name.
/// </summary>
public sealed class MaterialKind
{
    /// <summary>The name of the vector property of <see cref="HsvShift"/>: (hue degrees, saturation, value, unused).</summary>
    public const string HsvProperty = "_ChangeHSV";

    public MaterialKind(string name, CpuShade shade)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Shade = shade;
    }

    public string Name { get; }

    public CpuShade Shade { get; }

    /// <summary>Texel times vertex colour.</summary>
    public static MaterialKind Tinted { get; } = new("UI/Tinted", static (texel, tint, _) => texel * tint);

    /// <summary>
    /// Shifts the texel's hue, saturation and value by <see cref="HsvProperty"/> (x: hue in degrees, y and z:
    /// saturation and value scaled by 1 + y and 1 + z), then tints. (0, 0, 0) leaves the picture as it is.
    /// </summary>
    public static MaterialKind HsvShift { get; } = new("UI/HsvShift", static (texel, tint, material) =>
        ColorSpaces.ShiftHsv(texel, material.GetVector(HsvProperty)) * tint);

    /// <summary>The texel's luminance (Rec. 601 weights) in place of its colour, then tinted.</summary>
    public static MaterialKind Greyscale { get; } = new("UI/Greyscale", static (texel, tint, _) =>
    {
        var grey = ColorSpaces.Luminance(texel);
        return new Color(grey, grey, grey, texel.A) * tint;
    });

    public override string ToString() => Name;
}
