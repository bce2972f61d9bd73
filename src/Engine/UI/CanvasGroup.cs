using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Settings for an object and everything below it: <see cref="Alpha"/> multiplies down the tree,
/// <see cref="Interactable"/> and <see cref="BlocksRaycasts"/> must hold for every group above a graphic.
/// A disabled group counts as absent.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes buttons and toggles below ignore clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointer rays pass through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Start afresh here: groups above this one do not count.</summary>
    public bool IgnoreParentGroups { get; set; }
}
