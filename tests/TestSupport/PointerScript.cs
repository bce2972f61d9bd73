using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Headless;
using Engine.UI;

namespace TestSupport;

/// <summary>
/// Pointer scripts on a test host, all through the headless input device the window backend also fills. Points are
/// screen pixels (origin bottom-left); every step below runs one frame, so what the engine sees is what a player's
/// mouse would have made it see.
/// </summary>
public sealed class PointerScript(TestHost test)
{
    private HeadlessInput Input => test.Backend.Input;

    /// <summary>Moves to <paramref name="point"/> and presses there, in one frame.</summary>
    public void PressAt(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Input.PointerPosition = point;
        Input.Press(button);
        test.Step();
    }

    public void MoveTo(Vector2 point)
    {
        Input.PointerPosition = point;
        test.Step();
    }

    public void Release(PointerButton button = PointerButton.Left)
    {
        Input.Release(button);
        test.Step();
    }

    /// <summary>A press and a release at <paramref name="point"/>, a frame each.</summary>
    public void TapAt(Vector2 point, PointerButton button = PointerButton.Left)
    {
        PressAt(point, button);
        Release(button);
    }

    /// <summary>A tap at the centre of <paramref name="target"/>'s rectangle.</summary>
    public void Tap(GameObject target) => TapAt(CentreOf(target));

    /// <summary>
    /// Presses at the centre of <paramref name="target"/>'s rectangle, moves a frame to each of
    /// <paramref name="offsets"/> (pixels from that centre) and releases where the last one left the pointer.
    /// </summary>
    public void Drag(GameObject target, params Vector2[] offsets)
    {
        var start = CentreOf(target);
        PressAt(start);
        foreach (var offset in offsets)
            MoveTo(start + offset);
        Release();
    }

    /// <summary>
    /// A gesture through <paramref name="points"/>: a frame hovering over the first, the press there, a frame at
    /// each of the others, then the release.
    /// </summary>
    public void Gesture(params Vector2[] points)
    {
        MoveTo(points[0]);
        Input.Press();
        test.Step();
        for (var i = 1; i < points.Length; i++)
            MoveTo(points[i]);
        Release();
    }

    /// <summary>The screen point at the centre of the object's rectangle (its transform's position when it has none).</summary>
    public static Vector2 CentreOf(GameObject target)
    {
        var centre = target.Transform is RectTransform rect ? rect.WorldCenter : target.Transform.Position;
        return new Vector2(centre.X, centre.Y);
    }
}
