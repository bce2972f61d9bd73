using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lets pointer rays reach the graphics of its canvas (down to nested canvases that carry a raycaster of their own).
/// Disable it to make the whole canvas ignore the pointer, as a screen does while it animates in or out.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
