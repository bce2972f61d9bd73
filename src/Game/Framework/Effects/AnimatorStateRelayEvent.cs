using Engine.Animation;

namespace Game.Framework;

/// <summary>A state event of one layer of <paramref name="animator"/>, with the state's information.</summary>
public delegate void AnimatorStateRelayEvent(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);
