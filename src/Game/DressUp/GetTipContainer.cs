using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.DressUp;

/// <summary>
/// A wardrobe part granted as a reward, opened with [part, icon sprite name of the game atlas, reason]. The grant
/// happens as it opens, before any tap: the part's item unlocks (saved at once), the unlock is tracked with the
/// reason, and "UnlockDressContainerItem" carries [part, "GetTipContainer"] so the wardrobe redraws its cell. A tap
/// anywhere closes it.
/// </summary>
public partial class GetTipContainer : UIPanel
{
    public const string OpenSoundKey = "2004";
    public const string UnlockEvent = "UnlockDressContainerItem";

    public event ED_Void? onHide;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        var part = (DressUpTemplate)args[0];
        ccGetIcon_Image!.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, (string)args[1]);
        if (part.ItemTemplate is { } item)
        {
            ItemManager.Unlock(item.key);
            ItemManager.TrackUnlockItem(item, (string)args[2]);
        }

        EventManager.Instance.OnEvent(UnlockEvent, [part, nameof(GetTipContainer)]);
        SampleSound2D.PlayEffect(OpenSoundKey);
        ccGetTipContainer_CustomButton!.onClick += () => UIPanelManager.Instance.HideUIPanel(this, false);
    }

    public override void OnHide() => onHide?.Invoke();
}
