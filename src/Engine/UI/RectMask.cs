using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips everything below it (and the graphics on its own object) to its rectangle, both drawing and pointer rays.
/// The clip is the screen-aligned bounds of the rectangle, so it is exact for unrotated masks.
/// </summary>
public sealed class RectMask : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    protected internal override void OnCreate() => UI.RectTransform.EnsureOn(GameObject);
}
