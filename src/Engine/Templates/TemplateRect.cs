using System.Numerics;

namespace Engine.Templates;

/// <summary>
/// The rectangle an object of a template is laid out by, as written under its <c>rect</c> key. Anchors and pivot
/// are fractions of the parent's rectangle and of the object's own; the position and size are canvas units.
/// The UI layer turns it into its rectangle transform through <see cref="IRectTransformBuilder"/>.
/// </summary>
public readonly record struct TemplateRect(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    /// <summary>What a <c>rect</c> key starts from: centred anchors and pivot, no offset, 100 x 100 units.</summary>
    public static readonly TemplateRect Default = new(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f));
}
