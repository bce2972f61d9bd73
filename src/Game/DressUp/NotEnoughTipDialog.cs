using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.DressUp;

/// <summary>
/// Opened when the player lacks coins, with [title key, content key, button layout, coins per video]. Ok plays a
/// rewarded video that pays the coins; the dialog stays open, so another video can follow once the paid coins have
/// flown. Close and Cancel hide it, and hiding raises <see cref="onCancel"/> (or <see cref="onOk"/> when the
/// confirm flag is set, which nothing here does).
/// </summary>
public partial class NotEnoughTipDialog : UIPanel
{
    public const string OpenSoundKey = "2002";
    public const string CoinReason = "not_enough_tip";

    /// <summary>How long the dialog takes no taps after a paid video, in real seconds.</summary>
    public const float PaidPauseSeconds = 1.5f;

    public event ED_Void? onCancel;

    public event ED_Void? onOk;

    public bool mConfirmOk;

    /// <summary>Button layout: 0 shows Close and Ok; any other leaves the template's buttons.</summary>
    public int mCostType;

    public int mCostCountNum;

    public override void PreShow(object[] args)
    {
        mCostType = (int)args[2];
        mCostCountNum = (int)args[3];
        ccTitle_Text!.Value = GlobalDefinition.GetText((string)args[0]);
        ccContent_Text!.Value = GlobalDefinition.GetText((string)args[1]);
        if (mCostType == 0)
        {
            ccClose!.SetActive(true);
            ccOk!.SetActive(true);
            ccCancel!.SetActive(false);
        }

        ccClose_CustomButton!.onClick = OnClickClose;
        ccCancel_CustomButton!.onClick = OnClickClose;
        ccOk_CustomButton!.onClick = OnClickOk;
        SampleSound2D.PlayEffect(OpenSoundKey);
        KeyedTexts.Fill(GameObject);
        SetInput(true);
    }

    public override void OnHide()
    {
        if (mConfirmOk)
            onOk?.Invoke();
        else
            onCancel?.Invoke();
    }

    private void OnClickClose()
    {
        mConfirmOk = false;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    private void OnClickOk() => AdsManager.PlayRewardsVideoAds(eAdsTag.reward_not_enough_tip, OnVideoResult, "");

    // A failed or cut-short video pays nothing; the ad manager shows its own toast.
    private void OnVideoResult(bool success)
    {
        if (!success || IsDestroyed)
            return;
        SetInput(false);
        if (TokenBox.instance.IsAlive())
            GlobalDefinition.FlyCoinFromTo(ccOk!.Transform.Position, TokenBox.instance!.cccoinIconTransform);
        GlobalDefinition.AddCoin(mCostCountNum, CoinReason);
        Timer.Instance.Add(PaidPauseSeconds, () =>
        {
            if (!IsDestroyed)
                SetInput(true);
        }, false, 0);
    }

    private void SetInput(bool isOn) => ccframe_CanvasGroup!.BlocksRaycasts = isOn;
}
