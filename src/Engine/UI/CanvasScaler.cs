using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scales a root canvas so the whole reference area (768 × 1280 units unless changed) is visible at any window
/// size: the scale is the smaller of width and height ratios, so the canvas is at least the reference size in both
/// directions and has the window's aspect.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(768f, 1280f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFactorFor(int widthPixels, int heightPixels)
    {
        if (widthPixels <= 0 || heightPixels <= 0)
            return 1f;
        return MathF.Min(widthPixels / ReferenceResolution.X, heightPixels / ReferenceResolution.Y);
    }
}
