namespace Engine.Text;

/// <summary>
/// One place in a font's fallback order: a regular face, its bold face if it has one (without, bold is
/// drawn by thickening the regular outlines) and the string-table language whose texts it should draw
/// first (for faces that differ by region, such as the Chinese, Japanese and Korean ones).
/// </summary>
public sealed record FontSlot(FontFace Regular, FontFace? Bold = null, string? Language = null)
{
    /// <summary>The face drawing <paramref name="style"/>, and whether its outlines must be thickened.</summary>
    public FontFace FaceFor(FontStyle style, out bool embolden)
    {
        embolden = style == FontStyle.Bold && Bold is null;
        return style == FontStyle.Bold && Bold is not null ? Bold : Regular;
    }
}
