using Engine.UI;
using Game.Data;
using Game.DressUp;
using Game.Framework;

namespace Game.Pk;

/// <summary>
/// The notice of what to dress for, opened with [title key, content key] when the hub enters the challenge
/// dressing mode. It closes after three seconds or on its close button, whichever comes first, and then calls
/// <see cref="onHide"/> once.
/// </summary>
public sealed class PKChallengeTipDialog : UIPanel, IHideNotifier
{
    public const string PanelName = "PKChallengeTipDialog";
    public const float AutoCloseSeconds = 3f;
    public const string OpenSoundKey = "2020";

    public event ED_Void? onHide;

    private Text? mTitleText;
    private Text? mContentText;
    private CustomButton? mCloseBtn;
    private uint mAutoCloseTimer;

    public override void PreShow(object[] args)
    {
        mTitleText = OrbUtils.FindComponent<Text>(GameObject, "Title");
        mContentText = OrbUtils.FindComponent<Text>(GameObject, "Content");
        mCloseBtn = OrbUtils.FindComponent<CustomButton>(GameObject, "Close");
        if (mTitleText is not null)
            mTitleText.Value = GlobalDefinition.GetText(args.Length > 0 ? args[0] as string ?? "" : "");
        if (mContentText is not null)
            mContentText.Value = GlobalDefinition.GetText(args.Length > 1 ? args[1] as string ?? "" : "");
        if (mCloseBtn is not null)
        {
            mCloseBtn.onClick = () =>
            {
                Timer.Instance.Del(mAutoCloseTimer);
                mCloseBtn.onClick = null;
                UIPanelManager.Instance.HideUIPanel(this, false);
            };
        }

        mAutoCloseTimer = Timer.Instance.Add(AutoCloseSeconds, () =>
        {
            if (mCloseBtn is not null)
                mCloseBtn.onClick = null;
            UIPanelManager.Instance.HideUIPanel(this, false);
        }, false, 0);
        SampleSound2D.PlayEffect(OpenSoundKey);
    }

    public override void OnHide()
    {
        Timer.Instance.Del(mAutoCloseTimer);
        onHide?.Invoke();
    }
}
