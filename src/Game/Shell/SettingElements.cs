using Engine.Core;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// The settings screen's three switches. Each shows its owner's stored state (set before listening, so opening
/// the screen makes no sound); each change goes to its owner at once, with the click sound and a medium pulse.
/// </summary>
public partial class SettingElements : Behaviour
{
    public const string ChangeSoundKey = "2001";

    protected override void OnCreate()
    {
        var app = GameApplication.Instance;
        ccVoiceToggle_Toggle!.SetIsOnWithoutNotify(!SampleSound2D.IsSoundEffectMute);
        ccMusicToggle_Toggle!.SetIsOnWithoutNotify(!SampleSound2D.IsBackgroundMute);
        ccTapticToggle_Toggle!.SetIsOnWithoutNotify(app.IsTapticImpactOpened);
        ccVoiceToggle_Toggle.OnValueChanged.AddListener(OnVoiceToggle);
        ccMusicToggle_Toggle.OnValueChanged.AddListener(OnMusicToggle);
        ccTapticToggle_Toggle.OnValueChanged.AddListener(OnTapticToggle);
    }

    public void OnVoiceToggle(bool isOn)
    {
        SampleSound2D.IsSoundEffectMute = !isOn;
        PlaySoundAndTapticImpact();
    }

    public void OnMusicToggle(bool isOn)
    {
        SampleSound2D.IsBackgroundMute = !isOn;
        PlaySoundAndTapticImpact();
    }

    public void OnTapticToggle(bool isOn)
    {
        GameApplication.Instance.IsTapticImpactOpened = isOn;
        PlaySoundAndTapticImpact();
    }

    public void PlaySoundAndTapticImpact()
    {
        SampleSound2D.PlayEffect(ChangeSoundKey);
        GameApplication.Instance.TapticImpact(TapticImpactType.Medium);
    }
}
