using Engine.Core;

namespace Engine.UI.Book;

/// <summary>Turns the book on its own object, or the first below it, one paper at a time with the curl animation.</summary>
public sealed class BookAutoFlip : Behaviour
{
    /// <summary>Seconds one turn takes, unscaled.</summary>
    public float pageFlipTime = 0.6f;

    public PageCurlBook? Book => GetComponent<PageCurlBook>() ?? GameObject.GetComponentInChildren<PageCurlBook>();

    /// <summary>Turns to the next paper; false when there is none or a turn runs.</summary>
    public bool FlipRightPage() => Book?.FlipForward(pageFlipTime) ?? false;

    /// <summary>Turns back to the previous paper; false when there is none or a turn runs.</summary>
    public bool FlipLeftPage() => Book?.FlipBack(pageFlipTime) ?? false;
}
