using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// The wardrobe cell of one wearable part. Its <see cref="ScrollItemBase.dynamicData"/> is its
/// <see cref="DressUpScrollViewTemplate"/> row; it shows the part's lock kind (price, video or elsewhere badge), the
/// selection frame and the recommendation badge. Badges show and hide by alpha, never by deactivation.
/// </summary>
public partial class DressUpScrollItem : ScrollItem
{
    public const string TouchSoundKey = "2001";
    public const string RecommendEffectPath = "Effect/iconshine";
    public const string RecommendEffectName = "RecommedParticle";
    public const string RecommendTextKey = "@3032";

    public DressUpScrollItemState mCurState;

    /// <summary>The part this cell puts on, or none for a row without one.</summary>
    public DressUpTemplate? Part => (dynamicData as DressUpScrollViewTemplate)?.DressUpTemplate;

    public override void OnIconTouchBegin(PointerEventData? eventData, UIDragObject sender)
    {
        base.OnIconTouchBegin(eventData, sender);
        SampleSound2D.PlayEffect(TouchSoundKey);
    }

    public void SetState(DressUpScrollItemState state)
    {
        mCurState = state;
        RefreshState();
    }

    public DressUpScrollItemState GetState() => mCurState;

    /// <summary>Sets the look from the part's lock and returns the lock; anything but Normal means locked. A selected cell becomes Normal.</summary>
    public ItemLockState RefreshItemLockState()
    {
        var lockState = Part?.ItemTemplate is { } item ? ItemManager.GetItemLockState(item) : ItemLockState.Normal;
        mCurState = lockState switch
        {
            ItemLockState.Coin => DressUpScrollItemState.Coin,
            ItemLockState.Ads => DressUpScrollItemState.Ads,
            ItemLockState.TriggerEvent => DressUpScrollItemState.TriggerEvent,
            _ => DressUpScrollItemState.Normal,
        };
        RefreshState();
        return lockState;
    }

    /// <summary>Shows the badges of the stored state; values outside the states draw nothing.</summary>
    public void RefreshState()
    {
        if (!Enum.IsDefined(mCurState))
            return;
        CellElements.SetShown(this, ccSelected, mCurState == DressUpScrollItemState.Selected);
        CellElements.SetShown(this, ccIcon, true);
        CellElements.SetShown(this, ccPrice, mCurState == DressUpScrollItemState.Coin);
        CellElements.SetShown(this, ccAds, mCurState == DressUpScrollItemState.Ads);
        CellElements.SetShown(this, ccTriggerEvent, mCurState == DressUpScrollItemState.TriggerEvent);
        if (mCurState == DressUpScrollItemState.Coin && ccPriceText_Text is { } price)
            price.Value = (Part?.ItemTemplate?.Coin ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mCurState == DressUpScrollItemState.TriggerEvent && Part is { LockIcon.Length: > 0 } part && ccTriggerEvent_Image is { } badge &&
            UGUIAtlas.GetSprite(AtlasType.Game, part.LockIcon) is { } sprite)
            badge.Sprite = sprite;
        if (ccIcon_Image is { } icon)
            icon.RaycastTarget = true;
    }

    /// <summary>The recommendation badge and its shine on or off; enabling twice makes one shine.</summary>
    public void SetRecommendEffect(bool isEnable)
    {
        var shine = OrbUtils.FindObjectByName(GameObject, RecommendEffectName);
        if (isEnable)
        {
            if (shine is null && OrbUtils.Instantiate(RecommendEffectPath, Transform) is { } made)
                made.Name = RecommendEffectName;
            CellElements.SetShown(this, ccRecommend, true);
            if (ccRecommendText_Text is { } text)
                text.Value = GlobalDefinition.GetText(RecommendTextKey);
            return;
        }

        shine?.Destroy();
        CellElements.SetShown(this, ccRecommend, false);
    }
}
