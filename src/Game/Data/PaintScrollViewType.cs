namespace Game.Data;

/// <summary>The kind of a DIY paint tool: a plain colour, a colour that changes along the stroke, or a pattern.</summary>
public enum PaintScrollViewType
{
    None = -1,
    Color = 0,
    Crayon = 1,
    Paper = 2,
    Quantity = 3,
}
