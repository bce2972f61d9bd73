/*
 * Names two orientations; an unset value reads as Portrait, being zero.
 */
namespace Game.Framework;

public enum UIOrientation
{
    Portrait = 0,
    Landscape = 1,
}
