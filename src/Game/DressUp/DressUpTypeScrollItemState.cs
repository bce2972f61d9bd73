namespace Game.DressUp;

/// <summary>The look of a category tab.</summary>
public enum DressUpTypeScrollItemState
{
    Normal = 0,
    Selected = 1,
}
