namespace Engine.UI;

/// <summary>
/// A component that tells layout groups and size fitters how big it wants to be, in canvas units. The layout pass
/// first calls <see cref="CalculateLayoutInputHorizontal"/> (children before parents) and reads the widths, sets
/// the widths, then calls <see cref="CalculateLayoutInputVertical"/> and reads the heights, so a wrapping text can
/// answer its preferred height for the width it was given. Call <see cref="Graphic.SetLayoutDirty"/> (or
/// <see cref="LayoutSystem.MarkDirty"/>) when an answer changes. A flexible size of 0 means "does not grow".
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }
}
