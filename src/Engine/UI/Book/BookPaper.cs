using Engine.Core;

namespace Engine.UI.Book;

/// <summary>One paper of a <see cref="PageCurlBook"/>, a direct child of the book; what it shows is its child "Front".</summary>
public sealed class BookPaper : Behaviour
{
    public const string FrontName = "Front";

    public GameObject? Front => GameObject.Find(FrontName);
}
