namespace Engine.UI;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced = 1,

    /// <summary>Corners as in sliced; edges and centre repeat at the sprite's size.</summary>
    Tiled = 2,

    /// <summary>Part of the sprite shown, by <see cref="Image.FillMethod"/>, <see cref="Image.FillOrigin"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled = 3,
}
