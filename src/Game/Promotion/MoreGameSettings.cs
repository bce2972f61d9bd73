using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Storage;

namespace Game.Promotion;

/// <summary>
/// Where the promotion server is and the service key it wants. Each is read from the environment
/// ("DRESSUP_PROMOTION_SERVER", "DRESSUP_PROMOTION_API_KEY") or else from the content file "Settings/Promotion".
/// The shipped build leaves both empty, so promotion is off. The key is never logged.
/// </summary>
public sealed record MoreGameSettings(Uri Server, string ApiKey)
{
    public const string SettingsResource = "Settings/Promotion";
    public const string ServerVariable = "DRESSUP_PROMOTION_SERVER";
    public const string ApiKeyVariable = "DRESSUP_PROMOTION_API_KEY";

    static MoreGameSettings() => GameRuntime.OnReset(static () => sOverride = null);

    /// <summary>Takes the place of the environment and the content file while set (tests point it at a stand-in server).</summary>
    public static MoreGameSettings? sOverride;

    /// <summary>The settings, or null when no usable server is named (the reason is logged, the key never).</summary>
    public static MoreGameSettings? Read(EngineHost host)
    {
        if (sOverride is not null)
            return sOverride;
        var file = host.Resources.LoadText(SettingsResource) is { } text ? Json.Parse(text).Value as JsonObject : null;
        var server = Environment.GetEnvironmentVariable(ServerVariable) ?? TextOf(file, "server");
        var apiKey = Environment.GetEnvironmentVariable(ApiKeyVariable) ?? TextOf(file, "apiKey");
        if (server.Length == 0)
            return null;
        if (!Uri.TryCreate(server, UriKind.Absolute, out var address) || !MoreGamePackage.IsSafeSource(address.AbsoluteUri))
        {
            host.Log.Warning($"The promotion server \"{server}\" is not an https address (http only on this machine); cross-promotion is off.");
            return null;
        }

        return new MoreGameSettings(address, apiKey);
    }

    private static string TextOf(JsonObject? file, string key) =>
        file?[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    /// <summary>The address of one request, <paramref name="path"/> starting with "/".</summary>
    public Uri AddressOf(string path) => new(Server.GetLeftPart(UriPartial.Authority) + Server.AbsolutePath.TrimEnd('/') + path);

    // The key stays out of records' printed form, so it cannot reach a log by accident.
    public override string ToString() => $"MoreGameSettings {{ Server = {Server} }}";
}
