/*
 * Turns a controller's YAML into an AnimatorController, replacing the names in it with list
 * indices that the animator uses directly while it runs. Load reads the root, then the parameters,
 * then the layers; that order matters because conditions are resolved against the finished
 * parameter list. Within a layer, the state names are gathered before transitions are built. The
 * private document classes mirror the YAML and keep nested items as raw nodes, so that each is
 * read on its own and an error can point at the item that caused it.
 */
using Engine.Resources;
using Engine.Templates;
using YamlDotNet.RepresentationModel;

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
/// Condition modes: if, ifNot, greater, less, equals, notEqual (the last four with a threshold). A parameter's
/// default is written as its type is: a number for float, a whole number for int, true or false for bool and trigger.
/// Reading is strict (see <see cref="ContentReader"/>): every error names the file, line and column.
/// </summary>
public sealed class AnimatorControllerLoader : IResourceLoader
{
    public Type ResourceType => typeof(AnimatorController);

    public IReadOnlyList<string> Extensions { get; } = [".controller.yaml"];

    public object? Load(string file, string path, ResourceRegistry registry)
    {
        var reader = ContentReader.For(file, registry);
        var root = reader.LoadDocument(file);
        var doc = reader.Read<ControllerDocument>(root, "a controller");
        // Falls back to the last segment of the resource path: "Animation/ReadyGo" gives
        // "ReadyGo".
        var name = string.IsNullOrEmpty(doc.Name) ? Path.GetFileName(path) : doc.Name;
        var parameters = new List<AnimatorParameter>();
        foreach (var node in doc.Parameters)
        {
            var parameter = BuildParameter(reader, node);
            // Duplicates must be refused because lookups would disagree: conditions resolve to the
            // first parameter of a name, while the controller's own index keeps the last.
            if (parameters.Exists(p => p.Name == parameter.Name))
                throw reader.Error(node, $"two parameters are named '{parameter.Name}'");
            parameters.Add(parameter);
        }

        if (doc.Layers.Count == 0)
            throw reader.Error(root, "a controller needs at least one layer");
        // ConvertAll keeps the file's order, which decides how layers are applied: later ones are
        // written over earlier ones.
        var layers = doc.Layers.ConvertAll(l => BuildLayer(reader, l, parameters, registry));
        return new AnimatorController(name, parameters, layers);
    }

    private static AnimatorParameter BuildParameter(ContentReader reader, YamlNode node)
    {
        var doc = reader.Read<ParameterDocument>(node, "a parameter");
        var type = doc.Type switch
        {
            "float" => AnimatorParameterType.Float,
            "int" => AnimatorParameterType.Int,
            "bool" => AnimatorParameterType.Bool,
            "trigger" => AnimatorParameterType.Trigger,
            _ => throw reader.Error(node, $"parameter '{doc.Name}' has the unknown type '{doc.Type}' (float, int, bool, trigger)"),
        };
        // A default left out or written as null leaves the record's own values: 0, 0 and false.
        if (doc.Default is not { } given || ContentReader.IsNull(given))
            return new AnimatorParameter(doc.Name, type);
        var what = $"parameter '{doc.Name}'";
        switch (type)
        {
            case AnimatorParameterType.Float:
                var number = reader.ReadFloat(given, what);
                // The cast drops the fraction, so 2.7 also stores the int 2; a Float parameter is
                // read back only from the float.
                return new AnimatorParameter(doc.Name, type, number, (int)number);
            case AnimatorParameterType.Int:
                var whole = reader.ReadInt(given, what);
                return new AnimatorParameter(doc.Name, type, whole, whole);
            default:
                // Serves bool and trigger. A trigger with default true starts out set, so a
                // transition can use it before SetTrigger is called.
                return new AnimatorParameter(doc.Name, type, DefaultBool: reader.ReadBoolean(given));
        }
    }

    private static AnimatorLayer BuildLayer(ContentReader reader, YamlNode node, List<AnimatorParameter> parameters, ResourceRegistry registry)
    {
        var doc = reader.Read<LayerDocument>(node, "a layer");
        // Pairs each state with its node for later error positions, and reads them all first
        // because a transition may name a state further down: in the example, Init goes to Enter,
        // index 1.
        var states = doc.States.ConvertAll(s => (Node: s, State: reader.Read<StateDocument>(s, "a state")));
        if (states.Count == 0)
            throw reader.Error(node, $"layer '{doc.Name}' has no states");
        var names = new List<string>();
        foreach (var (stateNode, state) in states)
        {
            if (names.Contains(state.Name))
                throw reader.Error(stateNode, $"layer '{doc.Name}' has two states named '{state.Name}'");
            // A name's position here equals its state's index in the layer, which the default
            // state and the transitions rely on.
            names.Add(state.Name);
        }

        // With no default named, the first state is used; an unknown name gives -1 and is refused
        // below.
        var defaultIndex = string.IsNullOrEmpty(doc.DefaultState) ? 0 : names.IndexOf(doc.DefaultState);
        if (defaultIndex < 0)
            throw reader.Error(node, $"layer '{doc.Name}' has no default state '{doc.DefaultState}'");
        var built = states.ConvertAll(s => new AnimatorState(
            doc.Name,
            s.State.Name,
            LoadClip(reader, s.Node, s.State, registry),
            s.State.Speed,
            [.. s.State.Transitions.Select(t => BuildTransition(reader, t, names, parameters))]));
        // The animator tries these before the current state's own transitions, so they win when
        // both are ready.
        var anyState = doc.AnyState.ConvertAll(t => BuildTransition(reader, t, names, parameters));
        return new AnimatorLayer(doc.Name, defaultIndex, built, anyState, doc.Weight);
    }

    private static AnimationClip? LoadClip(ContentReader reader, YamlNode node, StateDocument state, ResourceRegistry registry)
    {
        // A state without a clip is valid. It has length 0 and writes nothing, and its normalised
        // time counts as 1, so an exit time of up to 1 is met at once.
        if (string.IsNullOrEmpty(state.Clip))
            return null;
        return registry.Load<AnimationClip>(state.Clip)
            ?? throw reader.Error(node, $"state '{state.Name}' names the clip '{state.Clip}', which does not load");
    }

    private static AnimatorTransition BuildTransition(ContentReader reader, YamlNode node, List<string> states, List<AnimatorParameter> parameters)
    {
        var doc = reader.Read<TransitionDocument>(node, "a transition");
        // The list holds only this layer's names, so a transition can't lead into another layer.
        var destination = states.IndexOf(doc.To);
        if (destination < 0)
            throw reader.Error(node, $"a transition goes to the unknown state '{doc.To}'");
        var conditions = doc.Conditions.ConvertAll(c =>
        {
            var condition = reader.Read<ConditionDocument>(c, "a condition");
            // This index is later used on the controller's parameters without a further check, so
            // the list must keep its order until the controller is built.
            var index = parameters.FindIndex(p => p.Name == condition.Parameter);
            if (index < 0)
                throw reader.Error(c, $"a transition to '{doc.To}' tests the unknown parameter '{condition.Parameter}'");
            var mode = condition.Mode switch
            {
                "if" => AnimatorConditionMode.If,
                "ifNot" => AnimatorConditionMode.IfNot,
                "greater" => AnimatorConditionMode.Greater,
                "less" => AnimatorConditionMode.Less,
                "equals" => AnimatorConditionMode.Equals,
                "notEqual" => AnimatorConditionMode.NotEqual,
                _ => throw reader.Error(c, $"a transition to '{doc.To}' has the unknown condition mode '{condition.Mode}'"),
            };
            return new AnimatorCondition(index, mode, condition.Threshold);
        });
        // A negative duration becomes 0, which the animator treats as an immediate switch without
        // a fade.
        return new AnimatorTransition(destination, Math.Max(0f, doc.Duration), doc.ExitTime, doc.Offset, conditions);
    }

    private sealed class ControllerDocument
    {
        public string Name { get; set; } = "";

        public List<YamlNode> Parameters { get; set; } = [];

        public List<YamlNode> Layers { get; set; } = [];
    }

    private sealed class ParameterDocument
    {
        public string Name { get; set; } = "";

        public string Type { get; set; } = "";

        /// <summary>
        /// Kept as a node because how to read it depends on the type given beside it.
        /// </summary>
        public YamlNode? Default { get; set; }
    }

    private sealed class LayerDocument
    {
        public string Name { get; set; } = "Base Layer";

        public string DefaultState { get; set; } = "";

        /// <summary>
        /// Has no effect on the first layer, which the animator writes at full weight.
        /// </summary>
        public float Weight { get; set; } = 1f;

        public List<YamlNode> States { get; set; } = [];

        public List<YamlNode> AnyState { get; set; } = [];
    }

    private sealed class StateDocument
    {
        public string Name { get; set; } = "";

        public string Clip { get; set; } = "";

        /// <summary>
        /// Multiplied with the animator's own speed: at 0.5, a one-second clip takes two seconds.
        /// </summary>
        public float Speed { get; set; } = 1f;

        public List<YamlNode> Transitions { get; set; } = [];
    }

    private sealed class TransitionDocument
    {
        public string To { get; set; } = "";

        public float Duration { get; set; }

        /// <summary>
        /// Null means no waiting, which differs from 0. State time isn't wrapped for looping clips,
        /// so 2.5 waits until halfway through the third pass.
        /// </summary>
        public float? ExitTime { get; set; }

        /// <summary>Normalised time at which the destination starts.</summary>
        public float Offset { get; set; }

        /// <summary>
        /// All must hold. An empty list always does, leaving only the exit time, if there is one,
        /// to delay the transition.
        /// </summary>
        public List<YamlNode> Conditions { get; set; } = [];
    }

    private sealed class ConditionDocument
    {
        public string Parameter { get; set; } = "";

        public string Mode { get; set; } = "if";

        /// <summary>
        /// Compared only by the four numeric modes; if and ifNot ignore it.
        /// </summary>
        public float Threshold { get; set; }
    }
}
