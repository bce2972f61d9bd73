namespace Engine.UI;

/// <summary>An axis of a rectangle; its value indexes X (0) or Y (1).</summary>
public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
