using Engine.Core;

namespace Engine.UI;

/// <summary>Base of the controls that react to clicks: they do so only while <see cref="Interactable"/> and every canvas group above allows it.</summary>
public abstract class Selectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether a click would be taken now: enabled, interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return false;
        for (var node = GameObject; node is not null; node = node.Parent)
        {
            var group = node.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                break;
        }

        return true;
    }

    protected internal override void OnCreate() => RectTransform.EnsureOn(GameObject);
}
