namespace Engine.Text;

/// <summary>One glyph of one face at one pixel size; <see cref="Embolden"/> marks a bold drawn by thickening.</summary>
internal readonly record struct GlyphKey(FontFace Face, uint Glyph, int PixelSize, bool Embolden);
