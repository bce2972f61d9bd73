using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween or a sequence. Made by the host's <see cref="TweenRunner"/>,
/// it plays at once (after its delay) and is gone once it completes or is killed. Durations and delays are in
/// scaled seconds unless <see cref="IsUnscaled"/>. A tween whose <see cref="Target"/> is destroyed stops
/// without a callback or an error.
/// </summary>
public abstract class Tween
{
    private double _position = -1;
    private float _delayElapsed;
    private int _loop;
    private bool _atEnd;
    private double _lastSeek = -1;

    private protected Tween(TweenRunner runner) => Runner = runner;

    internal TweenRunner Runner { get; }

    /// <summary>The sequence this tween was placed in; such a tween is played by it, not by the runner.</summary>
    internal Sequence? Parent { get; set; }

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>Any value that groups tweens for <see cref="TweenRunner.Kill"/>; often the object being moved.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object that the tween changes; when it is destroyed the tween dies quietly.</summary>
    public EngineObject? Target { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first pass begins.</summary>
    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Passes to play; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on unscaled time, so it moves while the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Seconds played since the delay ended, over all passes.</summary>
    public float Elapsed => _position < 0 ? 0f : (float)_position;

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Killed, completed, or died with its target: it will never change anything again.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Still able to play: not killed and not complete.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Seconds of all passes after the delay; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>True when this tween's target, or any target inside it, was destroyed.</summary>
    internal virtual bool IsTargetGone => Target is { IsDestroyed: true };

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || Parent is not null)
            return;
        if (complete && !IsComplete)
            Complete();
        if (IsKilled)
            return;
        IsKilled = true;
        Invoke(KillCallback, "on-kill");
    }

    /// <summary>Jumps to the end and runs the completion; an endless tween ends its current pass.</summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null)
            return;
        _delayElapsed = Delay;
        EnsureStarted();
        if (Loops < 0)
        {
            RenderLoop(_loop, Duration);
            Finish();
        }
        else
        {
            MoveForwardTo(FullDuration);
        }

        if (IsComplete)
            Kill();
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Takes the start values; runs when the delay has passed.</summary>
    private protected abstract void Startup();

    /// <summary>Shows pass <paramref name="loop"/> at <paramref name="localSeconds"/> into it.</summary>
    private protected abstract void RenderLoop(int loop, float localSeconds);

    /// <summary>Called when pass <paramref name="loop"/> (from 1) begins.</summary>
    private protected virtual void BeginLoop(int loop) { }

    /// <summary>One frame of a top-level tween: the delay first, then the passes.</summary>
    internal void Advance(float seconds)
    {
        if (_delayElapsed < Delay)
        {
            _delayElapsed += seconds;
            if (_delayElapsed < Delay)
                return;
            seconds = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }

        EnsureStarted();
        MoveForwardTo(Math.Max(_position, 0) + seconds);
    }

    /// <summary>Puts a tween inside a sequence at <paramref name="seconds"/> from its placement, delay included.</summary>
    internal void Seek(double seconds)
    {
        if (IsStarted && seconds == _lastSeek)
            return;
        _lastSeek = seconds;
        var position = seconds - Delay;
        if (position < 0)
        {
            if (!IsStarted)
                return;
            position = 0;
        }

        EnsureStarted();
        var full = FullDuration;
        if (position > full)
            position = full;
        var loop = Duration <= 0f ? Loops - 1 : Math.Min((int)(position / Duration), Loops - 1);
        if (loop > _loop)
            BeginLoop(loop);
        _loop = loop;
        RenderLoop(loop, (float)(position - (double)loop * Duration));
        _position = position;
        Invoke(UpdateCallback, "on-update");
        var atEnd = position >= full;
        if (atEnd && !_atEnd)
            Invoke(CompleteCallback, "on-complete");
        _atEnd = atEnd;
    }

    /// <summary>The time a sequence gives this tween: its delay and all its passes.</summary>
    internal double Span => Delay + FullDuration;

    /// <summary>Dies with its target: no callback, no change.</summary>
    internal void KillQuietly() => IsKilled = true;

    /// <summary>Runs a callback; a failure is logged and the tween goes on.</summary>
    internal void Invoke(Action? callback, string what)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Runner.Host.Log.Exception(e, $"Tween {what} callback");
        }
    }

    private void EnsureStarted()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Startup();
        Invoke(StartCallback, "on-start");
    }

    // Walks pass by pass so each one ends (and a sequence's callbacks run) before the next begins.
    private void MoveForwardTo(double target)
    {
        var full = FullDuration;
        if (target > full)
            target = full;
        if (Duration <= 0f)
        {
            RenderLoop(Math.Max(Loops - 1, 0), 0f);
        }
        else
        {
            while (true)
            {
                var loopEnd = (_loop + 1) * (double)Duration;
                if (target < loopEnd || (Loops >= 0 && _loop >= Loops - 1))
                {
                    RenderLoop(_loop, (float)(Math.Min(target, loopEnd) - _loop * (double)Duration));
                    break;
                }

                RenderLoop(_loop, Duration);
                if (IsKilled)
                    return; // a callback inside killed it
                _loop++;
                BeginLoop(_loop);
            }
        }

        if (IsKilled)
            return;
        _position = Duration <= 0f ? full : target;
        Invoke(UpdateCallback, "on-update");
        if (_position >= full)
            Finish();
    }

    private void Finish()
    {
        if (IsComplete)
            return;
        IsComplete = true;
        Invoke(CompleteCallback, "on-complete");
    }
}
