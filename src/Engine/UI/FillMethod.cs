namespace Engine.UI;

/// <summary>
/// How a filled image grows with its amount. The meaning of <see cref="Image.FillOrigin"/> depends on the method:
/// Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial90 (around a corner): 0 bottom-left, 1 top-left,
/// 2 top-right, 3 bottom-right. Radial180 (around an edge's middle): 0 bottom, 1 left, 2 top, 3 right.
/// Radial360 (around the centre, starting towards an edge): 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}
