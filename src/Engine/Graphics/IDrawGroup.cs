using Engine.Core;

namespace Engine.Graphics;

/// <summary>
/// Something drawn as one unit in the frame's order: a canvas, or another renderer (particles) that takes its
/// place among canvases by <see cref="SortingOrder"/>. Groups drawn by the same camera (or by the screen overlay)
/// go in ascending <see cref="SortingOrder"/>, ties in hierarchy order (earlier objects first, later siblings above).
/// </summary>
public interface IDrawGroup
{
    GameObject GameObject { get; }

    int SortingOrder { get; }

    /// <summary>Whether <paramref name="camera"/> draws this group; a null camera asks about the screen overlay pass.</summary>
    bool IsDrawnBy(Camera? camera);

    /// <summary>Appends this group's quads, in pixels of the target <paramref name="camera"/> draws into (the screen for null).</summary>
    void Draw(DrawList list, Camera? camera);
}
