using Game.Data;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The settings screen over the hub: the three switches, the edition's link rows, the version label and close.
/// Nine taps on the version label open the debug panel, only with the remote "cheating" switch on and the
/// program started with its developer switch; otherwise the label takes no taps.
/// </summary>
public partial class SettingPopupPanel : UIPanel
{
    public const string CheatingSwitch = "cheating";
    public const int CheatingTapCount = 9;

    /// <summary>The debug panel opens this long after the tap that completes the count; one more tap in between cancels it.</summary>
    public const float CheatingDelay = 2f;

    public const float FrameBaseHeight = 465f;
    public const float FrameRowHeight = 80f;

    public event Action? onClose;

    public int mClickVersionTimes;

    /// <summary>Whether the version label counts taps: the remote switch and the developer switch must both be on.</summary>
    public static bool CheatingAllowed => DeveloperSwitch.IsOn && GameApplication.Instance.GetRemoteBool(CheatingSwitch, false);

    public override void PreShow(object[] args)
    {
        KeyedTexts.Fill(GameObject);
        ccversion_Text!.Value = string.Format(GlobalDefinition.GetText("@4012"), ABTestManager.abtValue);
        ccSettingElements!.AddComponent<SettingElements>();
        ccclose_CustomButton!.onClick = Close;
        ccversion_CustomButton!.onClick = OnClickVersion;
        ccversion_CustomButton.Enabled = CheatingAllowed;
        ccuser_CustomButton!.onClick = OnClickUser;
        ccprivacy_CustomButton!.onClick = OnClickPrivacy;
        cchealthTip_CustomButton!.onClick = OnClickHealthTip;
        ccquitBtn_CustomButton!.onClick = OnClickQuit;
        ccprivacy_Text!.Value = GlobalDefinition.GetText("@1119");
        ccuser_Text!.Value = GlobalDefinition.GetText("@1118");
        cchealthTip_Text!.Value = GlobalDefinition.GetText("@1126");
        ccquitText_Text!.Value = GlobalDefinition.GetText("@1131");
        ActionHelper.PlayPopupPanelShow(GameObject);
        OnRefreshUI();
    }

    public override void OnHide() => onClose?.Invoke();

    public void OnRefreshUI()
    {
        var edition = GlobalDefinition.difference;
        var user = edition?.showSettingUser == true;
        var privacy = edition?.showSettingPrivacy == true;
        ccuser!.SetActive(user);
        ccprivacy!.SetActive(privacy);
        cchealthTipNode!.SetActive(edition?.showSettingHealthTip == true);
        ccuserprivacy!.SetActive(user || privacy);
        ccsupport!.SetActive(edition?.showSupportEmail == true);
        ccquit!.SetActive(edition?.showQuitButton == true);

        var grid = ccfuncGrid!;
        var rows = 0;
        for (var i = 0; i < grid.ChildCount; i++)
        {
            if (grid.GetChild(i).ActiveSelf)
                rows++;
        }

        ccframe_RectTransform!.SetSizeWithCurrentAnchors(Engine.UI.RectAxis.Vertical, FrameBaseHeight + FrameRowHeight * rows);
    }

    public void Close() => UIPanelManager.Instance.HideUIPanel(this, false);

    public void OnClickVersion()
    {
        CancelInvoke(nameof(OnShowCheating));
        mClickVersionTimes++;
        if (mClickVersionTimes == CheatingTapCount)
            Invoke(nameof(OnShowCheating), CheatingDelay);
    }

    public void OnShowCheating()
    {
        Close();
        CheatingBox.Create();
    }

    public void OnClickUser() => MessageBox.Create(GlobalDefinition.difference?.userAgreementString?.text ?? "");

    public void OnClickPrivacy() => MessageBox.Create(GlobalDefinition.difference?.privacyString?.text ?? "");

    public void OnClickHealthTip() => MessageBox.Create(GlobalDefinition.difference?.settingHealthTipString?.text ?? "");

    public void OnClickQuit() => GameApplication.Instance.QuitApp();
}
