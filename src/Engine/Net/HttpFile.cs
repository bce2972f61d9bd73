using Engine.Core;

namespace Engine.Net;

/// <summary>
/// HTTP GETs whose body streams into a file. The body goes to "name.part" beside the target and is renamed over it
/// only once it arrived whole, so a cut-off transfer never leaves a file under the target's name. The outcome lands
/// on the main thread at the start of a later frame. One per host.
/// </summary>
public sealed class HttpFile
{
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly EngineHost _host;

    private HttpFile(EngineHost host) => _host = host;

    public static HttpFile Of(EngineHost host) => host.Services.GetOrAdd(static h => new HttpFile(h));

    /// <summary>The temporary file a download to <paramref name="path"/> fills.</summary>
    public static string PartialPathFor(string path) => path + ".part";

    /// <summary>Starts a GET of <paramref name="url"/> into <paramref name="path"/> (its folder made when missing) that gives up after <paramref name="timeout"/>.</summary>
    public HttpFileRequest Download(Uri url, string path, TimeSpan timeout)
    {
        var request = new HttpFileRequest(url, path);
        _ = Run(request, timeout);
        return request;
    }

    private async Task Run(HttpFileRequest request, TimeSpan timeout)
    {
        int status = 0;
        string? error = null;
        var partial = PartialPathFor(request.Path);
        try
        {
            using var cancel = CancellationTokenSource.CreateLinkedTokenSource(request.AbortToken);
            cancel.CancelAfter(timeout);
            using var reply = await Client.GetAsync(request.Url, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            status = (int)reply.StatusCode;
            if (!reply.IsSuccessStatusCode)
            {
                error = $"HTTP {status}";
            }
            else
            {
                await CopyToFile(reply, partial, request, cancel.Token).ConfigureAwait(false);
                File.Move(partial, request.Path, overwrite: true);
            }
        }
        catch (OperationCanceledException)
        {
            error = request.AbortToken.IsCancellationRequested ? "aborted" : $"no reply within {timeout.TotalSeconds:0.#} s";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }

        if (error is not null)
            TryDelete(partial);
        _host.MainThread.Post(() => request.Finish(status, error));
    }

    private static async Task CopyToFile(HttpResponseMessage reply, string partial, HttpFileRequest request, CancellationToken cancel)
    {
        var expected = reply.Content.Headers.ContentLength;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(partial))!);
        await using var body = await reply.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        await using var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None);
        var buffer = new byte[81920];
        long received = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            await file.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
            received += read;
            if (expected is > 0)
                request.Progress = (float)Math.Min(1.0, received / (double)expected.Value);
        }

        if (expected is { } length && received != length)
            throw new IOException($"the body ended after {received} of {length} bytes");
        file.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
