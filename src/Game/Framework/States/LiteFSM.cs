using System.Numerics;
using Engine.Core;

namespace Game.Framework;

/// <summary>
/// A state machine whose states are keyed by string. A request (<see cref="nextState"/>) is performed at
/// the next <see cref="Update"/>, never inside the request: that update exits the old state and enters
/// the new one and updates nothing. A request for the active state is dropped (and drops any other
/// pending request); a request for none exits the active state at once.
/// </summary>
public class LiteFSM
{
    public readonly Dictionary<string, LiteFSMState> mStates = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> mIntParams = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> mFloatParams = new(StringComparer.Ordinal);
    public readonly Dictionary<string, long> mLongParams = new(StringComparer.Ordinal);
    public readonly Dictionary<string, bool> mBoolParams = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> mStringParams = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Vector3> mVec3Params = new(StringComparer.Ordinal);
    public readonly Dictionary<string, GameObject?> mObjParams = new(StringComparer.Ordinal);

    private LiteFSMState? mActiveState;
    private string? mNextState;

    /// <summary>While true every request is ignored.</summary>
    public bool StateLocked { get; set; }

    public LiteFSMState? activeState => mActiveState;

    /// <summary>Reading gives the pending request; writing makes one (see the class summary).</summary>
    public string? nextState
    {
        get => mNextState;
        set
        {
            if (StateLocked)
                return;
            if (mActiveState is not null && mActiveState.Name == value)
            {
                mNextState = null;
                return;
            }

            mNextState = value;
            if (value is null && mActiveState is not null)
            {
                var leaving = mActiveState;
                mActiveState = null;
                leaving.OnNotifyExit();
            }
        }
    }

    public LiteFSMState Add(string name) => Add(name, new LiteFSMState());

    public LiteFSMState Add(string name, LiteFSMState state)
    {
        if (mStates.ContainsKey(name))
        {
            GameRuntime.Log.Error($"LiteFSM: state \"{name}\" is already registered; the second one is ignored.");
            return state;
        }

        state.Name = name;
        state.Performer = this;
        mStates.Add(name, state);
        return state;
    }

    public LiteFSMState Add(string name, Action<LiteFSMState>? onEnter, Action<LiteFSMState>? onUpdate, Action<LiteFSMState>? onExit)
    {
        var state = new LiteFSMState { OnEnter = onEnter, OnUpdate = onUpdate, OnExit = onExit };
        return Add(name, state);
    }

    /// <summary>Drops the active state without its exit and forgets every state; a pending request and the parameters stay.</summary>
    public void Clear()
    {
        mActiveState = null;
        mStates.Clear();
    }

    public void Update(float deltaTime)
    {
        if (mNextState is not null)
        {
            var name = mNextState;
            if (!mStates.TryGetValue(name, out var target))
            {
                GameRuntime.Log.Error($"LiteFSM: no state named \"{name}\"; the request is dropped.");
                mNextState = null;
                return;
            }

            target.LastState = mActiveState?.Name;
            target.TickTime = 0f;
            mActiveState?.OnNotifyExit();
            mNextState = null; // a request made during the exit is discarded
            mActiveState = target;
            target.OnNotifyEnter();
            return;
        }

        if (mActiveState is not null)
        {
            mActiveState.DeltaTime = deltaTime;
            mActiveState.TickTime += deltaTime;
            mActiveState.OnNotifyUpdate();
        }
    }

    public int SetIntParam(string key, int value) => mIntParams[key] = value;

    public int GetIntParam(string key, int defaultValue) => mIntParams.GetValueOrDefault(key, defaultValue);

    public float SetFloatParam(string key, float value) => mFloatParams[key] = value;

    public float GetFloatParam(string key, float defaultValue) => mFloatParams.GetValueOrDefault(key, defaultValue);

    public long SetLongParam(string key, long value) => mLongParams[key] = value;

    public long GetLongParam(string key, long defaultValue) => mLongParams.GetValueOrDefault(key, defaultValue);

    public bool SetBoolParam(string key, bool value) => mBoolParams[key] = value;

    public bool GetBoolParam(string key, bool defaultValue) => mBoolParams.GetValueOrDefault(key, defaultValue);

    public string SetStringParam(string key, string value) => mStringParams[key] = value;

    public string GetStringParam(string key, string defaultValue) => mStringParams.GetValueOrDefault(key, defaultValue);

    public Vector3 SetVec3Param(string key, Vector3 value) => mVec3Params[key] = value;

    public Vector3 GetVec3Param(string key, Vector3 defaultValue) => mVec3Params.GetValueOrDefault(key, defaultValue);

    public Vector3 GetVec3Param(string key) => GetVec3Param(key, Vector3.Zero);

    public GameObject? SetObjParam(string key, GameObject? value) => mObjParams[key] = value;

    public GameObject? GetObjParam(string key, GameObject? defaultValue) => mObjParams.GetValueOrDefault(key, defaultValue);

    public GameObject? GetObjParam(string key) => GetObjParam(key, null);
}
