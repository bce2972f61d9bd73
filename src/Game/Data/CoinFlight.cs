using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Game.Framework;

namespace Game.Data;

/// <summary>
/// Starts the coin flight effect: a burst of coins (the particle system on this object, written in its template) that
/// spring out of the start point and are pulled, ever harder with their age, to the goal by the
/// <see cref="ParticleSystemTarget"/> beside it. The template writes sizes, speeds and the shape's radius in canvas
/// units; the flight runs in world space with no scale of its own (which the target's pull needs), so they are
/// turned into world units of the canvas it is made under when it starts.
/// </summary>
public sealed class CoinFlight : Behaviour
{
    // World units per canvas unit that the settings are in now; they are written in canvas units.
    private float _settingsScale = 1f;

    /// <summary>Starts the flight from <paramref name="beginPosition"/> (world) towards <paramref name="target"/>.</summary>
    public void Launch(Vector3 beginPosition, Transform target)
    {
        var unitsPerCanvasUnit = Transform.Parent?.LossyScale.X ?? 1f;
        if (unitsPerCanvasUnit <= 0f)
            unitsPerCanvasUnit = 1f;
        Transform.LocalScale = new Vector3(1f / unitsPerCanvasUnit);
        Transform.Position = beginPosition;

        if (GetComponent<ParticleSystem>() is not { } system)
            return;
        var rescale = unitsPerCanvasUnit / _settingsScale;
        _settingsScale = unitsPerCanvasUnit;
        system.Main.StartSpeed = Scaled(system.Main.StartSpeed, rescale);
        system.Main.StartSize = Scaled(system.Main.StartSize, rescale);
        system.Shape.Radius *= rescale;

        if (GetComponent<ParticleSystemTarget>() is { } pull)
            pull.Target = target;
        system.Stop(clear: true);
        system.Play();
    }

    private static FloatRange Scaled(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);
}
