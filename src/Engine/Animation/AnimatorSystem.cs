/*
 * Steps a host's animators once per frame, choosing scaled or unscaled delta time for each. The
 * first Of call for a host creates the system and adds it to the frame phase; later calls return
 * that instance. Run isolates each evaluation, so an exception is logged and the remaining
 * animators still play.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>Evaluates the host's enabled animators in the animators phase (after tweens, before LateUpdate), in the order they were enabled.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly SlotList<Animator> _animators = new();

    public static AnimatorSystem Of(EngineHost host) => host.Services.GetOrAdd(static h =>
    {
        var system = new AnimatorSystem();
        h.AddSystem(FramePhase.Animators, system);
        return system;
    });

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    public void Run(EngineHost host)
    {
        // Fixed before the loop, so an animator added by an evaluation does not extend this pass.
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = _animators[i];
            if (animator is null || !animator.IsActiveAndEnabled)
                continue;
            try
            {
                animator.Evaluate(animator.UseUnscaledTime ? host.Time.UnscaledDeltaTime : host.Time.DeltaTime);
            }
            catch (Exception e)
            {
                host.Log.Exception(e, $"Animator of {animator}");
            }
        }

        _animators.Compact();
    }
}
