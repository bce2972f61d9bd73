using Game.Data;
using Game.Framework;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>
/// The start scene under a recording application object, with an edition row the test writes. The clock steps by
/// 1/8 s (exact in binary), so each timed step lands on a frame.
/// </summary>
public sealed class SplashStage : IDisposable
{
    public const float Tick = 0.125f;

    public SplashStage(DifferenceTemplate edition, string? dataFolder = null, Action<ShellFixture>? beforeStart = null)
    {
        Shell = new ShellFixture(dataFolder: dataFolder, openAnalytics: false, beforeStart: beforeStart);
        edition.privacyString ??= StringTemplate.Tem("@1114");
        GlobalDefinition.difference = edition;
        Shell.Host.Scenes.Load("StartScene");
        Splash = Shell.Host.FindObjectOfType<SplashNode>()!;
    }

    public ShellFixture Shell { get; }

    public RecordingGameApplication App => Shell.App;

    public SplashNode Splash { get; }

    public float Now { get; private set; }

    public int Completions { get; private set; }

    public MessageAgree? Consent => Shell.Host.FindObjectOfType<MessageAgree>();

    public static DifferenceTemplate Edition(bool logos = false, bool ageTips = false, bool healthTips = false, bool privacy = false) => new()
    {
        key = "test",
        showTindrelLogo = logos,
        showMorvaneLogo = logos,
        showTaptapLogo = logos,
        showFablewickLogo = logos,
        showAgeTips = ageTips,
        showHealthTips = healthTips,
        showPrivacyAgree = privacy,
    };

    public void Show() => Splash.Show(() => Completions++);

    /// <summary>Steps the clock to <paramref name="seconds"/> after <see cref="Show"/>.</summary>
    public void RunTo(float seconds)
    {
        while (Now < seconds)
        {
            Shell.Test.Step(Tick);
            Now += Tick;
        }
    }

    public void Dispose() => Shell.Dispose();
}
