using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Promotion;

/// <summary>The promotion server's five requests: their paths, the protocol version and how bodies are written.</summary>
public static class MoreGameApi
{
    public const string version = "v5.0.2";

    public const string appLaunch = "/api/sdk/v5/appLaunch";
    public const string adList = "/api/sdk/v5/adList";
    public const string display = "/api/sdk/v5/display";
    public const string click = "/api/sdk/v5/click";
    public const string feedback = "/api/sdk/v5/feedback";

    /// <summary>A JSON request gives up after this long and counts as a transport failure.</summary>
    public static readonly TimeSpan JsonTimeout = TimeSpan.FromSeconds(30);

    /// <summary>A creative or package download gives up after this long.</summary>
    public static readonly TimeSpan FileTimeout = TimeSpan.FromSeconds(120);

    /// <summary>The longest wait between two retries, seconds.</summary>
    public const float MaxRetryDelaySeconds = 600f;

    /// <summary>The wait after <paramref name="delaySeconds"/>: doubled, at most <see cref="MaxRetryDelaySeconds"/>.</summary>
    public static float NextDelay(float delaySeconds) => Math.Min(delaySeconds * 2f, MaxRetryDelaySeconds);

    /// <summary>A body's compact UTF-8 bytes, its members in the given order and "deviceInfo" last.</summary>
    public static byte[] Body(JsonNode? deviceInfo, params (string Name, JsonNode? Value)[] members)
    {
        var body = new JsonObject();
        foreach (var (name, value) in members)
            body[name] = value;
        body["deviceInfo"] = deviceInfo?.DeepClone();
        return JsonSerializer.SerializeToUtf8Bytes(body);
    }
}
