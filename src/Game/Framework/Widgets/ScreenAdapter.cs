using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>Insets its rectangle at creation by the device's safe-area fractions of its own current size.</summary>
public class ScreenAdapter : Behaviour
{
    protected override void OnCreate()
    {
        var rect = RectTransform.EnsureOn(GameObject);
        var size = rect.Rect.Size;
        rect.OffsetMax = new Vector2(-size.X * OrbUtils.safeAreaRight, -size.Y * OrbUtils.safeAreaTop);
        rect.OffsetMin = new Vector2(size.X * OrbUtils.safeAreaLeft, size.Y * OrbUtils.safeAreaBottom);
    }
}
