using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Promotion;

namespace Game.Shell;

/// <summary>
/// The game's application object and the running facade. Its creation starts everything in a fixed order, hands
/// over to the splash when the scene has one, then logs in and sends the game to its first state. On every focus
/// change the reminders are cleared; on a loss the seven return reminders are scheduled.
/// </summary>
public class GameApplication : OrbApplicationImp
{
    static GameApplication() => GameRuntime.OnReset(static () =>
    {
        _instance = null;
        StartupState = GameStateName.DressUp;
    });

    public const string SplashNodeName = "SplashNode";

    /// <summary>The stored consent: 1 once the player agreed to the privacy terms.</summary>
    public const string ConsentAgreedKey = "MessageAgree_agreed";
    public const int TargetFrameRate = 60;

    public static GameApplication? _instance;

    /// <summary>The first game state; None stops the start-up after the facade's set-up.</summary>
    public static GameStateName StartupState = GameStateName.DressUp;

    private bool mHandedOff;

    /// <summary>The running instance; made on a new object (its creation run) when there is none.</summary>
    public static GameApplication Instance =>
        _instance.IsAlive() ? _instance! : new GameObject(GameRuntime.Host, nameof(GameApplication)).AddComponent<GameApplication>();

    protected override void OnCreate()
    {
        _instance = this;
        base.OnCreate();
        // From here on buttons tap through the facade, which knows the haptics switch and the device.
        GameParts.Use(GameParts.States, this);
        ConfigManager.onLanguageConvert = ConvertLanguage;
        SetFrameRate(TargetFrameRate);
        SampleSound2D.OnKey2Audio = Sound2DKey2AudioProxy.OnKey2Audio;
        SampleSound2D.OnKey2AudioNoParam = Sound2DKey2AudioProxy.OnKey2AudioNoParam;
        // The engine has one pointer, so there is no multi-touch to turn off.
        RegisterLocalNotification();
        if (StartupState == GameStateName.None)
            return;
        InitializeGame();
        if (Host.Find(SplashNodeName)?.GetComponent<ISplashSequence>() is { } splash)
            splash.Play(HandOff);
        else
            HandOff();
    }

    /// <summary>
    /// The saved state and the ad policy. Once the edition row is known, analytics go out when the edition asks for
    /// no consent or the player already agreed; otherwise they wait for the consent panel to open or close the gate.
    /// </summary>
    protected virtual void InitializeGame()
    {
        GlobalDefinition.Initialize();
        if (GlobalDefinition.difference is { showPrivacyAgree: false } || Archive.GetInt(ConsentAgreedKey, 0) == 1)
            analyticsGate.Open();
    }

    /// <summary>After the splash (or at once without one): the promotion splash a second later, the login, the first game state.</summary>
    private void HandOff()
    {
        if (mHandedOff)
            return;
        mHandedOff = true;
        Invoke(nameof(OnDelayShowSplash), 1f);
        Login();
        GameMain.Instance.Translate(StartupState, false);
    }

    public void OnDelayShowSplash() => GameObject.GetComponent<MoreGameManager>()?.ShowSplash(null);

    protected override void OnFocusChanged(bool hasFocus)
    {
        ClearAllLocalNotifications();
        if (hasFocus)
            return;
        AddCommonLocalNotifications(NotificationText("notify:nextday"), NotificationText("notify:thirdday"), NotificationText("notify:fourthday"));
    }

    /// <summary>
    /// The table loader's language hook: the system language lower-cased, simplified Chinese as "chinese", so
    /// traditional Chinese reaches the loader under its own name.
    /// </summary>
    public static string ConvertLanguage(string ignored)
    {
        var name = SystemLanguage.Current.ToLowerInvariant();
        return name == "chinesesimplified" ? "chinese" : name;
    }

    private static string NotificationText(string key) => MessageTemplate.Tem(key)?.text?.text ?? "";
}
