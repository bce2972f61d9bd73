/*
 * Checks that a failed text request reports an error with status 0 and no text, and that the
 * outcome, though already queued, is applied only when a frame is stepped.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Net;
using TestSupport;

namespace Engine.Tests.Net;

public sealed class HttpTextTests
{
    [Fact]
    public void A_refused_connection_fails_and_its_outcome_lands_only_when_a_frame_drains_the_queue()
    {
        using var t = new TestHost();
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        // Stopping the listener frees a port that was just in use, so nothing should be listening
        // when the request connects.
        closed.Stop();

        var request = HttpText.Of(t.Host).Get(new Uri($"http://127.0.0.1:{port}/x"), TimeSpan.FromSeconds(5));
        Assert.True(System.Threading.SpinWait.SpinUntil(() => !t.Host.MainThread.IsEmpty, TimeSpan.FromSeconds(10)), "the outcome never came");
        Assert.False(request.IsDone);
        t.Step();

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal(0, request.StatusCode);
        Assert.Null(request.Text);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }
}
