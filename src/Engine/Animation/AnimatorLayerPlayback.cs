namespace Engine.Animation;

/// <summary>The running state of one layer of one animator: the current state, the one faded to, and their times.</summary>
internal sealed class AnimatorLayerPlayback
{
    public int Current;

    /// <summary>Clip seconds since the current state began, speed applied; grows past the clip's length.</summary>
    public float CurrentTime;

    /// <summary>Entered since the last pass: the next pass shows it where it was put and runs its events there.</summary>
    public bool CurrentFresh;

    public int Next = -1;
    public float NextTime;
    public bool NextFresh;
    public float FadeElapsed;
    public float FadeDuration;

    /// <summary>Bumped on every change of state, so events of a state that was just left stop firing.</summary>
    public int Generation;

    public bool InTransition => Next >= 0;

    public void Enter(int state, float clipSeconds)
    {
        Current = state;
        CurrentTime = clipSeconds;
        CurrentFresh = true;
        Next = -1;
        Generation++;
    }

    public void FadeTo(int state, float clipSeconds, float durationSeconds)
    {
        Next = state;
        NextTime = clipSeconds;
        NextFresh = true;
        FadeElapsed = 0f;
        FadeDuration = durationSeconds;
        Generation++;
    }

    public void FinishFade()
    {
        Current = Next;
        CurrentTime = NextTime;
        CurrentFresh = NextFresh;
        Next = -1;
        Generation++;
    }
}
