using Game.Data;

namespace Game.Framework;

/// <summary>
/// The confirmation dialog, opened by name with [title key, message key, button layout]. It reports the choice
/// through <see cref="onOk"/> or <see cref="onCancel"/> once its exit animation has ended.
/// </summary>
public partial class ConfirmTipDialog : UIPanel
{
    public const string OpenSoundKey = "2002";

    /// <summary>Run when the dialog has closed after Ok.</summary>
    public event ED_Void? onOk;

    /// <summary>Run when the dialog has closed after Close or Cancel.</summary>
    public event ED_Void? onCancel;

    /// <summary>Whether Ok was the last button pressed; each button sets it.</summary>
    public bool mConfirmOk;

    /// <summary>Reads [title key, message key, mode]; mode 0 shows Close alone, 1 all three, 2 Close and Ok, any other leaves them.</summary>
    public override void PreShow(object[] args)
    {
        var titleKey = (string)args[0];
        var contentKey = (string)args[1];
        var mode = (int)args[2];
        ccTitle_Text!.Value = GlobalDefinition.GetText(titleKey);
        ccContent_Text!.Value = GlobalDefinition.GetText(contentKey);
        switch (mode)
        {
            case 0:
                ShowButtons(ok: false, cancel: false);
                break;
            case 1:
                ShowButtons(ok: true, cancel: true);
                break;
            case 2:
                ShowButtons(ok: true, cancel: false);
                break;
        }

        ccClose_CustomButton!.onClick = OnClickClose;
        ccCancel_CustomButton!.onClick = OnClickClose;
        ccOk_CustomButton!.onClick = OnClickOk;
        SampleSound2D.PlayEffect(OpenSoundKey);
        KeyedTexts.Fill(GameObject);
    }

    public override void OnHide()
    {
        if (mConfirmOk)
            onOk?.Invoke();
        else
            onCancel?.Invoke();
    }

    private void ShowButtons(bool ok, bool cancel)
    {
        ccClose!.SetActive(true);
        ccOk!.SetActive(ok);
        ccCancel!.SetActive(cancel);
    }

    private void OnClickClose()
    {
        mConfirmOk = false;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }

    private void OnClickOk()
    {
        mConfirmOk = true;
        UIPanelManager.Instance.HideUIPanel(this, false);
    }
}
