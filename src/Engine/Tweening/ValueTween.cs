namespace Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter. The start value is read when the
/// delay has passed, unless a from value was given; a relative end is added to the start value then.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private T _start = default!;
    private T _end;
    private bool _hasFrom;

    internal ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float durationSeconds, TweenMath<T> math)
        : base(runner)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _math = math;
        Duration = Math.Max(0f, durationSeconds);
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>The end is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Values are rounded to whole units as they are written.</summary>
    public bool IsSnapping { get; internal set; }

    /// <summary>Plays from <paramref name="from"/> to the current value, writing <paramref name="from"/> at once.</summary>
    internal void SetFrom(T from)
    {
        _end = IsRelative ? _math.Add(_getter(), _end) : _getter();
        IsRelative = false;
        _start = from;
        _hasFrom = true;
        _setter(from);
    }

    private protected override void Startup()
    {
        if (_hasFrom)
            return;
        _start = _getter();
        if (IsRelative)
            _end = _math.Add(_start, _end);
    }

    private protected override void RenderLoop(int loop, float localSeconds)
    {
        var t = Duration <= 0f ? 1f : localSeconds / Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        var value = _math.Lerp(_start, _end, EaseCurves.Evaluate(Ease, t));
        _setter(IsSnapping ? _math.Snap(value) : value);
    }
}
