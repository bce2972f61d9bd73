namespace Engine.Animation;

public enum AnimatorParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,

    /// <summary>A bool that a transition clears when it uses it.</summary>
    Trigger = 3,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);

public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If = 0,
    IfNot = 1,
    Greater = 2,
    Less = 3,
    Equals = 4,
    NotEqual = 5,
}

public sealed record AnimatorCondition(int ParameterIndex, AnimatorConditionMode Mode, float Threshold);

/// <summary>
/// A move to another state of the same layer when every condition holds (and, with an exit time, once the
/// current state's normalised time has reached it); the fade takes <see cref="DurationSeconds"/>.
/// </summary>
public sealed record AnimatorTransition(int DestinationIndex, float DurationSeconds, float? ExitTime, float DestinationNormalizedTime, IReadOnlyList<AnimatorCondition> Conditions);

/// <summary>A named state of a layer, playing one clip (or none) at <see cref="Speed"/>.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string layerName, string name, AnimationClip? clip, float speed, IReadOnlyList<AnimatorTransition> transitions)
    {
        Name = name;
        FullPath = layerName + "." + name;
        ShortNameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(FullPath);
        Clip = clip;
        Speed = speed;
        Transitions = transitions;
    }

    public string Name { get; }

    /// <summary>"Layer.State", for example "Base Layer.Enter".</summary>
    public string FullPath { get; }

    public int ShortNameHash { get; }

    public int FullPathHash { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    /// <summary>Seconds of one pass at speed 1; 0 without a clip.</summary>
    public float LengthSeconds => Clip?.LengthSeconds ?? 0f;
}

/// <summary>A state machine of its own; later layers are applied over earlier ones with their weight.</summary>
public sealed record AnimatorLayer(string Name, int DefaultStateIndex, IReadOnlyList<AnimatorState> States, IReadOnlyList<AnimatorTransition> AnyStateTransitions, float Weight)
{
    /// <summary>The index of the state named <paramref name="name"/>, or -1.</summary>
    public int FindState(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (name.SequenceEqual(States[i].Name))
                return i;
        }

        return -1;
    }
}

/// <summary>
/// An animator's data: layers of states bound to clips, parameters and transitions. Loaded from a
/// ".controller.yaml" file; one controller is shared by every animator that uses it.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterIndex;

    public AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorLayer> layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
        _parameterIndex = [];
        for (var i = 0; i < parameters.Count; i++)
            _parameterIndex[parameters[i].Name] = i;
        Clips = [.. layers.SelectMany(static l => l.States).Select(static s => s.Clip).OfType<AnimationClip>().Distinct()];
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>Every clip its states play, each once, in state order.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>The first clip named <paramref name="name"/>, or null.</summary>
    public AnimationClip? FindClip(string name)
    {
        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
                return Clips[i];
        }

        return null;
    }

    /// <summary>The index of the parameter named <paramref name="name"/>, or -1.</summary>
    public int FindParameter(string name) => _parameterIndex.GetValueOrDefault(name, -1);

    public override string ToString() => Name;
}
