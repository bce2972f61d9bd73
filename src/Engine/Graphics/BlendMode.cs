namespace Engine.Graphics;

/// <summary>How a quad's colour combines with what is already in the target; colours are straight (not premultiplied) alpha.</summary>
public enum BlendMode
{
    /// <summary>Drawn over what is behind by its alpha.</summary>
    Alpha = 0,

    /// <summary>Colour times alpha added to what is behind: glows and sparks, which only ever brighten.</summary>
    Additive = 1,
}
