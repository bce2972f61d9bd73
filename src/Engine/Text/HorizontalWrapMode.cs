namespace Engine.Text;

/// <summary>What a line longer than the rectangle's width does.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks onto a new line (between words, or between CJK characters).</summary>
    Wrap = 0,

    /// <summary>Runs on past the rectangle's edge.</summary>
    Overflow = 1,
}
