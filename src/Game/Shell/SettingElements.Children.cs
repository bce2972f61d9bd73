/*
 * Gives the switch logic of SettingElements its child objects and their Toggle components. Each
 * property passes a private field by ref to an OrbUtils helper, which can keep what it finds there
 * for later reads. OnCreate uses the three toggles without a null test, so their child names must
 * match the object tree.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Shell;

// The switches' named children below the "SettingElements" object.
public partial class SettingElements
{
    private GameObject? mVoice;
    private GameObject? mImage;
    private GameObject? mVoiceToggle;
    private GameObject? mMusic;
    private GameObject? mMusicToggle;
    private GameObject? mTaptic;
    private GameObject? mTapticToggle;
    private Toggle? mVoiceToggle_Toggle;
    private Toggle? mMusicToggle_Toggle;
    private Toggle? mTapticToggle_Toggle;

    public GameObject? ccVoice => OrbUtils.CachedChild(ref mVoice, GameObject, "Voice");

    public GameObject? ccImage => OrbUtils.CachedChild(ref mImage, GameObject, "Image");

    public GameObject? ccVoiceToggle => OrbUtils.CachedChild(ref mVoiceToggle, GameObject, "VoiceToggle");

    public GameObject? ccMusic => OrbUtils.CachedChild(ref mMusic, GameObject, "Music");

    public GameObject? ccMusicToggle => OrbUtils.CachedChild(ref mMusicToggle, GameObject, "MusicToggle");

    public GameObject? ccTaptic => OrbUtils.CachedChild(ref mTaptic, GameObject, "Taptic");

    public GameObject? ccTapticToggle => OrbUtils.CachedChild(ref mTapticToggle, GameObject, "TapticToggle");

    /// <summary>
    /// The component lookup takes its object from ccVoiceToggle, so one read here also runs the
    /// child lookup by name.
    /// </summary>
    public Toggle? ccVoiceToggle_Toggle => OrbUtils.CachedComponent(ref mVoiceToggle_Toggle, ccVoiceToggle);

    public Toggle? ccMusicToggle_Toggle => OrbUtils.CachedComponent(ref mMusicToggle_Toggle, ccMusicToggle);

    public Toggle? ccTapticToggle_Toggle => OrbUtils.CachedComponent(ref mTapticToggle_Toggle, ccTapticToggle);
}
