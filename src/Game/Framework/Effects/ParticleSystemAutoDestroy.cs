using System.Collections;
using Engine.Core;
using Engine.Particles;
using Engine.Routines;

namespace Game.Framework;

/// <summary>
/// Ends an effect's object once its particles have played out: optionally stops emission after a random time
/// in [<see cref="minDuration"/>, <see cref="maxDuration"/>] (both must be positive) and sends "Extinguish",
/// then waits the longest duration or start lifetime among its particle systems. Scaled time throughout.
/// </summary>
public sealed class ParticleSystemAutoDestroy : Behaviour
{
    public float minDuration = -1f;
    public float maxDuration = -1f;

    /// <summary>Destroy the object at the end; false only deactivates it, for reuse by its owner.</summary>
    public bool isReallyDestroy = true;

    /// <summary>Also end the object when something else deactivates it.</summary>
    public bool isDisposeDisable;

    public float m_MaxLifetime;

    protected override void Start() => StartRoutine(PlayOut());

    protected override void OnDisable()
    {
        if (isDisposeDisable && isReallyDestroy)
            GameObject.Destroy();
    }

    private IEnumerator PlayOut()
    {
        var systems = GameObject.GetComponentsInChildren<ParticleSystem>();
        foreach (var system in systems)
            m_MaxLifetime = Math.Max(m_MaxLifetime, Math.Max(system.Main.Duration, system.Main.StartLifetime.Largest));

        if (minDuration > 0f && maxDuration > 0f)
        {
            var stopAt = Host.Time.Time + Host.Random.Range(minDuration, maxDuration);
            while (Host.Time.Time < stopAt)
                yield return null;
            foreach (var system in systems)
                system.Emission.Enabled = false;
            GameObject.BroadcastMessage("Extinguish");
        }

        yield return new WaitSeconds(m_MaxLifetime);
        if (isReallyDestroy)
            GameObject.Destroy();
        else
            GameObject.SetActive(false);
    }
}
