namespace Game.Promotion;

/// <summary>Keeps the one live view of each kind, so a second one of that kind is never shown.</summary>
public abstract class MoreGameViewGenericity<T> : MoreGameView where T : MoreGameViewGenericity<T>
{
    static MoreGameViewGenericity() => GameRuntime.OnReset(static () => active = null);

    public static T? active { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        active = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (active == this)
            active = null;
    }
}
