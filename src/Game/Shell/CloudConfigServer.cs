using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Storage;
using Game.Framework;

namespace Game.Shell;

/// <summary>
/// Where the remote parameters come from: the "server" member of the content file "Settings/CloudConfig", an
/// absolute http or https address. The shipped desktop build leaves it empty, so no request is ever sent.
/// </summary>
public static class CloudConfigServer
{
    static CloudConfigServer() => GameRuntime.OnReset(static () => sOverride = null);

    public const string SettingsResource = "Settings/CloudConfig";

    /// <summary>Takes the place of the content setting while set (tests point it at a local stand-in server).</summary>
    public static Uri? sOverride;

    /// <summary>The server's base address ending in "/", or null when the build names none or names one that is not usable.</summary>
    public static Uri? Address(EngineHost host)
    {
        if (sOverride is not null)
            return WithSlash(sOverride);
        if (host.Resources.LoadText(SettingsResource) is not { } text)
            return null;
        var parsed = Json.Parse(text);
        if (parsed.Value is not JsonObject settings || settings["server"] is not JsonValue value || !value.TryGetValue<string>(out var server))
        {
            host.Log.Warning($"{SettingsResource} has no \"server\" text; no remote parameters are asked for.");
            return null;
        }

        if (server.Length == 0)
            return null;
        if (!Uri.TryCreate(server, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            host.Log.Warning($"{SettingsResource}: \"{server}\" is not an http or https address; no remote parameters are asked for.");
            return null;
        }

        return WithSlash(address);
    }

    private static Uri WithSlash(Uri address) =>
        address.AbsoluteUri.EndsWith('/') ? address : new Uri(address.AbsoluteUri + "/");
}
