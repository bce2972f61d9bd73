using System.Threading;
using Engine.Core;
using Game.Data;
using Game.Framework;
using Game.Shell;
using TestSupport;

namespace Game.Tests.Shell;

/// <summary>A headless game with the recording application object made and analytics let through.</summary>
public sealed class ShellFixture : IDisposable
{
    public ShellFixture(DateTime? wallClock = null, string? dataFolder = null, GameStateName startup = GameStateName.None, bool openAnalytics = true, Uri? configServer = null, Action<ShellFixture>? beforeStart = null)
    {
        Test = GameTestHost.Create(wallClock: wallClock, dataFolder: dataFolder);
        CloudConfigServer.sOverride = configServer;
        beforeStart?.Invoke(this);
        ConfigManager.Use(Test.Host);
        ConfigManager.Reset();
        GameApplication.StartupState = startup;
        App = new GameObject(Test.Host, "Application").AddComponent<RecordingGameApplication>();
        if (openAnalytics)
            App.analyticsGate.Open();
    }

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public RecordingGameApplication App { get; }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>. Before each frame
    /// it lets background work (an HTTP reply on a real socket) land on the main-thread queue, for up to 10 s.
    /// </summary>
    public void StepUntilLanded(Func<bool> condition, string what, int maxFrames = 20)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            SpinWait.SpinUntil(() => !Host.MainThread.IsEmpty, TimeSpan.FromSeconds(10));
            Test.Step();
        }

        Assert.True(condition(), "Still waiting for: " + what);
    }

    /// <summary>Runs frames of a quarter second (exact in binary) for <paramref name="seconds"/> of game time.</summary>
    public void Advance(float seconds)
    {
        for (var left = seconds; left > 0f; left -= 0.25f)
            Test.Step(0.25f);
    }

    public void Dispose() => Test.Dispose();
}
