using Engine.Core;

namespace Engine.Animation;

/// <summary>Evaluates the host's enabled animators in the animators phase (after tweens, before LateUpdate), in the order they were enabled.</summary>
internal sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator?> _animators = [];
    private int _holes;

    public static AnimatorSystem Of(EngineHost host) => host.Services.GetOrAdd(static h =>
    {
        var system = new AnimatorSystem();
        h.AddSystem(FramePhase.Animators, system);
        return system;
    });

    public void Add(Animator animator)
    {
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
    }

    public void Remove(Animator animator)
    {
        if (animator.SystemSlot < 0)
            return;
        _animators[animator.SystemSlot] = null;
        animator.SystemSlot = -1;
        _holes++;
    }

    public void Run(EngineHost host)
    {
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

        Compact();
    }

    private void Compact()
    {
        if (_holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var animator = _animators[read];
            if (animator is null)
                continue;
            animator.SystemSlot = write;
            _animators[write++] = animator;
        }

        _animators.RemoveRange(write, _animators.Count - write);
        _holes = 0;
    }
}
