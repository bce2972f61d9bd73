namespace Engine.Text;

/// <summary>
/// A "&lt;quad name=N size=S pivotY=P width=W /&gt;" tag of a rich text: the generator reserves one quad
/// of S x W canvas units by S tall, standing on the baseline, for an inline image laid over it later.
/// </summary>
/// <param name="Name">The picture's name (the tag's name value, as written).</param>
/// <param name="Size">The tag's size: the placeholder's height and the picture's size, in canvas units.</param>
/// <param name="PivotY">The tag's vertical pivot for the picture.</param>
/// <param name="Width">The placeholder's width as a multiple of <paramref name="Size"/>.</param>
/// <param name="SourceIndex">Index of the tag's '&lt;' in the text handed to the generator.</param>
/// <param name="QuadIndex">Index of the placeholder's quad in the mesh; -1 when its line was cut off.</param>
public readonly record struct TextPlaceholder(string Name, float Size, float PivotY, float Width, int SourceIndex, int QuadIndex);
