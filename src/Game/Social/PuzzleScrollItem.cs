using Engine.UI;
using Game.Framework;

namespace Game.Social;

/// <summary>
/// A jigsaw piece in the list: a press clicks, and the moment the piece leaves the list it jumps under the
/// finger (the icon's press effect replayed at the pointer), so the player sees what is being carried.
/// </summary>
public class PuzzleScrollItem : ScrollItem
{
    public const string PressSoundKey = "2001";

    public override void OnIconTouchBegin(PointerEventData? eventData, UIDragObject sender)
    {
        base.OnIconTouchBegin(eventData, sender);
        SampleSound2D.PlayEffect(PressSoundKey);
    }

    public override bool OnIconDragLimit(PointerEventData eventData, UIDragObject sender)
    {
        var wasOut = mIsDragOut;
        var handled = base.OnIconDragLimit(eventData, sender);
        if (!wasOut && mIsDragOut)
            sender.DoTouchEffect(eventData);
        return handled;
    }
}
