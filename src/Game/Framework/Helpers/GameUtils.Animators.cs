using Engine.Animation;

namespace Game.Framework;

public static partial class GameUtils
{
    /// <summary>Seconds of the controller's first clip named <paramref name="clip"/>; 0 when there is none.</summary>
    public static float GetClipLength(Animator? animator, string clip)
    {
        if (animator?.Controller is not { } controller || string.IsNullOrEmpty(clip))
            return 0f;
        return controller.FindClip(clip)?.LengthSeconds ?? 0f;
    }

    /// <summary>Whether the layer plays the state <paramref name="name"/>; during a transition either end counts.</summary>
    public static bool IsPlaying(Animator? animator, string name, int layerIndex)
    {
        if (animator?.Controller is null)
            return false;
        if (animator.IsInTransition(layerIndex))
            return animator.GetCurrentAnimatorStateInfo(layerIndex).IsName(name) || animator.GetNextAnimatorStateInfo(layerIndex).IsName(name);
        return animator.GetCurrentAnimatorStateInfo(layerIndex).IsName(name);
    }
}
