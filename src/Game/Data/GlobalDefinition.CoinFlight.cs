using System.Numerics;
using Engine.Core;
using Game.Framework;

namespace Game.Data;

public static partial class GlobalDefinition
{
    public const string CoinFlightPath = "Effect/gold/gold";

    private const float CoinFlightSeconds = 2f;

    /// <summary>
    /// Flies coins from <paramref name="beginPosition"/> (world) to <paramref name="endTransform"/>, with three coin
    /// sounds 0.2 s apart, only while the coin counter exists; it changes no balance. The effect is made beside the
    /// counter, so it draws in the counter's canvas over the screens, and is removed after 2 s.
    /// </summary>
    public static void FlyCoinFromTo(Vector3 beginPosition, Transform endTransform)
    {
        if (TokenBox.instance is not { } counter || !counter.IsAlive())
            return;
        for (var i = 0; i < 3; i++)
            SampleSound2D.PlayEffect("2003", false, i * 0.2f, 1f);
        var effect = OrbUtils.Instantiate(CoinFlightPath, counter.Transform.Parent);
        if (effect is null)
            return;
        effect.GetComponent<CoinFlight>()?.Launch(beginPosition, endTransform);
        effect.Destroy(CoinFlightSeconds);
    }
}
