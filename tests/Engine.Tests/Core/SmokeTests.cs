/*
 * Steps a headless host once to show that a frame completes, is counted, and leaves a created
 * object findable.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Core;

public sealed class SmokeTests
{
    [Fact]
    public void A_frame_runs_on_the_headless_host()
    {
        using var t = new TestHost();
        var obj = new GameObject(t.Host, "A");
        t.Step();
        Assert.Equal(1, t.Host.Time.FrameCount);
        Assert.Same(obj, t.Host.Find("A"));
    }
}
