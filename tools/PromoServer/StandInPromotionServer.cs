/*
 * Runs an HTTP listener whose accept loop starts in the constructor and hands each request to its
 * own task. That task reads and records the request, takes the next fault queued for its path,
 * builds a reply from the campaign data and sends it, whole or cut short. Callers may change
 * campaigns and faults while requests are running, so the request list, the fault queues and the
 * campaign data are each guarded by a lock on the object itself. Disposing cancels the hanging
 * requests and closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace PromoServer;

/// <summary>
/// A promotion server on 127.0.0.1 for tests and for developers: the five POST endpoints, creatives under
/// "/files/" and packages under "/packages/" by GET, with faults that can be switched on per path. Every request
/// is recorded. Requests must carry the service key it was started with.
/// </summary>
public sealed class StandInPromotionServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Held by reference: SetSite and SetFile change the folder object the caller passed in.
    /// </summary>
    private readonly CampaignFolder _campaigns;
    private readonly string _apiKey;
    private readonly List<RecordedRequest> _requests = [];
    /// <summary>
    /// One queue per exact request path, with one entry used up by each request.
    /// </summary>
    private readonly Dictionary<string, Queue<ServerFault>> _faults = [];
    private readonly CancellationTokenSource _stop = new();

    /// <summary>
    /// Port 0 picks a free port. The listener is already started when the constructor returns, so a
    /// client can connect straight away through Address.
    /// </summary>
    public StandInPromotionServer(CampaignFolder campaigns, string apiKey, int port = 0)
    {
        _campaigns = campaigns;
        _apiKey = apiKey;
        if (port == 0)
            port = FreePort();
        Address = new Uri($"http://127.0.0.1:{port}/");
        _listener.Prefixes.Add(Address.AbsoluteUri);
        _listener.Start();
        _ = Serve();
    }

    public Uri Address { get; }

    /// <summary>The sites the launch reply lists, in order; every site of the campaign folder unless set.</summary>
    public List<string> LaunchSites { get; set; } = [];

    /// <summary>A fresh 40-character key of letters and digits.</summary>
    public static string NewApiKey()
    {
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return RandomNumberGenerator.GetString(letters, 40);
    }

    public IReadOnlyList<RecordedRequest> Requests
    {
        get
        {
            // A copy, so the caller can go through it while new requests are still being added.
            lock (_requests)
                return [.. _requests];
        }
    }

    /// <summary>The campaign records served now, by site.</summary>
    public List<(string Site, JsonObject? Record)> Sites()
    {
        // Records are cloned so that a caller can edit one without changing what is served, and
        // can hand it back to SetSite, since a JSON node can have only one parent.
        lock (_campaigns)
            return [.. _campaigns.Sites.Select(s => (s.Key, s.Value?.DeepClone() as JsonObject))];
    }

    /// <summary>Serves <paramref name="record"/> (with "{server}" for this server's address) as the campaign of <paramref name="site"/>; null takes the site away.</summary>
    public void SetSite(string site, JsonObject? record)
    {
        // The record itself joins the folder's JSON tree, so it must not already belong to another
        // one.
        lock (_campaigns)
        {
            if (record is null)
                _campaigns.Sites.Remove(site);
            else
                _campaigns.Sites[site] = record;
        }
    }

    /// <summary>Serves <paramref name="bytes"/> under "/files/<paramref name="name"/>".</summary>
    public void SetFile(string name, byte[] bytes)
    {
        lock (_campaigns)
            _campaigns.Files[name] = bytes;
    }

    /// <summary>The next <paramref name="times"/> requests to <paramref name="path"/> get <paramref name="fault"/>.</summary>
    public void Fail(string path, ServerFault fault, int times = int.MaxValue)
    {
        lock (_faults)
        {
            var queue = _faults.TryGetValue(path, out var q) ? q : _faults[path] = new Queue<ServerFault>();
            // A new call replaces the faults still waiting on this path instead of adding to them;
            // zero times therefore just clears them.
            queue.Clear();
            // The cap keeps the default of int.MaxValue from filling memory, so "always" really
            // means the next 10,000 requests.
            for (var i = 0; i < Math.Min(times, 10_000); i++)
                queue.Enqueue(fault);
        }
    }

    public void ClearFaults()
    {
        lock (_faults)
            _faults.Clear();
    }

    private ServerFault FaultFor(string path)
    {
        lock (_faults)
            return _faults.TryGetValue(path, out var queue) && queue.Count > 0 ? queue.Dequeue() : ServerFault.None;
    }

    private static int FreePort()
    {
        // Binding to port 0 lets the system choose; the probe is stopped so that the HTTP listener
        // can take the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending accept throw, which is the normal way out
                // of this loop.
                return;
            }

            // Not awaited, so a hanging request does not hold up the ones after it.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var path = request.Url!.AbsolutePath;
        string body;
        using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
            body = await reader.ReadToEndAsync();
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var name in request.Headers.AllKeys)
            headers.Add(new(name!, request.Headers[name] ?? ""));
        // Recorded before the fault and the key check, so requests that hang or are refused show
        // up too.
        lock (_requests)
            _requests.Add(new RecordedRequest(request.HttpMethod, path, headers, body));

        var fault = FaultFor(path);
        try
        {
            if (fault == ServerFault.Hang)
            {
                // Ends only by cancellation, which throws; the catch below then aborts the
                // connection.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }

            var (status, type, bytes) = Reply(request.HttpMethod, path, request.Headers["apiKey"], body, fault);
            await Send(context.Response, status, type, bytes, fault == ServerFault.CutOff);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            context.Response.Abort();
        }
    }

    /// <summary>
    /// Order matters: GET is answered without a key, and for the other methods a fault wins over a
    /// wrong key. Hang and CutOff are handled by the caller, so CutOff gets the normal reply here.
    /// </summary>
    private (int Status, string Type, byte[] Body) Reply(string method, string path, string? apiKey, string body, ServerFault fault)
    {
        const string json = "application/json";
        if (method == "GET")
        {
            // Only the last path segment is looked up, so folders between the prefix and the name
            // are ignored.
            var name = Path.GetFileName(path);
            byte[]? found;
            lock (_campaigns)
                found = path.StartsWith("/files/", StringComparison.Ordinal) ? _campaigns.Files.GetValueOrDefault(name)
                : path.StartsWith("/packages/", StringComparison.Ordinal) ? _campaigns.Packages.GetValueOrDefault(name) : null;
            // Of the faults that replace the body, only this one affects a GET; the JSON ones
            // leave the download as it is.
            if (fault == ServerFault.Status500)
                return (500, "text/plain", "boom"u8.ToArray());
            return found is null ? (404, "text/plain", "not found"u8.ToArray()) : (200, "application/octet-stream", found);
        }

        switch (fault)
        {
            case ServerFault.Status500:
                return (500, "text/plain", "internal error"u8.ToArray());
            case ServerFault.NotJson:
                return (200, json, "<html>maintenance</html>"u8.ToArray());
            case ServerFault.NonZeroCode:
                return (200, json, Encoding.UTF8.GetBytes("""{"code":1,"msg":"app is not registered"}"""));
            case ServerFault.NullData:
                return (200, json, Encoding.UTF8.GetBytes("""{"code":0,"data":null}"""));
        }

        // A wrong or missing key is reported in the JSON "code", while the HTTP status stays 200.
        if (apiKey != _apiKey)
            return (200, json, Encoding.UTF8.GetBytes("""{"code":401,"msg":"unknown apiKey"}"""));
        var reply = path switch
        {
            "/api/sdk/v5/appLaunch" => LaunchReply(),
            "/api/sdk/v5/adList" => CampaignReply(body),
            "/api/sdk/v5/display" or "/api/sdk/v5/click" or "/api/sdk/v5/feedback" => new JsonObject { ["code"] = 0 },
            _ => null,
        };
        return reply is null ? (404, "text/plain", "not found"u8.ToArray()) : (200, json, Encoding.UTF8.GetBytes(reply.ToJsonString()));
    }

    private JsonObject LaunchReply()
    {
        var sites = new JsonArray();
        List<string> names;
        // An empty LaunchSites means all sites of the folder. Names set by the caller are listed
        // as given, without checking that a campaign exists.
        lock (_campaigns)
            names = LaunchSites.Count > 0 ? [.. LaunchSites] : [.. _campaigns.Sites.Select(s => s.Key)];
        foreach (var name in names)
            sites.Add(new JsonObject { ["site"] = name });
        return new JsonObject { ["code"] = 0, ["data"] = sites };
    }

    private JsonObject CampaignReply(string body)
    {
        var site = (JsonNode.Parse(body) as JsonObject)?["site"]?.GetValue<string>() ?? "";
        string? template;
        // Taken as text under the lock, so the stored record keeps its "{server}" mark and parsing
        // gives a fresh node to attach to the reply. Address ends in a slash, so what follows the
        // mark needs none. A site without a record gets code 0 with null data.
        lock (_campaigns)
            template = _campaigns.Sites[site]?.ToJsonString();
        var record = template is null ? null : JsonNode.Parse(template.Replace("{server}", Address.AbsoluteUri, StringComparison.Ordinal));
        return new JsonObject { ["code"] = 0, ["data"] = record };
    }

    private static async Task Send(HttpListenerResponse response, int status, string type, byte[] body, bool cutOff)
    {
        response.StatusCode = status;
        response.ContentType = type;
        // The full length is announced even for a cut-off reply: with 101 bytes, 50 are sent and
        // flushed before the abort, so the client sees a body that ends early.
        response.ContentLength64 = body.Length;
        if (cutOff)
        {
            await response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2));
            await response.OutputStream.FlushAsync();
            response.Abort();
            return;
        }

        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    public void Dispose()
    {
        // Cancelling first releases the hanging requests and stops the loop from accepting again;
        // closing then ends the accept already waiting.
        _stop.Cancel();
        _listener.Close();
    }
}
