using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;

namespace Game.Tests.Framework;

/// <summary>Taps as a player makes them: the pointer pressed on one frame and released on the next.</summary>
public static class Taps
{
    /// <summary>Presses and releases the pointer at the centre of <paramref name="target"/>'s rectangle.</summary>
    public static void Tap(this TestHost test, GameObject target)
    {
        var centre = ((RectTransform)target.Transform).WorldCenter;
        test.TapAt(new Vector2(centre.X, centre.Y));
    }

    public static void TapAt(this TestHost test, Vector2 screenPoint)
    {
        var input = test.Backend.Input;
        input.PointerPosition = screenPoint;
        input.Press();
        test.Step();
        input.Release();
        test.Step();
    }
}
