/*
 * Accepts connections one at a time on a loop that the constructor starts, with the port already
 * bound by the time a test can read Address. For each connection it reads the request head, notes
 * the target, picks a reply and closes. Test code and the loop can run on different threads, so
 * the reply queue and the target list are each guarded by a lock on the collection itself. Dispose
 * cancels the pending accept, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Game.Tests.Shell;

/// <summary>
/// A cloud-config server on 127.0.0.1 at a port the system picks, serving canned replies in order (the last one
/// again once they run out) over real sockets. It records the request target of each call.
/// </summary>
public sealed class StandInConfigServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Queue<(int Status, string Body)> _replies = new();
    private readonly List<string> _targets = [];
    private readonly CancellationTokenSource _stop = new();
    private (int Status, string Body) _last = (200, "{}");

    public StandInConfigServer()
    {
        _listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        // Not awaited: the constructor returns at the first pending accept, and the loop runs on
        // until Dispose.
        _ = Serve();
    }

    public Uri Address { get; }

    /// <summary>The request targets (path and query as sent), oldest first.</summary>
    public IReadOnlyList<string> Targets
    {
        get
        {
            // Copies under the lock, so a caller can enumerate the result while later requests are
            // being added.
            lock (_targets)
                return [.. _targets];
        }
    }

    public StandInConfigServer Reply(int status, string body)
    {
        lock (_replies)
            _replies.Enqueue((status, body));
        return this;
    }

    public StandInConfigServer Reply(string body) => Reply(200, body);

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            using (client)
                await Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        // Skips the headers up to the blank line that ends them; a request body is not read.
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
        {
        }

        lock (_targets)
            _targets.Add(requestLine.Split(' ') is [_, var target, ..] ? target : requestLine);
        (int Status, string Body) reply;
        // With an empty queue _last is served again, and it starts as 200 with {}. Replies A and B
        // give A, B, B to three calls.
        lock (_replies)
            reply = _last = _replies.Count > 0 ? _replies.Dequeue() : _last;

        var body = Encoding.UTF8.GetBytes(reply.Body);
        // Content-Length counts the encoded UTF-8 bytes, not the characters, so a body with
        // non-ASCII text arrives whole.
        var head = $"HTTP/1.1 {reply.Status} {(reply.Status == 200 ? "OK" : "Error")}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
