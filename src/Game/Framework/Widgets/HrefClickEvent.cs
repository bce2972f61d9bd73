using Engine.UI;

namespace Game.Framework;

/// <summary>A click on a link of a rich text, with the link's target.</summary>
public sealed class HrefClickEvent : UIEvent<string>
{
}
