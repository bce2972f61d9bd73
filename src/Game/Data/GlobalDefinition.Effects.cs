using System.Numerics;
using Engine.Core;
using Engine.Particles;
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

    /// <summary>
    /// Makes the effect at <paramref name="path"/> under <paramref name="parent"/> and plays its particle system; stops
    /// it after <paramref name="stopTime"/> and removes it after <paramref name="destroyTime"/> scaled seconds, each
    /// unless 0. Null when the effect does not load or has no particle system.
    /// </summary>
    public static ParticleSystem? PlayParticleSystem(string path, Transform parent, float stopTime, float destroyTime)
    {
        var effect = OrbUtils.Instantiate(path, parent);
        var system = effect?.GetComponentInChildren<ParticleSystem>();
        if (effect is null || system is null)
            return null;
        system.Play();
        if (stopTime != 0f)
            Timer.Instance.Add(stopTime, () =>
            {
                if (!system.IsDestroyed)
                    system.Stop();
            }, false, 0);
        if (destroyTime != 0f)
            effect.Destroy(destroyTime);
        return system;
    }
}
