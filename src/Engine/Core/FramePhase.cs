namespace Engine.Core;

/// <summary>The places in a frame where engine systems (input, tweens, animators, layout, drawing) plug in.</summary>
public enum FramePhase
{
    Input = 0,
    Tweens = 1,
    Animators = 2,
    Layout = 3,
    Render = 4,
}

/// <summary>A system the host runs once per frame in its phase, in the order systems were added.</summary>
public interface IFrameSystem
{
    void Run(EngineHost host);
}
