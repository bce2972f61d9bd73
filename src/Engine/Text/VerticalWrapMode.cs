namespace Engine.Text;

/// <summary>What lines below the rectangle's bottom do.</summary>
public enum VerticalWrapMode
{
    /// <summary>Only lines that fit whole are drawn.</summary>
    Truncate = 0,

    /// <summary>Every line is drawn, past the rectangle's bottom if need be.</summary>
    Overflow = 1,
}
