using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Rewards;
using Game.Shell;

namespace Game.Fairies;

/// <summary>
/// An awake fairy's prize wheel, opened with [her row]: her own slots, her own spin number (tagged by her picture's
/// name), a video per spin carrying her key, and every won part reported with the marker "TurnTableFairy". The coin
/// counter stands above the wheel while it is open. Closing asks for no interstitial.
/// </summary>
public partial class TurnTableFairy : TurnTableUIPanel
{
    public new const string PanelName = "TurnTableFairy";
    public const int CoinCounterSortingOrder = 210;

    public string mFlowerFairyKey = "";

    public Action? onHide;

    // What the wheel put on the coin counter's object, so closing takes away only that.
    private UIChildSortingOrder? mAddedSortingOrder;
    private Canvas? mAddedCanvas;

    protected override eAdsTag WatchAdsTag => eAdsTag.reward_fairy_turntable;

    protected override string WatchAdsExtraInfo => mFlowerFairyKey;

    protected override string UnlockSource => "turntable_fairy";

    protected override object[] UnlockEventArgs(DressUpTemplate part) => [part, FlowerFairyUIPanel.WheelSource];

    public override void PreShow(object[] args)
    {
        var fairy = args.Length > 0 ? args[0] as FlowerFairyTemplate : null;
        mFlowerFairyKey = fairy?.key ?? "";
        mTurnTableTag = fairy?.FairySprite ?? "";
        mTurnTableTemplateList = [];
        if (fairy is not null)
        {
            foreach (var row in fairy.TurnTableList)
            {
                if (row is not null)
                    mTurnTableTemplateList.Add(row);
            }
        }

        KeyedTexts.Fill(GameObject);
        if (ccflowerfairy_Image is { } picture && fairy is not null)
            picture.Sprite = UGUIAtlas.GetSprite(AtlasType.Game, fairy.FairySprite);
        BindControls();
        BuildSlots();
        RaiseCoinCounter();
    }

    public override void OnHide()
    {
        if (TokenBox.instance is { } counter)
        {
            counter.Hide();
            mAddedSortingOrder?.Destroy();
            mAddedCanvas?.Destroy();
        }

        mAddedSortingOrder = null;
        mAddedCanvas = null;
        base.OnHide();
        onHide?.Invoke();
    }

    protected override void Close() => UIPanelManager.Instance.HideUIPanel(this, false);

    private void RaiseCoinCounter()
    {
        if (TokenBox.instance is not { } counter)
            return;
        counter.Show();
        var obj = counter.GameObject;
        var hadCanvas = obj.GetComponent<Canvas>() is not null;
        mAddedSortingOrder = obj.AddComponent<UIChildSortingOrder>();
        mAddedSortingOrder.mOffset = CoinCounterSortingOrder;
        mAddedCanvas = hadCanvas ? null : obj.GetComponent<Canvas>();
    }
}
