using Engine.Core;

namespace Engine.Tweening;

/// <summary>Chained settings of a tween, each answering the tween itself. Set them in the frame the tween is made.</summary>
public static class TweenSettings
{
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="target"/>: once it is destroyed the tween dies quietly.</summary>
    public static T SetTarget<T>(this T tween, EngineObject? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float delaySeconds) where T : Tween
    {
        tween.Delay = Math.Max(0f, delaySeconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: for ever), each restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Runs on unscaled time (true) or on scaled game time (false, the default).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public static ValueTween<TValue> SetRelative<TValue>(this ValueTween<TValue> tween, bool relative = true)
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Rounds every written value to whole units.</summary>
    public static ValueTween<TValue> SetSnapping<TValue>(this ValueTween<TValue> tween, bool snapping = true)
    {
        tween.IsSnapping = snapping;
        return tween;
    }

    /// <summary>Plays from <paramref name="from"/> to the value the target has now; <paramref name="from"/> is written at once.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue from)
    {
        tween.SetFrom(from);
        return tween;
    }

    /// <summary>Runs when the delay has passed and the first pass begins.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback += callback;
        return tween;
    }

    /// <summary>Runs after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>Runs when the last pass ends, or on a kill that completes.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }

    /// <summary>Runs when the tween ends for any reason but the destruction of its target.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback += callback;
        return tween;
    }
}
