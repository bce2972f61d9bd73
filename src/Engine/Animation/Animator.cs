using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object's hierarchy. Evaluated once a frame in the animators
/// phase, after tweens and before LateUpdate. Enabling it starts every layer over from its default state and
/// ties the clips' tracks to the hierarchy as it is then. <see cref="Play"/> and <see cref="CrossFade"/> change
/// the state at once; that frame's evaluation shows the new state at the requested time without advancing it.
/// Animation events call a method by name on the behaviours of this object.
/// </summary>
public sealed partial class Animator : Behaviour, ISlotted
{
    private AnimatorController? _controller;
    private AnimatorLayerPlayback[] _layers = [];
    private Dictionary<AnimationClip, BoundTrack[]> _bindings = [];

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Resource path of the controller, loaded when the animator is enabled without one.</summary>
    public string ControllerPath { get; set; } = "";

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;
            _controller = value;
            ResetParameters();
            ResetLayers();
            if (IsActiveAndEnabled)
                Rebind();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advances on unscaled time, so it plays while the time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    public int LayerCount => _layers.Length;

    /// <summary>The hash of state and layer names used by <see cref="AnimatorStateInfo"/> (32-bit FNV-1a of the characters).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    public string GetLayerName(int layer) => _controller!.Layers[layer].Name;

    /// <summary>The index of the layer named <paramref name="name"/>, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (_controller!.Layers[i].Name == name)
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Switches to <paramref name="stateName"/> (short, or full as "Base Layer.Enter") at once, at
    /// <paramref name="normalizedTime"/> of it; layer -1 takes the layer named by the path, else the first layer
    /// that has the state. An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!Resolve(stateName, layer, out var layerIndex, out var stateIndex))
            return;
        var state = _controller!.Layers[layerIndex].States[stateIndex];
        _layers[layerIndex].Enter(stateIndex, normalizedTime * state.LengthSeconds);
    }

    /// <summary>
    /// Fades from the current state to <paramref name="stateName"/> over <paramref name="durationSeconds"/>
    /// (0 switches at once, as <see cref="Play"/>). During the fade the current state keeps playing and the
    /// layer reports a transition; a fade already running is replaced.
    /// </summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = -1, float normalizedTime = 0f)
    {
        if (durationSeconds <= 0f)
        {
            Play(stateName, layer, normalizedTime);
            return;
        }

        if (!Resolve(stateName, layer, out var layerIndex, out var stateIndex))
            return;
        var state = _controller!.Layers[layerIndex].States[stateIndex];
        _layers[layerIndex].FadeTo(stateIndex, normalizedTime * state.LengthSeconds, durationSeconds);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var playback = _layers[layer];
        return new AnimatorStateInfo(_controller!.Layers[layer].States[playback.Current], playback.CurrentTime);
    }

    /// <summary>The state faded to; the default value outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        var playback = _layers[layer];
        return playback.InTransition ? new AnimatorStateInfo(_controller!.Layers[layer].States[playback.Next], playback.NextTime) : default;
    }

    public bool IsInTransition(int layer) => _layers[layer].InTransition;

    // A re-enabled animator starts over from its default states; on the first enable a state played before it
    // (by a component created earlier in the same activation) is kept.
    private bool _restartOnEnable;

    protected internal override void OnEnable()
    {
        if (_controller is null && ControllerPath.Length > 0)
        {
            _controller = Host.Resources.Load<AnimatorController>(ControllerPath);
            ResetParameters();
            ResetLayers();
        }
        else if (_restartOnEnable)
        {
            ResetLayers();
        }

        _restartOnEnable = false;
        Rebind();
        AnimatorSystem.Of(Host).Add(this);
    }

    protected internal override void OnDisable()
    {
        _restartOnEnable = true;
        AnimatorSystem.Of(Host).Remove(this);
    }

    private void ResetLayers()
    {
        if (_controller is null)
        {
            _layers = [];
            return;
        }

        if (_layers.Length != _controller.Layers.Count)
        {
            _layers = new AnimatorLayerPlayback[_controller.Layers.Count];
            for (var i = 0; i < _layers.Length; i++)
                _layers[i] = new AnimatorLayerPlayback();
        }

        for (var i = 0; i < _layers.Length; i++)
            _layers[i].Enter(_controller.Layers[i].DefaultStateIndex, 0f);
    }

    // Ties every clip's tracks to the hierarchy; a track that names nothing is reported once and skipped.
    private void Rebind()
    {
        _bindings = [];
        if (_controller is null)
            return;
        foreach (var clip in _controller.Clips)
        {
            var bound = new List<BoundTrack>(clip.Tracks.Count);
            foreach (var track in clip.Tracks)
            {
                var binding = BoundTrack.Bind(track, GameObject, out var problem);
                if (binding is null)
                    Host.Log.Warning($"Animator '{Name}' clip '{clip.Name}': track '{track.Path}' {track.Property} skipped: {problem}.");
                else
                    bound.Add(binding);
            }

            _bindings[clip] = [.. bound];
        }
    }

    private bool Resolve(string stateName, int layer, out int layerIndex, out int stateIndex)
    {
        layerIndex = -1;
        stateIndex = -1;
        if (_controller is null)
        {
            Host.Log.Warning($"Animator '{Name}' has no controller; cannot play '{stateName}'.");
            return false;
        }

        var span = stateName.AsSpan();
        var dot = stateName.LastIndexOf('.');
        var layerFromPath = dot > 0 ? GetLayerIndex(stateName[..dot]) : -1;
        if (layerFromPath >= 0 && (layer < 0 || layer == layerFromPath))
        {
            layer = layerFromPath;
            span = span[(dot + 1)..];
        }

        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            var found = _controller.Layers[i].FindState(span);
            if (found >= 0)
            {
                layerIndex = i;
                stateIndex = found;
                return true;
            }
        }

        Host.Log.Warning($"Animator '{Name}' ({_controller.Name}) has no state '{stateName}'" + (layer >= 0 ? $" on layer {layer}." : "."));
        return false;
    }
}
