namespace Engine.Text;

/// <summary>Where content sits in a larger rectangle (a text's lines, a layout group's children): vertical position first, then horizontal.</summary>
public enum TextAnchor
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}
