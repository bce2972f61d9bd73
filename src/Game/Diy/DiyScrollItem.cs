using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.Diy;

/// <summary>
/// The cell of every DIY list: paint tools, decorations and garment templates. It shows the item's icon (tinted
/// with <see cref="color"/>), a price badge while coins lock it, a video badge while rewarded videos lock it and a
/// frame while it is selected. Badges show and hide by alpha; the owner decides what a click does.
/// </summary>
public partial class DiyScrollItem : ScrollItem
{
    public const string TouchSoundKey = "2001";

    /// <summary>Unlock record of the shown item; set by the owner before the first lock refresh.</summary>
    public ItemTemplate? itemTemplate;

    public Color color = Color.White;

    public DiyScrollItemState mCurState;

    /// <summary>Takes the lock from <see cref="ItemManager"/>; anything but Normal means the item is still locked.</summary>
    public ItemLockState RefreshItemLockState()
    {
        var lockState = itemTemplate is null ? ItemLockState.Normal : ItemManager.GetItemLockState(itemTemplate);
        mCurState = lockState switch
        {
            ItemLockState.Ads => DiyScrollItemState.Ads,
            ItemLockState.Coin => DiyScrollItemState.Coin,
            _ => DiyScrollItemState.Normal,
        };
        RefreshState();
        return lockState;
    }

    public void SetState(DiyScrollItemState state)
    {
        mCurState = state;
        RefreshState();
    }

    public DiyScrollItemState GetState() => mCurState;

    /// <summary>Redraws the cell from its state; a value outside the states only applies the tint.</summary>
    public void RefreshState()
    {
        if (ccIcon_Image is { } icon)
            icon.Color = color.WithAlpha(1f);
        if (!Enum.IsDefined(mCurState))
            return;
        SetShown(ccSelected, mCurState == DiyScrollItemState.Selected);
        SetShown(ccIcon, true);
        SetShown(ccPrice, mCurState == DiyScrollItemState.Coin);
        SetShown(ccAds, mCurState == DiyScrollItemState.Ads);
        SetShown(ccTriggerEvent, false);
        if (mCurState == DiyScrollItemState.Coin && itemTemplate is not null && ccPriceText_Text is { } price)
            price.Value = itemTemplate.Coin.ToString(CultureInfo.InvariantCulture);
        if (ccIcon_Image is { } touch)
            touch.RaycastTarget = true;
    }

    public override void OnIconTouchBegin(PointerEventData? eventData, UIDragObject sender)
    {
        base.OnIconTouchBegin(eventData, sender);
        SampleSound2D.PlayEffect(TouchSoundKey);
    }

    private void SetShown(GameObject? element, bool shown)
    {
        if (element is null)
            return;
        if (shown)
            ShowElement(element);
        else
            HideElement(element);
    }
}
