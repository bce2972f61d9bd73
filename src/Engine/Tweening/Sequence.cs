namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline. <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> alongside the last appended tween, <see cref="Insert"/> at a time. Tweens placed in a
/// sequence are played by it; endless loops inside one play a single pass. A sequence's own ease is not used.
/// Callbacks run once per pass when the timeline passes their time going forwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _lastAppendStart;

    // Position on the timeline of the current pass; -1 before the pass, so callbacks at 0 run.
    private double _cursor = -1;

    internal Sequence(TweenRunner runner)
        : base(runner)
    {
    }

    internal override bool IsTargetGone
    {
        get
        {
            if (base.IsTargetGone)
                return true;
            for (var i = 0; i < _steps.Count; i++)
            {
                if (_steps[i].Tween is { IsTargetGone: true })
                    return true;
            }

            return false;
        }
    }

    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Place(Duration, tween);
    }

    /// <summary>Places <paramref name="tween"/> so it starts with the last appended (or joined) one.</summary>
    public Sequence Join(Tween tween) => Place(_lastAppendStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween);

    /// <summary>Places <paramref name="tween"/> before everything, moving the rest later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift((float)tween.Span);
        AddStep(new Step(0f, tween, null));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        AddStep(new Step(atSeconds, null, callback));
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Shift(Math.Max(0f, seconds));
        return this;
    }

    private Sequence Place(float atSeconds, Tween tween)
    {
        Adopt(tween);
        AddStep(new Step(atSeconds, tween, null));
        Duration = Math.Max(Duration, (float)(atSeconds + tween.Span));
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (IsStarted)
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (tween == this || tween.Parent is not null || tween.IsStarted || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that is in no other sequence can be placed in a sequence.");
        tween.Parent = this;
        if (tween.Loops < 0)
            tween.Loops = 1;
    }

    private void Shift(float seconds)
    {
        for (var i = 0; i < _steps.Count; i++)
            _steps[i] = _steps[i] with { Start = _steps[i].Start + seconds };
        _lastAppendStart += seconds;
        Duration += seconds;
    }

    // Kept in start order (stable), so the timeline is walked in time order.
    private void AddStep(Step step)
    {
        var index = _steps.Count;
        while (index > 0 && _steps[index - 1].Start > step.Start)
            index--;
        _steps.Insert(index, step);
    }

    private protected override void Startup() { }

    private protected override void RenderLoop(int loop, float localSeconds)
    {
        var position = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - localSeconds : localSeconds;
        MoveCursor(position, runCallbacks: true);
    }

    private protected override void BeginLoop(int loop)
    {
        if (LoopType != LoopType.Restart)
            return;
        MoveCursor(0, runCallbacks: false);
        _cursor = -1;
    }

    private void MoveCursor(double position, bool runCallbacks)
    {
        var from = _cursor;
        _cursor = position;
        if (position >= from)
        {
            for (var i = 0; i < _steps.Count; i++)
            {
                var step = _steps[i];
                if (step.Tween is null)
                {
                    if (runCallbacks && step.Start > from && step.Start <= position)
                        Invoke(step.Callback, "sequence");
                }
                else
                {
                    SeekStep(step, position);
                }

                if (IsKilled)
                    return; // a callback killed this sequence
            }
        }
        else
        {
            for (var i = _steps.Count - 1; i >= 0; i--)
            {
                if (_steps[i].Tween is not null)
                    SeekStep(_steps[i], position);
            }
        }
    }

    private static void SeekStep(Step step, double position)
    {
        var tween = step.Tween!;
        var local = Math.Clamp(position - step.Start, 0, tween.Span);
        if (!tween.IsStarted && local <= tween.Delay && position < step.Start + tween.Delay)
            return;
        tween.Seek(local);
    }

    private readonly record struct Step(float Start, Tween? Tween, Action? Callback);
}
