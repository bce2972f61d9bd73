using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;

namespace Game.Data;

/// <summary>
/// The coin counter at the top of the hub, the dance and the DIY workshop: shows the balance in its short form and
/// follows every change of it at once. Its coin icon is where flying coins start and land. At most one lives at a
/// time; it ends with its scene.
/// </summary>
public partial class TokenBox : Behaviour
{
    public const string TemplatePath = "UI/Prefabs/TokenBox";

    private const float FadeSeconds = 0.15f;

    /// <summary>The live counter, or null.</summary>
    public static TokenBox? instance;

    static TokenBox() => GameRuntime.OnReset(static () => instance = null);

    /// <summary>The live counter; otherwise a new one under <paramref name="parent"/> (the caller's top UI layer), fading in. Null when the template does not load.</summary>
    public static TokenBox? Create(Transform parent)
    {
        if (instance.IsAlive())
            return instance;
        return OrbUtils.Instantiate(TemplatePath, parent)?.AddComponent<TokenBox>();
    }

    /// <summary>The coin icon: the start of coins spent and the goal of coins earned.</summary>
    public Transform cccoinIconTransform => cccoinIcon!.Transform;

    protected override void OnCreate()
    {
        instance = this;
        GlobalDefinition.onCoinChanged += OnCoinChanged;
        OnCoinChanged(GlobalDefinition.Coin);
        ccTokenBox_CanvasGroup!.Alpha = 0f;
        Show();
    }

    protected override void OnDestroy()
    {
        GlobalDefinition.onCoinChanged -= OnCoinChanged;
        if (instance == this)
            instance = null;
    }

    /// <summary>Fades in over 0.15 unscaled seconds, stopping a fade under way.</summary>
    public void Show() => FadeTo(1f);

    /// <summary>Fades out over 0.15 unscaled seconds, stopping a fade under way.</summary>
    public void Hide() => FadeTo(0f);

    private void FadeTo(float alpha)
    {
        var group = ccTokenBox_CanvasGroup!;
        Host.Tweens().Kill(group);
        group.FadeTo(alpha, FadeSeconds).SetEase(Ease.Linear).SetUnscaled();
    }

    private void OnCoinChanged(int balance) => cccoinCount_Text!.Value = GlobalDefinition.KM(balance);
}
