using Engine.Animation;
using Engine.Core;

namespace Game.Framework;

/// <summary>
/// Raises enter, enter-completed, update and exit events for each layer of the animator on its object, found
/// by comparing the layer's state after each frame's evaluation with the one seen a frame before. A
/// cross-fade raises enter when it begins and exit plus enter-completed when it ends; an immediate change
/// raises exit, enter and enter-completed in one frame; every other frame raises one update per layer.
/// </summary>
public class AnimatorStateRelay : Behaviour
{
    public AnimatorStateRelayEvent? onStateEnter;
    public AnimatorStateRelayEvent? onStateEnterCompleted;
    public AnimatorStateRelayEvent? onStateUpdate;
    public AnimatorStateRelayEvent? onStateExit;

    private Animator? mAnimator;
    private int mLayerCount;

    // Full-path hash of the state last entered per layer; -1 before the first.
    private int[] mLayerLastStateNameHash = [];

    // The state last entered, or the one being left while a transition runs.
    private AnimatorStateInfo[] mLayerLastStateInfos = [];
    private bool[] mLayerStateIsInTranslated = [];

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateEnter?.Invoke(animator, stateInfo, layerIndex);

    public virtual void OnStateEnterCompleted(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateEnterCompleted?.Invoke(animator, stateInfo, layerIndex);

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateUpdate?.Invoke(animator, stateInfo, layerIndex);

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateExit?.Invoke(animator, stateInfo, layerIndex);

    protected override void Start()
    {
        mAnimator = GetComponent<Animator>();
        if (mAnimator is null)
            Host.Log.Warning($"AnimatorStateRelay on '{GameObject.Name}' has no animator to watch.");
        mLayerCount = mAnimator?.LayerCount ?? 0;
        mLayerLastStateNameHash = new int[mLayerCount];
        Array.Fill(mLayerLastStateNameHash, -1);
        mLayerLastStateInfos = new AnimatorStateInfo[mLayerCount];
        mLayerStateIsInTranslated = new bool[mLayerCount];
    }

    // Animators are evaluated before LateUpdate, so this sees the frame's final states.
    protected override void LateUpdate()
    {
        var animator = mAnimator;
        if (animator is null || animator.IsDestroyed || animator.LayerCount < mLayerCount)
            return;
        for (var i = 0; i < mLayerCount; i++)
        {
            if (animator.IsInTransition(i))
                CheckTransition(animator, i);
            else
                CheckSteady(animator, i);
        }
    }

    private void CheckTransition(Animator animator, int layer)
    {
        var next = animator.GetNextAnimatorStateInfo(layer);
        if (!mLayerStateIsInTranslated[layer])
        {
            mLayerLastStateInfos[layer] = animator.GetCurrentAnimatorStateInfo(layer);
            mLayerStateIsInTranslated[layer] = true;
        }

        if (next.FullPathHash == mLayerLastStateNameHash[layer])
        {
            OnStateUpdate(animator, next, layer);
            return;
        }

        mLayerLastStateNameHash[layer] = next.FullPathHash;
        OnStateEnter(animator, next, layer);
    }

    private void CheckSteady(Animator animator, int layer)
    {
        var current = animator.GetCurrentAnimatorStateInfo(layer);
        if (mLayerStateIsInTranslated[layer])
        {
            // The transition has just ended: leave the old state, finish entering the new one.
            mLayerStateIsInTranslated[layer] = false;
            OnStateExit(animator, mLayerLastStateInfos[layer], layer);
            OnStateEnterCompleted(animator, current, layer);
            OnStateUpdate(animator, current, layer);
            mLayerLastStateInfos[layer] = current;
            return;
        }

        if (current.FullPathHash == mLayerLastStateNameHash[layer])
        {
            OnStateUpdate(animator, current, layer);
            return;
        }

        // A change without a transition.
        if (mLayerLastStateNameHash[layer] != -1)
            OnStateExit(animator, mLayerLastStateInfos[layer], layer);
        mLayerLastStateNameHash[layer] = current.FullPathHash;
        mLayerLastStateInfos[layer] = current;
        OnStateEnter(animator, current, layer);
        OnStateEnterCompleted(animator, current, layer);
    }
}
