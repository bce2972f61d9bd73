/*
 * Checks file downloads against a local server that stops half way, so that a test can look at a
 * transfer in the middle. Each test waits for progress, then releases, cuts off or aborts the
 * transfer, and calls Land to bring the outcome in. The target path must change only when the
 * whole body has arrived, and no partial file may remain.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Net;
using TestSupport;

namespace Engine.Tests.Net;

public sealed class HttpFileTests
{
    // A one-shot server that sends a 10-byte body in two halves, the second only once released (or never).
    private sealed class HalvesServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Starts at zero, so Serve waits after the first half until Release is called.
        /// </summary>
        private readonly SemaphoreSlim _release = new(0);

        public HalvesServer(bool sendSecondHalf)
        {
            // The listener must be started before its port is read, because the real number is
            // assigned only then.
            _listener.Start();
            Url = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/f");
            // Not awaited: Serve runs up to its first wait and hands control back, so the
            // constructor returns while the server is still expecting a client.
            _ = Serve(sendSecondHalf);
        }

        public Uri Url { get; }

        public void Release() => _release.Release();

        private async Task Serve(bool sendSecondHalf)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            // Reads past the request's headers, which end at an empty line; null means the client
            // closed the connection.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            {
            }

            // The header promises 10 bytes but only 5 follow, which holds the client's progress at
            // 5 / 10 = 0.5.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 10\r\nConnection: close\r\n\r\n01234"u8.ToArray());
            await stream.FlushAsync();
            await _release.WaitAsync();
            // Without the second half the method ends here and disposes the client, so the
            // connection closes five bytes short.
            if (sendSecondHalf)
                await stream.WriteAsync("56789"u8.ToArray());
        }

        public void Dispose() => _listener.Stop();
    }

    private static void Land(TestHost t, HttpFileRequest request)
    {
        // The outcome is queued for the main thread from elsewhere. Stepping before it is queued
        // would find nothing, so wait for the queue first and then let one frame drain it.
        Assert.True(SpinWait.SpinUntil(() => !t.Host.MainThread.IsEmpty, TimeSpan.FromSeconds(10)), "the outcome never came");
        t.Step();
        Assert.True(request.IsDone);
    }

    [Fact]
    public void A_download_shows_its_progress_and_lands_under_its_name_only_when_whole()
    {
        using var t = new TestHost();
        using var server = new HalvesServer(sendSecondHalf: true);
        var path = Path.Combine(t.DataFolder, "d", "file");

        var request = HttpFile.Of(t.Host).Download(server.Url, path, TimeSpan.FromSeconds(10));
        // Progress is seen without stepping a frame, unlike the outcome.
        Assert.True(SpinWait.SpinUntil(() => request.Progress > 0, TimeSpan.FromSeconds(10)), "no progress");

        Assert.Equal(0.5f, request.Progress);
        Assert.False(File.Exists(path));
        server.Release();
        Land(t, request);
        Assert.True(request.Succeeded);
        Assert.Equal("0123456789", File.ReadAllText(path));
        Assert.False(File.Exists(HttpFile.PartialPathFor(path)));
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("aborted")]
    public void A_cut_off_or_aborted_download_fails_and_leaves_no_file(string how)
    {
        using var t = new TestHost();
        using var server = new HalvesServer(sendSecondHalf: false);
        var path = Path.Combine(t.DataFolder, "file");
        // An earlier file at the target lets the test show that a failed download neither replaces
        // nor deletes it.
        File.WriteAllText(path, "old");

        var request = HttpFile.Of(t.Host).Download(server.Url, path, TimeSpan.FromSeconds(10));
        Assert.True(SpinWait.SpinUntil(() => request.Progress > 0, TimeSpan.FromSeconds(10)), "no progress");
        if (how == "aborted")
            request.Abort();
        else
            server.Release();
        server.Dispose();
        Land(t, request);

        Assert.False(request.Succeeded);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(HttpFile.PartialPathFor(path)));
    }
}
