using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Net;
using Engine.Routines;
using Engine.Storage;

namespace Game.Shell;

public abstract partial class OrbApplication
{
    public const string CloudConfigPath = "/api/game/v1/config/cloudconfig/";

    /// <summary>The longest wait between two retries of the remote request.</summary>
    public const int MaxRequestRemoteParamsSeconds = 300;

    private static readonly TimeSpan RemoteRequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Seconds before the next retry: 2 at first, doubled after each failure up to <see cref="MaxRequestRemoteParamsSeconds"/>.</summary>
    public int mNextRequestRemoteParamsTime = 2;

    /// <summary>The last remote parameter object; null before the first good reply or after an unusable one.</summary>
    public JsonNode? mRemoteJsonData;

    private bool mToldLocalDefaults;

    /// <summary>Asks the cloud-config server for the remote parameters; also the retry, called by name after a delay.</summary>
    public void RequestRemoteParams()
    {
        CanAdsByRemote = true;
        StartRoutine(DoRequestRemoteParams());
    }

    /// <summary>The text after the request path: the identifier and the app tag, each escaped for the URL.</summary>
    public string RemoteParamsPackageText() =>
        Uri.EscapeDataString(identifier) + "?tag=" + Uri.EscapeDataString(appTag);

    private IEnumerator DoRequestRemoteParams()
    {
        if (CloudConfigServer.Address(Host) is not { } server)
        {
            if (!mToldLocalDefaults)
                Host.Log.Info("No cloud-config server is set for this build; the game runs on its local defaults.");
            mToldLocalDefaults = true;
            yield break;
        }

        var package = RemoteParamsPackageText();
        var request = HttpText.Of(Host).Get(new Uri(server, CloudConfigPath.TrimStart('/') + package), RemoteRequestTimeout);
        yield return new WaitUntil(() => request.IsDone);

        if (!request.Succeeded)
        {
            Host.Log.Warning(string.Format("failed to get cloud data {0}, retry after {1} seconds", package, mNextRequestRemoteParamsTime));
            Invoke(nameof(RequestRemoteParams), mNextRequestRemoteParamsTime);
            mNextRequestRemoteParamsTime = Math.Min(mNextRequestRemoteParamsTime * 2, MaxRequestRemoteParamsSeconds);
            RaiseGuarded(onGetRemoteParamsFailed, nameof(onGetRemoteParamsFailed));
        }
        else
        {
            AcceptRemoteReply(request.Text ?? "");
        }

        // The server can stop this version: an orderly quit, with a line of 52 "#" ending the request.
        if (!GetRemoteBool("game_run", true))
        {
            QuitApp();
            Host.Log.Error(new string('#', 52));
        }
    }

    // Only reading the reply is guarded as "unusable": the listeners each run in their own guard, so one that
    // fails is logged and neither stops the others nor throws away a good reply.
    private void AcceptRemoteReply(string body)
    {
        Host.Log.Info("succeeded to get cloud data.");
        var parsed = Json.Parse(body);
        if (!parsed.Succeeded || parsed.Value is not JsonObject remote)
        {
            var reason = parsed.Succeeded ? "the reply is not a JSON object" : parsed.Error;
            Host.Log.Error("cloud data parse error:" + reason);
            mRemoteJsonData = null;
            RaiseGuarded(onGetRemoteParamsError, nameof(onGetRemoteParamsError));
            return;
        }

        mRemoteJsonData = remote;
        CanAdsByRemote = GetRemoteBool("ads", true);
        RaiseGuarded(onGetRemoteParamsCompleted, nameof(onGetRemoteParamsCompleted));
    }

    /// <summary>The remote boolean under <paramref name="key"/>; the default unless the value is a JSON boolean ("true" as text does not count).</summary>
    public bool GetRemoteBool(string key, bool defaultValue) =>
        RemoteValue(key) is { } value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? value.GetValue<bool>()
            : defaultValue;

    /// <summary>The remote whole number under <paramref name="key"/>; the default unless it is written without fraction or exponent and fits 32 bits.</summary>
    public int GetRemoteInt(string key, int defaultValue) =>
        RemoteValue(key) is { } value && Json.IsInteger(value) && value.TryGetValue<JsonElement>(out var element) && element.TryGetInt32(out var number)
            ? number
            : defaultValue;

    /// <summary>The remote number under <paramref name="key"/>; the default unless it is written with a fraction or an exponent (5 gives the default, 5.0 gives 5).</summary>
    public float GetRemoteFloat(string key, float defaultValue) =>
        RemoteValue(key) is { } value && value.GetValueKind() == JsonValueKind.Number && !Json.IsInteger(value)
            ? (float)value.GetValue<double>()
            : defaultValue;

    /// <summary>The remote string under <paramref name="key"/>; the default unless the value is a JSON string.</summary>
    public string GetRemoteString(string key, string defaultValue) =>
        RemoteValue(key) is { } value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : defaultValue;

    private JsonValue? RemoteValue(string key) =>
        mRemoteJsonData is JsonObject remote && remote.Count > 0 && remote.TryGetPropertyValue(key, out var node) ? node as JsonValue : null;
}
