using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Dance;

/// <summary>
/// The show's coins, to take once or, after a rewarded video, doubled (the receiver pays the amount twice). Opened
/// by name with [hot show]; the end of the dance itself opens the share-photo dialog instead.
/// </summary>
public partial class ResultDialog : UIPanel
{
    public DanceCoinReport? onClose;

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        var isHot = args.Length > 0 && args[0] is true;
        if (ccCoinCount_Text is { } count)
            count.Value = GlobalDefinition.GetConstantValue(isHot ? "SingleDanceHotCoin" : "SingleDanceNormalCoin");
        if (ccClose_CustomButton is { } close)
            close.onClick = () => UIPanelManager.Instance.HideUIPanel("ResultDialog");
        if (ccSingle_CustomButton is { } single)
            single.onClick = () => Take(false);
        if (ccDouble_CustomButton is { } twice)
            twice.onClick = () => AdsManager.PlayRewardsVideoAds(eAdsTag.reward_double_coin, paid =>
            {
                if (paid)
                    Take(true);
            }, "");
    }

    /// <summary>Fades the dim in and drops the panel in with a bounce, on unscaled time.</summary>
    public void ShowAction()
    {
        if (OrbUtils.FindComponent<Image>(GameObject, "bg") is { } bg)
        {
            bg.Color = new Color(0.04f, 0.04f, 0.08f, 0.3f);
            bg.FadeTo(0.7f, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        }

        if (OrbUtils.FindObjectByName(GameObject, "frame") is { } frame)
        {
            frame.Transform.LocalPosition = new Vector3(0f, 150f, 0f);
            frame.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(30f, 30f, 0f));
            frame.Transform.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.OutBounce).SetUnscaled();
            frame.Transform.LocalMoveYTo(0f, 0.5f).SetEase(Ease.OutBounce).SetUnscaled();
        }
    }

    public void HideAction()
    {
        UIPanelManager.Instance.HideUIPanel("ResultDialog");
        GameMain.Instance.Translate(GameStateName.DressUp, false);
    }

    // Every button stops catching touches first, so a take happens once.
    private void Take(bool isDouble)
    {
        foreach (var image in new[] { ccClose_Image, ccSingle_Image, ccDouble_Image })
        {
            if (image is not null)
                image.RaycastTarget = false;
        }

        var origin = ccMoneyBox?.Transform.Position ?? Vector3.Zero;
        onClose?.Invoke(GlobalDefinition.IntValue(ccCoinCount_Text?.Value ?? ""), isDouble, origin);
    }
}
