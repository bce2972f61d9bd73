using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Tweening;

/// <summary>
/// Plays the tweens of one host in its tweens phase, after routines and before animators. A tween made
/// before that phase advances in the same frame; one made during it (from a callback) starts next frame.
/// Get it with <see cref="TweenHostExtensions.Tweens"/>.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    /// <summary>Tweens that are still playing or waiting, sequences counted once.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                if (IsTopLevelActive(_tweens[i]))
                    count++;
            }

            return count;
        }
    }

    /// <summary>A tween of any value through <paramref name="getter"/> and <paramref name="setter"/>, from its current value to <paramref name="end"/>.</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float durationSeconds, TweenMath<T> math) =>
        Add(new ValueTween<T>(this, getter, setter, end, durationSeconds, math));

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float durationSeconds) =>
        To(getter, setter, end, durationSeconds, TweenMaths.Float);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float durationSeconds) =>
        To(getter, setter, end, durationSeconds, TweenMaths.Vector2);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float durationSeconds) =>
        To(getter, setter, end, durationSeconds, TweenMaths.Vector3);

    public ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float durationSeconds) =>
        To(getter, setter, end, durationSeconds, TweenMaths.Vector4);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float durationSeconds) =>
        To(getter, setter, end, durationSeconds, TweenMaths.Color);

    public ValueTween<RectF> To(Func<RectF> getter, Action<RectF> setter, RectF end, float durationSeconds) =>
        To(getter, setter, end, durationSeconds, TweenMaths.Rect);

    /// <summary>A rotation tween that turns the shortest way.</summary>
    public ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float durationSeconds) =>
        To(getter, setter, end, durationSeconds, TweenMaths.Rotation);

    /// <summary>An empty sequence, playing from this frame; fill it before the tweens phase runs.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>
    /// Kills every tween whose id or target is <paramref name="idOrTarget"/>; with <paramref name="complete"/>
    /// each first jumps to its end and runs its completion. Answers how many were killed.
    /// </summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsTopLevelActive(tween) || !Matches(tween, idOrTarget))
                continue;
            tween.Kill(complete);
            killed++;
        }

        return killed;
    }

    /// <summary>Jumps every tween of that id or target to its end, running its completion.</summary>
    public int Complete(object idOrTarget)
    {
        var completed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsTopLevelActive(tween) || !Matches(tween, idOrTarget))
                continue;
            tween.Complete();
            completed++;
        }

        return completed;
    }

    /// <summary>Kills every tween; none completes.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (IsTopLevelActive(_tweens[i]))
                _tweens[i].Kill();
        }
    }

    /// <summary>True while a tween of that id or target plays (a delay counts as playing; paused ones do not).</summary>
    public bool IsPlaying(object idOrTarget)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsTopLevelActive(tween) && !tween.IsPaused && Matches(tween, idOrTarget))
                return true;
        }

        return false;
    }

    public void Run(EngineHost host)
    {
        var scaled = host.Time.DeltaTime;
        var unscaled = host.Time.UnscaledDeltaTime;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsTopLevelActive(tween) || tween.IsPaused)
                continue;
            if (tween.IsTargetGone)
            {
                tween.KillQuietly();
                continue;
            }

            try
            {
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                // A setter that fails (its object gone some other way) ends its tween; the others go on.
                Host.Log.Exception(e, "Tween step");
                tween.KillQuietly();
                continue;
            }

            if (tween.IsComplete)
                tween.Kill();
        }

        RemoveFinished();
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private void RemoveFinished()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (IsTopLevelActive(tween))
                _tweens[write++] = tween;
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static bool IsTopLevelActive(Tween tween) => tween.Parent is null && tween.IsActive;

    private static bool Matches(Tween tween, object idOrTarget) =>
        Equals(tween.Id, idOrTarget) || ReferenceEquals(tween.Target, idOrTarget);
}
