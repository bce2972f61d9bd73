using Engine.Resources;

namespace Engine.Animation;

/// <summary>
/// Loads ".controller.yaml" files; the clips they name are loaded through the registry:
/// <code>
/// name: ReadyGo
/// parameters:
///   - { name: Go, type: trigger }
///   - { name: isSucceed, type: bool, default: false }
/// layers:
///   - name: Base Layer
///     defaultState: Init
///     states:
///       - name: Init
///         clip: Animation/ReadyGo_Init
///         transitions:
///           - to: Enter
///             duration: 0.25          # seconds of cross-fade
///             exitTime: 1             # optional: normalised time of this state to wait for
///             conditions: [{ parameter: Go, mode: if }]
///       - name: Enter
///         clip: Animation/ReadyGo_Enter
///     anyState: []                    # transitions taken from whatever state is current
/// </code>
/// Condition modes: if, ifNot, greater, less, equals, notEqual (the last four with a threshold).
/// </summary>
public sealed class AnimatorControllerLoader : IResourceLoader
{
    public Type ResourceType => typeof(AnimatorController);

    public IReadOnlyList<string> Extensions { get; } = [".controller.yaml"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var doc = AnimationYaml.Read<ControllerDocument>(file);
        var name = string.IsNullOrEmpty(doc.Name) ? Path.GetFileName(path) : doc.Name;
        var parameters = doc.Parameters.Select(p => BuildParameter(file, p)).ToList();
        if (doc.Layers.Count == 0)
            throw new InvalidDataException($"{file}: a controller needs at least one layer.");
        var layers = doc.Layers.Select(l => BuildLayer(file, l, parameters, registry)).ToList();
        return new AnimatorController(name, parameters, layers);
    }

    private static AnimatorParameter BuildParameter(string file, ParameterDocument doc)
    {
        var type = doc.Type switch
        {
            "float" => AnimatorParameterType.Float,
            "int" => AnimatorParameterType.Int,
            "bool" => AnimatorParameterType.Bool,
            "trigger" => AnimatorParameterType.Trigger,
            _ => throw new InvalidDataException($"{file}: parameter '{doc.Name}' has the unknown type '{doc.Type}'."),
        };
        var text = doc.Default ?? "0";
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var number);
        return new AnimatorParameter(doc.Name, type, number, (int)number, text == "true");
    }

    private static AnimatorLayer BuildLayer(string file, LayerDocument doc, List<AnimatorParameter> parameters, ResourceRegistry registry)
    {
        var names = doc.States.Select(static s => s.Name).ToList();
        if (names.Count == 0)
            throw new InvalidDataException($"{file}: layer '{doc.Name}' has no states.");
        var defaultIndex = string.IsNullOrEmpty(doc.DefaultState) ? 0 : names.IndexOf(doc.DefaultState);
        if (defaultIndex < 0)
            throw new InvalidDataException($"{file}: layer '{doc.Name}' has no default state '{doc.DefaultState}'.");
        var states = doc.States.Select(s => new AnimatorState(
            doc.Name,
            s.Name,
            LoadClip(file, s, registry),
            s.Speed,
            [.. s.Transitions.Select(t => BuildTransition(file, t, names, parameters))])).ToList();
        var anyState = doc.AnyState.Select(t => BuildTransition(file, t, names, parameters)).ToList();
        return new AnimatorLayer(doc.Name, defaultIndex, states, anyState, doc.Weight);
    }

    private static AnimationClip? LoadClip(string file, StateDocument state, ResourceRegistry registry)
    {
        if (string.IsNullOrEmpty(state.Clip))
            return null;
        return registry.Load<AnimationClip>(state.Clip)
            ?? throw new InvalidDataException($"{file}: state '{state.Name}' names the clip '{state.Clip}', which does not load.");
    }

    private static AnimatorTransition BuildTransition(string file, TransitionDocument doc, List<string> states, List<AnimatorParameter> parameters)
    {
        var destination = states.IndexOf(doc.To);
        if (destination < 0)
            throw new InvalidDataException($"{file}: a transition goes to the unknown state '{doc.To}'.");
        var conditions = doc.Conditions.Select(c =>
        {
            var index = parameters.FindIndex(p => p.Name == c.Parameter);
            if (index < 0)
                throw new InvalidDataException($"{file}: a transition to '{doc.To}' tests the unknown parameter '{c.Parameter}'.");
            var mode = c.Mode switch
            {
                "if" => AnimatorConditionMode.If,
                "ifNot" => AnimatorConditionMode.IfNot,
                "greater" => AnimatorConditionMode.Greater,
                "less" => AnimatorConditionMode.Less,
                "equals" => AnimatorConditionMode.Equals,
                "notEqual" => AnimatorConditionMode.NotEqual,
                _ => throw new InvalidDataException($"{file}: a transition to '{doc.To}' has the unknown condition mode '{c.Mode}'."),
            };
            return new AnimatorCondition(index, mode, c.Threshold);
        }).ToList();
        return new AnimatorTransition(destination, Math.Max(0f, doc.Duration), doc.ExitTime, doc.Offset, conditions);
    }

    private sealed class ControllerDocument
    {
        public string Name { get; set; } = "";

        public List<ParameterDocument> Parameters { get; set; } = [];

        public List<LayerDocument> Layers { get; set; } = [];
    }

    private sealed class ParameterDocument
    {
        public string Name { get; set; } = "";

        public string Type { get; set; } = "";

        public string? Default { get; set; }
    }

    private sealed class LayerDocument
    {
        public string Name { get; set; } = "Base Layer";

        public string DefaultState { get; set; } = "";

        public float Weight { get; set; } = 1f;

        public List<StateDocument> States { get; set; } = [];

        public List<TransitionDocument> AnyState { get; set; } = [];
    }

    private sealed class StateDocument
    {
        public string Name { get; set; } = "";

        public string Clip { get; set; } = "";

        public float Speed { get; set; } = 1f;

        public List<TransitionDocument> Transitions { get; set; } = [];
    }

    private sealed class TransitionDocument
    {
        public string To { get; set; } = "";

        public float Duration { get; set; }

        public float? ExitTime { get; set; }

        /// <summary>Normalised time at which the destination starts.</summary>
        public float Offset { get; set; }

        public List<ConditionDocument> Conditions { get; set; } = [];
    }

    private sealed class ConditionDocument
    {
        public string Parameter { get; set; } = "";

        public string Mode { get; set; } = "if";

        public float Threshold { get; set; }
    }
}
