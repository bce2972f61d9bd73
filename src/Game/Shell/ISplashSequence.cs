namespace Game.Shell;

/// <summary>The start-up splash on the object "SplashNode": plays its steps, then calls <c>onEnd</c> once.</summary>
public interface ISplashSequence
{
    void Play(Action onEnd);
}
