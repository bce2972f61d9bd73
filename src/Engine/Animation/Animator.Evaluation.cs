using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// One frame of every layer: advance the states (running the events passed), finish a fade that is done,
    /// take a transition whose conditions hold, then write the clips' values.
    /// </summary>
    internal void Evaluate(float deltaSeconds)
    {
        if (_controller is null)
            return;
        for (var i = 0; i < _layers.Length && IsActiveAndEnabled; i++)
        {
            var layer = _controller.Layers[i];
            var playback = _layers[i];
            Advance(layer, playback, deltaSeconds * Speed);
            if (!playback.InTransition)
                TakeTransition(layer, playback);
            Write(layer, playback, i == 0 ? 1f : layer.Weight);
        }
    }

    private void Advance(AnimatorLayer layer, AnimatorLayerPlayback playback, float delta)
    {
        var generation = playback.Generation;
        if (playback.CurrentFresh)
        {
            playback.CurrentFresh = false;
            RunEvents(layer.States[playback.Current], playback, playback.CurrentTime, playback.CurrentTime, true);
        }
        else
        {
            var state = layer.States[playback.Current];
            var from = playback.CurrentTime;
            playback.CurrentTime += delta * state.Speed;
            RunEvents(state, playback, from, playback.CurrentTime, false);
        }

        if (!playback.InTransition || playback.Generation != generation)
            return;

        // A state faded to starts moving at once, so a fade of d seconds ends d seconds after it began.
        var next = layer.States[playback.Next];
        var nextFrom = playback.NextTime;
        var includeStart = playback.NextFresh;
        playback.NextFresh = false;
        playback.NextTime += delta * next.Speed;
        RunEvents(next, playback, nextFrom, playback.NextTime, includeStart);
        if (playback.Generation != generation)
            return;
        playback.FadeElapsed += delta;
        if (playback.FadeElapsed >= playback.FadeDuration)
            playback.FinishFade();
    }

    private void TakeTransition(AnimatorLayer layer, AnimatorLayerPlayback playback)
    {
        var transition = FirstReady(layer.AnyStateTransitions, layer, playback) ?? FirstReady(layer.States[playback.Current].Transitions, layer, playback);
        if (transition is null)
            return;
        ConsumeTriggers(transition);
        var destination = layer.States[transition.DestinationIndex];
        var start = transition.DestinationNormalizedTime * destination.LengthSeconds;
        // The state just entered shows its first frame now, with its events at that time.
        if (transition.DurationSeconds <= 0f)
        {
            playback.Enter(transition.DestinationIndex, start);
            playback.CurrentFresh = false;
        }
        else
        {
            playback.FadeTo(transition.DestinationIndex, start, transition.DurationSeconds);
            playback.NextFresh = false;
        }

        RunEvents(destination, playback, start, start, true);
    }

    private AnimatorTransition? FirstReady(IReadOnlyList<AnimatorTransition> transitions, AnimatorLayer layer, AnimatorLayerPlayback playback)
    {
        for (var t = 0; t < transitions.Count; t++)
        {
            var transition = transitions[t];
            if (transition.ExitTime is { } exitTime)
            {
                var current = layer.States[playback.Current];
                var normalized = current.LengthSeconds > 0f ? playback.CurrentTime / current.LengthSeconds : 1f;
                if (normalized < exitTime)
                    continue;
            }

            var holds = true;
            for (var c = 0; c < transition.Conditions.Count && holds; c++)
                holds = Holds(transition.Conditions[c]);
            if (holds)
                return transition;
        }

        return null;
    }

    // Writes the current state fully, then the state faded to by the fade's progress, then later layers by their weight.
    private void Write(AnimatorLayer layer, AnimatorLayerPlayback playback, float layerWeight)
    {
        WriteState(layer.States[playback.Current], playback.CurrentTime, layerWeight);
        if (playback.InTransition)
        {
            var progress = playback.FadeDuration > 0f ? Math.Clamp(playback.FadeElapsed / playback.FadeDuration, 0f, 1f) : 1f;
            WriteState(layer.States[playback.Next], playback.NextTime, progress * layerWeight);
        }
    }

    private void WriteState(AnimatorState state, float stateSeconds, float weight)
    {
        if (state.Clip is null || weight <= 0f || !_bindings.TryGetValue(state.Clip, out var tracks))
            return;
        var clipSeconds = ClipTime(state.Clip, stateSeconds);
        for (var i = 0; i < tracks.Length; i++)
            tracks[i].Apply(clipSeconds, weight);
    }

    private static float ClipTime(AnimationClip clip, float stateSeconds)
    {
        var length = clip.LengthSeconds;
        if (length <= 0f)
            return 0f;
        if (!clip.IsLooping)
            return Math.Clamp(stateSeconds, 0f, length);
        var t = stateSeconds % length;
        return t < 0f ? t + length : t;
    }

    /// <summary>
    /// Runs the events met between <paramref name="from"/> and <paramref name="to"/> (state seconds; the start
    /// counts only when <paramref name="includeFrom"/>). A looping clip meets each event once per pass, so a
    /// long frame that spans two passes runs it twice, in time order. It stops when a handler changes the state.
    /// </summary>
    private void RunEvents(AnimatorState state, AnimatorLayerPlayback playback, float from, float to, bool includeFrom)
    {
        var clip = state.Clip;
        if (clip is null || clip.Events.Count == 0 || to < from)
            return;
        var length = clip.LengthSeconds;
        var looping = clip.IsLooping && length > 0f;
        var firstPass = looping ? Math.Max(0, (int)MathF.Floor(from / length) - 1) : 0;
        var lastPass = looping ? (int)MathF.Floor(to / length) : 0;
        var generation = playback.Generation;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var e = 0; e < clip.Events.Count; e++)
            {
                var animationEvent = clip.Events[e];
                var at = animationEvent.TimeSeconds + pass * length;
                var reached = includeFrom ? at >= from : at > from;
                if (!reached || at > to)
                    continue;
                Fire(animationEvent);
                if (playback.Generation != generation || !IsActiveAndEnabled)
                    return;
            }
        }
    }

    private void Fire(AnimationEvent animationEvent)
    {
        if (!Messages.Send(GameObject, animationEvent.FunctionName, animationEvent.Argument))
            Host.Log.Warning($"Animation event '{animationEvent.FunctionName}' of animator '{Name}' has no receiver.");
    }
}
