using Engine.Graphics;

namespace Game.Framework;

/// <summary>One link of a rich text: its target, where its shown text sits and the boxes a click on it hits.</summary>
public sealed class HrefInfo
{
    /// <summary>Index of the first vertex of the link's shown text in the text's vertex stream.</summary>
    public int startIndex;

    /// <summary>Index of the last vertex of the link's shown text; below <see cref="startIndex"/> when nothing of it is drawn.</summary>
    public int endIndex;

    /// <summary>The link's target.</summary>
    public string name = "";

    /// <summary>Where the shown text starts in the rendered text, in characters.</summary>
    public int textIndex;

    /// <summary>Length of the shown text, in characters.</summary>
    public int textLength;

    /// <summary>One rectangle per line the link covers, in the text's local space.</summary>
    public readonly List<RectF> boxes = [];
}
