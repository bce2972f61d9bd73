using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// Insets its rectangle for notched screens at creation: top and bottom in portrait, left and right in landscape,
/// each by 44/812 of the screen's height or width in pixels, applied as the rectangle's own units. It does so on
/// every screen, notched or not.
/// </summary>
public class SafeAreaRefer : Behaviour
{
    private const float NotchFraction = 44f / 812f;

    public UIOrientation uIOrientation;

    public RectTransform? selfRect { get; private set; }

    /// <summary>A "SafeAreaRefer" object stretched over <paramref name="parent"/>, inset for <paramref name="orientation"/>.</summary>
    public static SafeAreaRefer Create(Transform parent, UIOrientation orientation)
    {
        var obj = new GameObject(parent.Host, "SafeAreaRefer", parent.GameObject);
        var rect = obj.AddComponent<RectTransform>();
        var refer = obj.AddComponent<SafeAreaRefer>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        rect.LocalPosition = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        rect.LocalRotation = Quaternion.Identity;
        refer.uIOrientation = orientation;
        refer.AdaptIphoneX();
        return refer;
    }

    protected override void OnCreate() => AdaptIphoneX();

    public void AdaptIphoneX()
    {
        selfRect = RectTransform.EnsureOn(GameObject);
        var window = Host.Backend.Window;
        switch (uIOrientation)
        {
            case UIOrientation.Portrait:
                var dy = NotchFraction * window.Height;
                selfRect.OffsetMin = selfRect.OffsetMin with { Y = dy };
                selfRect.OffsetMax = selfRect.OffsetMax with { Y = -dy };
                break;
            case UIOrientation.Landscape:
                var dx = NotchFraction * window.Width;
                selfRect.OffsetMin = selfRect.OffsetMin with { X = dx };
                selfRect.OffsetMax = selfRect.OffsetMax with { X = -dx };
                break;
        }
    }
}
