using Engine.Core;

namespace Engine.Tweening;

public static class TweenHostExtensions
{
    /// <summary>The host's tween runner, made and added to the tweens phase on first use.</summary>
    public static TweenRunner Tweens(this EngineHost host) => host.Services.GetOrAdd(static h =>
    {
        var runner = new TweenRunner(h);
        h.AddSystem(FramePhase.Tweens, runner);
        return runner;
    });
}
