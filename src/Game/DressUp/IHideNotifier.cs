using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// A screen the hub opens and waits for: it raises <see cref="onHide"/> once it has hidden. The photo feed and the
/// PK theme tip implement it, and so does every stand-in, so the hub hands over the same way to either.
/// </summary>
public interface IHideNotifier
{
    event ED_Void? onHide;
}
