/*
 * Holds the animator's live parameter values and answers the transition conditions that test them.
 * Three arrays run parallel to the controller's parameter list, so one index addresses a parameter
 * in whichever array fits its type; triggers share the bool array. The public accessors turn a
 * name into that index through Find, while conditions carry it ready-made. ResetParameters has to
 * run when the controller changes, before values are read, because it sizes the arrays to that
 * controller.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _bools = [];

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => SetBoolOf(name, AnimatorParameterType.Trigger, true);

    public void ResetTrigger(string name) => SetBoolOf(name, AnimatorParameterType.Trigger, false);

    public void SetBool(string name, bool value) => SetBoolOf(name, AnimatorParameterType.Bool, value);

    /// <summary>
    /// The pattern names the index and tests it before the array is read, so a -1 from Find gives
    /// false, not an out-of-range access.
    /// </summary>
    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool) is var i and >= 0 && _bools[i];

    public void SetInteger(string name, int value)
    {
        var index = Find(name, AnimatorParameterType.Int);
        if (index >= 0)
            _ints[index] = value;
    }

    public int GetInteger(string name) => Find(name, AnimatorParameterType.Int) is var i and >= 0 ? _ints[i] : 0;

    public void SetFloat(string name, float value)
    {
        var index = Find(name, AnimatorParameterType.Float);
        if (index >= 0)
            _floats[index] = value;
    }

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float) is var i and >= 0 ? _floats[i] : 0f;

    private void SetBoolOf(string name, AnimatorParameterType type, bool value)
    {
        var index = Find(name, type);
        if (index >= 0)
            _bools[index] = value;
    }

    // The parameter's index, or -1 after a warning when it is missing or of another type.
    private int Find(string name, AnimatorParameterType type)
    {
        // No controller also gives -1, so a value set before one is assigned is dropped with a
        // warning.
        var index = _controller?.FindParameter(name) ?? -1;
        if (index >= 0 && _controller!.Parameters[index].Type == type)
            return index;
        Host.Log.Warning(index < 0
            ? $"Animator '{Name}' has no parameter '{name}'."
            : $"Animator '{Name}': parameter '{name}' is a {_controller!.Parameters[index].Type}, not a {type}.");
        return -1;
    }

    /// <summary>
    /// Drops values set earlier. Re-enabling an animator that has its controller resets only the
    /// layers, so parameter values outlive a disable.
    /// </summary>
    private void ResetParameters()
    {
        var parameters = _controller?.Parameters ?? [];
        _floats = new float[parameters.Count];
        _ints = new int[parameters.Count];
        _bools = new bool[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            _floats[i] = parameters[i].DefaultFloat;
            _ints[i] = parameters[i].DefaultInt;
            _bools[i] = parameters[i].DefaultBool;
        }
    }

    private bool Holds(AnimatorCondition condition)
    {
        var i = condition.ParameterIndex;
        var type = _controller!.Parameters[i].Type;
        // An int is widened to float to meet the threshold: 3 passes Greater with 2.5.
        var number = type == AnimatorParameterType.Int ? _ints[i] : _floats[i];
        return condition.Mode switch
        {
            AnimatorConditionMode.If => _bools[i],
            AnimatorConditionMode.IfNot => !_bools[i],
            AnimatorConditionMode.Greater => number > condition.Threshold,
            AnimatorConditionMode.Less => number < condition.Threshold,
            AnimatorConditionMode.Equals => number == condition.Threshold,
            AnimatorConditionMode.NotEqual => number != condition.Threshold,
            _ => false,
        };
    }

    // A transition that fires uses up the triggers it tested.
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        // Called only for the transition chosen, so triggers tested by a rejected one stay set.
        // Bool parameters keep their value.
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (_controller!.Parameters[conditions[i].ParameterIndex].Type == AnimatorParameterType.Trigger)
                _bools[conditions[i].ParameterIndex] = false;
        }
    }
}
