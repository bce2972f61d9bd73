using Engine.Core;

namespace Engine.Net;

/// <summary>
/// HTTP GETs and POSTs with a text reply. The request runs in the background; its outcome lands on the main thread at the
/// start of a later frame, so a routine waits for <see cref="HttpTextRequest.IsDone"/>. One per host.
/// </summary>
public sealed class HttpText
{
    // One client for the process: it holds no per-host state, and sockets are pooled.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly EngineHost _host;

    private HttpText(EngineHost host) => _host = host;

    public static HttpText Of(EngineHost host) => host.Services.GetOrAdd(static h => new HttpText(h));

    /// <summary>Starts a GET of <paramref name="url"/> that gives up after <paramref name="timeout"/>.</summary>
    public HttpTextRequest Get(Uri url, TimeSpan timeout)
    {
        var request = new HttpTextRequest(url);
        _ = Run(request, timeout);
        return request;
    }

    /// <summary>
    /// Starts a POST of <paramref name="body"/> to <paramref name="url"/> with <paramref name="headers"/> in their
    /// order ("Content-Type" goes on the body), giving up after <paramref name="timeout"/>.
    /// </summary>
    public HttpTextRequest Post(Uri url, IReadOnlyList<KeyValuePair<string, string>> headers, byte[] body, TimeSpan timeout)
    {
        var request = new HttpTextRequest(url);
        var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
        foreach (var (name, value) in headers)
        {
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
                message.Content.Headers.TryAddWithoutValidation(name, value);
            else
                message.Headers.TryAddWithoutValidation(name, value);
        }

        _ = Run(request, message, timeout);
        return request;
    }

    private Task Run(HttpTextRequest request, TimeSpan timeout) =>
        Run(request, new HttpRequestMessage(HttpMethod.Get, request.Url), timeout);

    private async Task Run(HttpTextRequest request, HttpRequestMessage message, TimeSpan timeout)
    {
        int status = 0;
        string? text = null;
        string? error = null;
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var sent = message;
            using var reply = await Client.SendAsync(sent, cancel.Token).ConfigureAwait(false);
            status = (int)reply.StatusCode;
            text = await reply.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode)
                error = $"HTTP {status}";
        }
        catch (OperationCanceledException)
        {
            error = $"no reply within {timeout.TotalSeconds:0.#} s";
        }
        catch (HttpRequestException e)
        {
            error = e.Message;
        }
        catch (IOException e)
        {
            // The connection closed before the body was whole.
            error = e.Message;
            text = null;
        }

        _host.MainThread.Post(() => request.Finish(status, text, error));
    }
}
