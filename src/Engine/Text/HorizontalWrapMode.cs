namespace Engine.Text;

/// <summary>What a line longer than the rectangle's width does.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks onto a new line (between words, or between CJK characters).</summary>
    Wrap = 0,

    /// <summary>Runs on past the rectangle's edge.</summary>
    Overflow = 1,

    /// <summary>
    /// Never breaks a line; when the longest line is wider than the rectangle, or the lines taller, the text is laid
    /// out smaller until it fits (titles and other one-line labels, whatever the language).
    /// </summary>
    Shrink = 2,
}
