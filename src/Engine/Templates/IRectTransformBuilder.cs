using Engine.Core;

namespace Engine.Templates;

/// <summary>
/// Gives an object of a template its rectangle transform. The UI layer installs one in
/// <see cref="TemplateLibrary.RectTransforms"/>; until then a template with a <c>rect</c> key is refused.
/// </summary>
public interface IRectTransformBuilder
{
    /// <summary>The transform type <see cref="Build"/> adds; reference fields of that type may point at such objects.</summary>
    Type TransformType { get; }

    /// <summary>
    /// Replaces the plain transform of <paramref name="obj"/> (already placed by the position, rotation and scale keys)
    /// with a rectangle transform set from <paramref name="rect"/>. Runs on an inactive object, before its components are added.
    /// </summary>
    void Build(GameObject obj, TemplateRect rect);
}
